using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes the trigger ball's spell effects use up a share of their whole duration.</summary>
public class ConsumeBallEffectBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Share of the whole duration per trigger, or per second of a continuous trigger.</summary>
    public float consumeRate;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.triggerBall?.ConsumeSpellBallEffectByRate(triggerProperty.timeFactor * consumeRate);
    }
}
