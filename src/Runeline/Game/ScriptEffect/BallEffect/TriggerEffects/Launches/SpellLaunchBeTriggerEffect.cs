using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A launcher whose balls carry the spell again: a fresh copy of the source effect's root, with extra children.</summary>
public class SpellLaunchBeTriggerEffect : SimpleLaunchBeTriggerEffect
{
    public List<BallEffectBase> additionAffiliateEffects = new();

    public override void ProcessBall(ReflectionBall? ball, TriggerProperty triggerProperty)
    {
        var source = triggerProperty.sourceBallEffect;
        if (ball == null || source == null)
            return;
        var effect = source.OriginMainEffect.Clone(true);
        for (var i = 0; i < additionAffiliateEffects.Count; i++)
            if (additionAffiliateEffects[i] != null)
                effect.AddAffiliateEffect(additionAffiliateEffects[i].New());
        ball.AddBallEffect(effect, false);
        source.SourceSpell?.OnEnchant(ball);
    }
}
