using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Turns the record's velocity by a fixed angle for the node under it.</summary>
public class RotateTriggerDirectionBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians, counter-clockwise.</summary>
    public float angle;
    public BallEffectTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.triggerSpeed = MathTools.Rotation(triggerProperty.triggerSpeed, angle);
        subEffect?.OnTrigger(triggerProperty);
    }
}
