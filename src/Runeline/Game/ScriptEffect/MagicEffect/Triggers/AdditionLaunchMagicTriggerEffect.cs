using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Grants the player a launch that costs nothing, whose ball carries an effect of the magic.</summary>
public sealed class AdditionLaunchMagicTriggerEffect : MagicTriggerEffect
{
    public BallEffectBase? additionEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var game = GameManager.Instance;
        if (game == null || additionEffect == null)
            return;
        var effect = BallEffectBase.New(additionEffect);
        effect.enchantSource = EnchantSpellSourceType.Magic;
        // The launcher keeps the effect for the next launch and takes no mana for it.
        game.launchBallManager.AdditionalLaunch(effect);
    }
}
