using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Stops the trigger ball where it is for the rest of this step.</summary>
public class InterruptMoveBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.triggerBall?.Mover?.InterruptMove();
    }
}
