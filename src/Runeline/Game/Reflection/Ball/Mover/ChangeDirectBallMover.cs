using System.Numerics;

namespace Runeline.Game.Reflection;

/// <summary>Moves a ball in straight lines while its speed eases from one multiplier to another.</summary>
public class ChangeDirectBallMover : DirectBallMover
{
    /// <summary>Seconds over which the multiplier goes from the first to the second value.</summary>
    public float changeDuration;

    /// <summary>Speed multiplier at the start (x) and at the end (y).</summary>
    public Vector2 speedChangeRange;

    /// <summary>Seconds moved so far.</summary>
    [NonSerialized]
    public float passTime;
}
