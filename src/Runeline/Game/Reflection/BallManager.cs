using System.Numerics;

namespace Runeline;

/// <summary>Owns every ball on the field, moves them in each step and commits their hits at its end.</summary>
public sealed class BallManager : ManagerBase
{
    Vector2 lastBallExitPos;

    /// <summary>Where the last main ball left the field.</summary>
    public Vector2 LastBallExitPos
    {
        get => lastBallExitPos;
        set => lastBallExitPos = value;
    }
}
