using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Destroys the trigger ball at the end of the step.</summary>
public class DestroyTriggerBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.triggerBall?.DestroySelf();
    }
}
