namespace Runeline;

/// <summary>A ball effect whose duration drains as the ball moves and when it is spent.</summary>
public abstract class DurationBallEffect : BallEffectBase
{
    /// <summary>Seconds left.</summary>
    [NonSerialized]
    public float remainingDuration;
}
