namespace Runeline;

/// <summary>An effect that makes its ball's own time run faster or slower than the world's.</summary>
public abstract class TimeScaleBallEffect : BallEffectBase { }
