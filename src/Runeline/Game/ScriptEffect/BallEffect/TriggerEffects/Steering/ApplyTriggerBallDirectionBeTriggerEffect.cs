/*
 * Reuses the caller's record for each ball's run and restores it from a saved copy after each one,
 * so no run sees the changes of the one before and the caller ends with what it passed in.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target ball, from that ball's place and along its velocity.</summary>
public class ApplyTriggerBallDirectionBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        // The loop walks the saved list, because SetTargetBall below narrows the caller's list to
        // one ball.
        var balls = tempProperty.targetBalls!;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            triggerProperty.SetTargetBall(ball);
            triggerProperty.SetTriggerCenter(ball.Position);
            triggerProperty.SetTriggerSpeed(ball.Speed);
            subEffect?.OnTrigger(triggerProperty);
            triggerProperty.CopyFrom(tempProperty);
        }
    }
}
