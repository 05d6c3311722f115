using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>An effect that puts another mover in place of its ball's own while it lasts.</summary>
public abstract class MoverBallEffect : BallEffectBase
{
    /// <summary>The mover put in force.</summary>
    public BallMoverBase? replacedMover;

    /// <summary>Among several mover effects the highest priority wins, the later on a tie; a negative one never does.</summary>
    public int replacePriority;

    /// <summary>The effect no longer competes for the ball's motion.</summary>
    [NonSerialized]
    public bool hasUnattach;
}
