namespace Runeline;

/// <summary>An effect that makes its ball's own time run faster or slower than the world's.</summary>
public abstract class TimeScaleBallEffect : BallEffectBase
{
    /// <summary>Factor on the ball's time; 1 leaves it as the world's.</summary>
    public float timeScale = 1f;

    public float ProcessDeltaTime(float deltaTime) => deltaTime * timeScale;
}
