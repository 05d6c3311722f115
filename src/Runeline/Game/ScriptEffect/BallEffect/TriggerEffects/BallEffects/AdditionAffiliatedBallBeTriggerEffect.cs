using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Gives the effect that fired a fresh child effect, which merges into a like child when it stacks.</summary>
public class AdditionAffiliatedBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectBase? affiliatedBallEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var source = triggerProperty.sourceBallEffect;
        if (source == null || affiliatedBallEffect == null)
            return;
        source.AddAffiliateEffect(affiliatedBallEffect.New());
    }
}
