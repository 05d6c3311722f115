using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Ends a chain without damage: the target bricks' effects see the trigger and the record's final actions run.</summary>
public class FinalBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Factor on the record's proc factor.</summary>
    public float procFactorMultipy = 1f;

    [NonSerialized]
    float procCounter;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        FinalTargetTrigger(triggerProperty, triggerProperty.procFactor * procFactorMultipy, ref procCounter, triggerProperty.beforeFinal);
    }
}
