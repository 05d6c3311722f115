using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Turns the record's velocity by a random angle up to a bound either way, for the node under it.</summary>
public class RandomDirectionBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Radians either way; the default allows any direction.</summary>
    public float randomAngle = 3.1415927f;
    public BallEffectTriggerEffectBase? subDirectionEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var turn = EngineRandom.Range(-randomAngle, randomAngle);
        triggerProperty.triggerSpeed = MathTools.Rotation(triggerProperty.triggerSpeed, turn);
        subDirectionEffect?.OnTrigger(triggerProperty);
    }
}
