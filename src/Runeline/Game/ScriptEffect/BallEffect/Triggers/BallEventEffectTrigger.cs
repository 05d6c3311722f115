using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Bridges a host's slot straight to one trigger effect; it always succeeds.</summary>
public class BallEventEffectTrigger : BallEffectTriggerBase
{
    public BallEffectTriggerEffectBase? triggerEffect;

    // An empty slot is a template fault; it does nothing rather than throw inside the ball's step.
    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        triggerEffect?.OnTrigger(triggerProperty);
        return true;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        triggerEffect?.OnTrigger(triggerProperty);
        return true;
    }
}
