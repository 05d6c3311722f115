namespace Runeline;

/// <summary>An effect that lets its ball pass through some kinds of edges.</summary>
public abstract class IgnoreEdgeBallEffect : BallEffectBase { }
