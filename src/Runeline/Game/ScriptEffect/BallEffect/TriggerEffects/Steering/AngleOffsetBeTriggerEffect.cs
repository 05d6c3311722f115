using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Turns the record's velocity by a fixed angle for the node under it, and back afterwards.</summary>
public class AngleOffsetBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians, counter-clockwise.</summary>
    public float angleOffset;
    public BallEffectTriggerEffectBase? subDirectionEffect;

    [NonSerialized]
    Vector2 tempSpeed;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempSpeed = triggerProperty.triggerSpeed;
        triggerProperty.triggerSpeed = MathTools.Rotation(tempSpeed, angleOffset);
        subDirectionEffect?.OnTrigger(triggerProperty);
        triggerProperty.triggerSpeed = tempSpeed;
    }
}
