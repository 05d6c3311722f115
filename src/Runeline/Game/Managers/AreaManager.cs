using System.Numerics;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Knows the play-field rectangles (where balls may be and the stricter one for launch touches), the near
/// line below which a position counts as near the player, and the default exit edge.
/// </summary>
public sealed class AreaManager : ManagerBase
{
    /// <summary>Where balls may be; a ball outside it is destroyed, so it reaches beyond the walls.</summary>
    public Area gameArea = null!;

    /// <summary>The smaller area that a launch touch must fall into.</summary>
    public Area strictGameArea = null!;

    /// <summary>The near line, in world units: positions with a smaller y are near.</summary>
    public float nearY;

    /// <summary>Ends of the default exit edge, in world units.</summary>
    public Vector2 exitEdgeStart;

    public Vector2 exitEdgeEnd;

    public float NearY => nearY;

    public bool IsInGameArea(Vector2 point) => gameArea.IsInArea(point);

    public bool IsInStrictGameArea(Vector2 point) => strictGameArea.IsInArea(point);

    /// <summary>Whether a contact happened below the near line (strictly).</summary>
    public bool IsNear(Vector2 collisionPos) => collisionPos.Y < nearY;

    public bool IsInNearArea(Vector2 point) => gameArea.IsInArea(point) && point.Y < nearY;

    public bool IsInStrictNearArea(Vector2 point) => strictGameArea.IsInArea(point) && point.Y < nearY;

    /// <summary>A plain edge between the exit ends, with no normal, owner or callbacks.</summary>
    public SimpleEdge GeneralExitEdge() => new(exitEdgeStart, exitEdgeEnd);
}
