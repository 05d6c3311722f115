using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A line drawn point by point by a ball effect, which lasts a while after the drawing stops.</summary>
public class ContinueDrawingMainLine : MainLine
{
    /// <summary>Seconds the line lasts after drawing stops.</summary>
    public float duration;
    public Renderer? lineRenderer;

    /// <summary>Shows the piece from the last point to where the drawing is now.</summary>
    public Renderer? preLineRenderer;

    /// <summary>The drawn points stay sorted by x.</summary>
    public bool sortLine;
    public TimelineRunner? destroyTimeline;

    /// <summary>The one-way direction; zero means the line reflects from both sides.</summary>
    public Vector2 directionCheck;

    /// <summary>The one-way direction is taken from the first segment.</summary>
    public bool orthCheck;

    /// <summary>Game time at which the line ends; +infinity while it is drawn.</summary>
    [NonSerialized]
    public float endTime = float.PositiveInfinity;

    [NonSerialized]
    public readonly List<MainLineSegment> lineSegments = new();

    [NonSerialized]
    public Vector2 lastLineEnd = MathTools.VECTOR_NAN;

    [NonSerialized]
    public readonly List<SimpleEdge> simpleEdges = new();

    public override List<MainLineSegment> LineSegments => lineSegments;
}
