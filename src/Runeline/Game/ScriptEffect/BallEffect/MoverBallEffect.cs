namespace Runeline;

/// <summary>An effect that puts another mover in place of its ball's own while it lasts.</summary>
public abstract class MoverBallEffect : BallEffectBase { }
