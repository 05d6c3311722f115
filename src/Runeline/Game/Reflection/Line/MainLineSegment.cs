using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>One straight side of an effect-made line.</summary>
public class MainLineSegment : IReflectionLineSegment
{
    internal MainLine mainLine;
    internal Vector2 lineEnd1;
    internal Vector2 lineEnd2;

    public MainLineSegment(MainLine mainLine)
    {
        this.mainLine = mainLine;
    }

    public MainLineSegment(MainLine mainLine, Vector2 lineEnd1, Vector2 lineEnd2)
    {
        this.mainLine = mainLine;
        this.lineEnd1 = lineEnd1;
        this.lineEnd2 = lineEnd2;
    }

    public MainLine MainLine => mainLine;

    public bool IsSpellLine => mainLine.IsSpellLine;

    public void SetEndPoints(Vector2 end1, Vector2 end2)
    {
        lineEnd1 = end1;
        lineEnd2 = end2;
    }

    public Vector2 GetLineEnd1() => lineEnd1;

    public Vector2 GetLineEnd2() => lineEnd2;

    /// <summary>The segment's edge, whatever the direction: reflections go to the line, which owns the edge.</summary>
    public SimpleEdge GenerateSimpleEdge(Vector2 dir) => GenerateSimpleEdge();

    public SimpleEdge GenerateSimpleEdge() => new SimpleEdge(lineEnd1, lineEnd2).SetOnReflection(mainLine.ReflectionCallback).SetMainLine(mainLine);

    // Effect-made lines do not distort.
    public void Distortion(float duration) { }

    public void Destroy(Vector2 speed) => mainLine.DestroyThisLine(speed);
}
