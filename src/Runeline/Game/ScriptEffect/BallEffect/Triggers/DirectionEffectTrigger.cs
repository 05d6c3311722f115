using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Hands the record to one direction node, from a single or a continuous firing alike.</summary>
public class DirectionEffectTrigger : BallEffectTriggerBase
{
    public BallEffectTriggerEffectBase? directionEffect;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        directionEffect?.OnTrigger(triggerProperty);
        return true;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        directionEffect?.OnTrigger(triggerProperty);
        return true;
    }
}
