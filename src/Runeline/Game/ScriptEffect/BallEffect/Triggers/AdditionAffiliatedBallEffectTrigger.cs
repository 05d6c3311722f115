using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Grows the source effect: each firing gives it one more child made from a template.</summary>
public class AdditionAffiliatedBallEffectTrigger : BallEffectTriggerBase
{
    public BallEffectBase? affiliatedBallEffect;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var source = triggerProperty.sourceBallEffect;
        if (source == null || affiliatedBallEffect == null)
            return true;
        source.AddAffiliateEffect(affiliatedBallEffect.New(), true);
        source.ForceUpdateStatus();
        return true;
    }
}
