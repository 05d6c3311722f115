using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A round shield around a point that shrinks as its time runs out.</summary>
public class BubbleMainLine : MainLine
{
    /// <summary>Life of the shield in seconds.</summary>
    public float duration;

    /// <summary>Radius left at the end of the life, in grid units.</summary>
    public float radiusBase;

    /// <summary>Radius added per second of remaining life, in grid units.</summary>
    public float radiusPreSecond;

    /// <summary>Shown when the shield ends on its own.</summary>
    public PositionFx? disappearFx;

    /// <summary>Shown when the shield is broken with a speed.</summary>
    public PositionFx? destroyFx;

    /// <summary>Share of the breaking speed given to the break effect.</summary>
    public float destroyFxInheritSpeed;

    /// <summary>Ageing rate right after a reflection.</summary>
    public float boostPassTimeAfterBlock;

    /// <summary>Seconds for which that rate applies after a reflection.</summary>
    public float boostPassTimeDuration;

    /// <summary>Extra ageing for each other line with the same identify string.</summary>
    public float boostPassTimePreObj;

    /// <summary>Seconds of life used.</summary>
    [NonSerialized]
    public float passTime;

    [NonSerialized]
    public Vector2 center;

    /// <summary>The sides of the polygon that stands for the circle.</summary>
    [NonSerialized]
    public readonly List<MainLineSegment> segments = new();

    [NonSerialized]
    public readonly List<SimpleEdge> simpleEdges = new();

    /// <summary>Game time of the last polygon update.</summary>
    [NonSerialized]
    public float lastUpdateEdgeTime;

    /// <summary>Game time of the last reflection.</summary>
    [NonSerialized]
    public float lastBlockTime;

    [NonSerialized]
    public bool completeDestroy;

    public override List<MainLineSegment> LineSegments => segments;

    public override Vector2 Center => center;
}
