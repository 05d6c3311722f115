namespace Runeline.Game.Reflection;

/// <summary>A rune payload with which the spell already enchants the ball as it is launched.</summary>
public class OpeningSpellStatusEffect : SpellStatusEffect
{
    /// <summary>Ball effects added to the launch enchantment.</summary>
    public List<BallEffectBase> openingAffiliateEffects = new();

    public List<BallEffectBase> OpeningAffiliateEffects => openingAffiliateEffects;

    public override bool Opening => true;
}
