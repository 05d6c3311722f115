namespace Runeline;

/// <summary>Several extras carried as one, applied in list order.</summary>
public sealed class MultiEnchantEffect : EnchantAdditionalEffect
{
    public List<EnchantAdditionalEffect> subEffects = new();

    public override void EnchantEffect(BallEffectBase effect)
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.EnchantEffect(effect);
    }
}
