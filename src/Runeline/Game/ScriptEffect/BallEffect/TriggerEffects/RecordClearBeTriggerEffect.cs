using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes a record trigger forget its sets and take its marks off the bricks.</summary>
public class RecordClearBeTriggerEffect : BallEffectTriggerEffectBase
{
    public RecordBricksBallEffectTrigger? recordTrigger;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        recordTrigger?.ClearRecords();
    }
}
