namespace Runeline.Game.Reflection;

/// <summary>A rune payload with which a perfect reflection sends out an enchanted proxy ball instead of enchanting the ball.</summary>
public class ProxySpellStatusEffect : SpellStatusEffect
{
    /// <summary>Ball effects added to the proxy ball's enchantment.</summary>
    public List<BallEffectBase> proxyAffiliateEffects = new();

    public override bool Proxy => true;

    public override List<BallEffectBase>? ProxyAffiliateEffects => proxyAffiliateEffects;
}
