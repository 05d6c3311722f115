using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Turns a copy of the record's velocity by an angle its value function gives, for the node under it.</summary>
public class RotaDirectionBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians, counter-clockwise.</summary>
    public StatusValueFunction? rotaAngle;
    public BallEffectTriggerEffectBase? subEffects;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var angle = rotaAngle == null ? 0f : Value(rotaAngle, triggerProperty);
        tempProperty.SetTriggerSpeed(MathTools.Rotation(triggerProperty.triggerSpeed, angle));
        subEffects?.OnTrigger(tempProperty);
    }
}
