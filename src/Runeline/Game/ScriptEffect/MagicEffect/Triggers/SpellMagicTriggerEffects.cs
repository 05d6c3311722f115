using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Enchants each of the magic's target balls with one of the player's spells, carrying an extra.</summary>
public sealed class EnchantMagicTriggerEffect : MagicTriggerEffect
{
    public EnchantSpell enchantSpell;
    public EnchantAdditionalEffect? enchantAdditionalEffect;

    /// <summary>The spell's enchant look flies to the ball before the enchantment takes.</summary>
    public bool hasEnchantMoveFx;
    public bool skipSeal;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            EnchantSpellFunc.EnchantBall(enchantSpell, balls[i], enchantAdditionalEffect, hasEnchantMoveFx, skipSeal);
    }
}

/// <summary>Each target ball that a spell has enchanted before takes that spell again, carrying an extra.</summary>
public sealed class RepeatSpellMagicTriggerEffect : MagicTriggerEffect
{
    public EnchantAdditionalEffect? enchantAdditionalEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            if (balls[i].LastSpell != null)
                balls[i].ReappearSpell(enchantAdditionalEffect);
    }
}
