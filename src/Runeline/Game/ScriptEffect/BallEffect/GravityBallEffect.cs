namespace Runeline;

/// <summary>An effect that pulls its ball with a constant force.</summary>
public abstract class GravityBallEffect : BallEffectBase { }
