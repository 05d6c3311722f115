using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Hands the current target bricks to a record trigger as one more set to replay.</summary>
public class RecordTargetsBeTriggerEffect : BallEffectTriggerEffectBase
{
    public RecordBricksBallEffectTrigger? recordTrigger;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        recordTrigger?.RecordTargets(triggerProperty.targetBricks);
    }
}
