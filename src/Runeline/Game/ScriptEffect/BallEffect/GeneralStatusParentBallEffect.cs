namespace Runeline;

/// <summary>An effect that feeds the status of every other effect on its ball; it registers itself with the ball.</summary>
public abstract class GeneralStatusParentBallEffect : DurationBallEffect { }
