using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline;

/// <summary>An upright rectangle of the play field that rules test positions against.</summary>
public sealed class Area : Component
{
    /// <summary>Smallest and largest x, in world units.</summary>
    public Vector2 xRange;

    /// <summary>Smallest and largest y, in world units.</summary>
    public Vector2 yRange;

    public Vector2 XRange
    {
        get => xRange;
        set => xRange = value;
    }

    public Vector2 YRange
    {
        get => yRange;
        set => yRange = value;
    }

    /// <summary>Strictly inside: a point on the border is outside.</summary>
    public bool IsInArea(Vector2 point) => MathTools.IsInRange(point.X, xRange) && MathTools.IsInRange(point.Y, yRange);
}
