using System.Numerics;

namespace Runeline.Game.Reflection;

/// <summary>One straight side of an effect-made line.</summary>
public class MainLineSegment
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
}
