using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Destroys the trigger ball once its effect has less time left than a threshold.</summary>
public class DestroyBallWithDurationThrasholdEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Seconds left at the current drain rate.</summary>
    public float durationThreshold;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        if (ball == null || triggerProperty.sourceBallEffect?.OriginMainEffect is not DurationBallEffect root)
            return false;
        if (root.GetRemainDuration() >= durationThreshold)
            return false;
        ball.DestroySelf();
        return true;
    }
}
