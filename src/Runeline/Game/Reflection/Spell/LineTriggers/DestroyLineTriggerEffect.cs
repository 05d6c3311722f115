namespace Runeline.Game.Reflection;

/// <summary>Breaks the reflecting spell line, flinging its pieces along the ball's incoming velocity.</summary>
public class DestroyLineTriggerEffect : LineTriggerEffect
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        triggerProperty.targetSpellLine?.DestroyThisLine(ball != null ? ball.LastSpeed : System.Numerics.Vector2.Zero);
    }
}
