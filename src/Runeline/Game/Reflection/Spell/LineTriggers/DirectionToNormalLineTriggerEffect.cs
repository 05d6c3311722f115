using Engine;

namespace Runeline.Game.Reflection;

/// <summary>Sends the reflected ball straight along the line's normal at its old speed.</summary>
public class DirectionToNormalLineTriggerEffect : LineTriggerEffect
{
    /// <summary>Shown at the contact, turned to the new direction.</summary>
    public PositionFx? directionFx;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        if (!ball.Exists() || ball.HasDestroy)
            return;
        ball.Mover?.SetDirection(triggerProperty.triggerSpeed);
        directionFx?.NewFx(triggerProperty.triggerCenter).SetDirection(triggerProperty.triggerSpeed);
    }
}
