/*
 * Gives each target ball its own run on a fresh copy of the record, with the centre moved to the
 * end of the ball's predicted path; the velocity stays the one received.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target ball, centred where that ball will be a moment later.</summary>
public class PrecideBallCenterBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Seconds of flight looked ahead.</summary>
    public float precideTime;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<ReflectionBall> balls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerProperty.targetBalls == null)
            return;
        // A snapshot keeps the loop steady if a node below changes the caller's target balls.
        balls.Clear();
        balls.AddRange(triggerProperty.targetBalls);
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            tempProperty.CopyFrom(triggerProperty);
            var path = ball.Mover?.PredictMoves(precideTime, false);
            // The last point of the path is the furthest ahead. A ball without a mover, or with an
            // empty prediction, falls back to where it is now.
            tempProperty.SetTriggerCenter(path is { Count: > 0 } ? path[^1] : ball.Position);
            tempProperty.SetTargetBall(ball);
            subEffect?.OnTrigger(tempProperty);
        }
    }
}
