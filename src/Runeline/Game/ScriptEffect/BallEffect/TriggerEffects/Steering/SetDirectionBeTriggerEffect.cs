using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Sends the trigger ball along the record's velocity: its direction only, or its velocity outright.</summary>
public class SetDirectionBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Keep the ball's speed and take only the direction.</summary>
    public bool onlySetDirection;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var ball = triggerProperty.triggerBall;
        if (ball == null || !ball.IsActiveAndEnabled || ball.Mover == null)
            return;
        if (onlySetDirection)
            ball.Mover.SetDirection(triggerProperty.triggerSpeed);
        else
            ball.Mover.SetSpeed(triggerProperty.triggerSpeed);
    }
}
