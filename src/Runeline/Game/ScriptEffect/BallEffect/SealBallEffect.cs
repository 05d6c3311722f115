namespace Runeline;

/// <summary>A seal that wraps a spell's effect on a ball until its own trigger opens it.</summary>
public abstract class SealBallEffect : BallEffectBase { }
