namespace Runeline;

/// <summary>An effect that changes its ball's speed level or adds a drift to its movement.</summary>
public abstract class SpeedBallEffect : BallEffectBase { }
