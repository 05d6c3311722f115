using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Adds a fresh affiliated effect to the enchanted effect, without its attach event.</summary>
public sealed class AddAffiliateEnchantEffect : EnchantAdditionalEffect
{
    public BallEffectBase? affiliate;

    public override void EnchantEffect(BallEffectBase effect)
    {
        if (affiliate == null)
            return;
        effect.AddAffiliateEffect(BallEffectBase.New(affiliate), false);
    }
}

/// <summary>Tells the tutorial that the magic's enchantment is over when the enchanted effect comes off.</summary>
public sealed class MagicEndEventEnchantEffect : EnchantAdditionalEffect
{
    // One action for every effect, so that enchanting allocates nothing for it.
    static readonly Action SendMagicEnd = () => GameManager.Instance?.SendEvent(GameFlowEvent.TutorialMagicEnd);

    public override void EnchantEffect(BallEffectBase effect) => effect.RegisteOnUnattach(SendMagicEnd);
}

/// <summary>Lengthens or shortens the enchanted effect when it lasts a while; other effects are left alone.</summary>
public sealed class MultiDurationEnchantEffect : EnchantAdditionalEffect
{
    /// <summary>Factor on the effect's duration, read as a constant.</summary>
    public StatusValueFunction? durationMul;

    public override void EnchantEffect(BallEffectBase effect)
    {
        if (durationMul == null || effect is not DurationBallEffect timed)
            return;
        timed.duration *= durationMul.GetConstValue();
    }
}
