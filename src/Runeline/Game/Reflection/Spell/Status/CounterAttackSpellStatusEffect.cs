namespace Runeline.Game.Reflection;

/// <summary>A rune payload with which the spell's lines answer a blocked enemy missile with a proxy ball of their own.</summary>
public class CounterAttackSpellStatusEffect : SpellStatusEffect
{
    /// <summary>Perfect reflections added to every line; the fraction is a chance of one more.</summary>
    public float incPrefectTimes;

    /// <summary>Ball effects added to the counter-attack ball's enchantment.</summary>
    public List<BallEffectBase> counterAffiliateEffects = new();

    public override float IncPrefectTimes => incPrefectTimes;

    public override bool CounterAttack => true;

    public override List<BallEffectBase>? ProxyAffiliateEffects => counterAffiliateEffects;
}
