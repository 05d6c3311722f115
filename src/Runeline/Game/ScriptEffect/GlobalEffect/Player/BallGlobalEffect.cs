namespace Runeline;

/// <summary>A player-side effect that only marks, shows and lasts; what looks for it gives it meaning.</summary>
public sealed class BallGlobalEffect : GlobalEffect { }
