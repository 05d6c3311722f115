using System.Numerics;
using Engine;

namespace Runeline.Tools.Trails;

/// <summary>A smooth curve pulled toward the generated points, from start (t 0) to end (t 1).</summary>
public sealed class BezierTrail : Trail
{
    readonly List<Vector3> tempPath = new();
    readonly List<Vector3> nextPath = new();

    public override Vector3 GetPosition(float t)
    {
        t = MathTools.FloatClamp(t, 0f, 1f);
        var points = PathPoints;
        if (points.Count == 1)
            return points[0];
        tempPath.Clear();
        tempPath.AddRange(points);
        while (tempPath.Count > 2)
        {
            nextPath.Clear();
            for (var i = 0; i < tempPath.Count - 1; i++)
                nextPath.Add(Vector3.Lerp(tempPath[i], tempPath[i + 1], t));
            tempPath.Clear();
            tempPath.AddRange(nextPath);
        }
        return Vector3.Lerp(tempPath[0], tempPath[1], t);
    }
}

/// <summary>
/// Straight segments through the points, walked at the pace of a curve; each segment takes an equal
/// share of the curve's 0 to 1.
/// </summary>
public sealed class DirectCurveTrail : Trail
{
    /// <summary>Progress along the path (0 to 1) by t.</summary>
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    public override Vector3 GetPosition(float t)
    {
        var points = PathPoints;
        if (points.Count == 1)
            return points[0];
        var c = MathTools.FloatClamp(curve.Evaluate(t), 0f, 1f);
        var segments = points.Count - 1;
        var s = c * segments;
        var i = Math.Min((int)s, segments - 1);
        return points[i] + (points[i + 1] - points[i]) * (s - i);
    }
}

/// <summary>A thrown arc: an offset from the start, to be used as a local position under it.</summary>
public sealed class ParabolaTrail : Trail
{
    /// <summary>World units per second².</summary>
    public float gravity;

    /// <summary>Seconds of flight that t 0 to 1 covers.</summary>
    public float duration;

    public override Vector3 GetPosition(float t)
    {
        var s = duration * t;
        var d = EndPos - startPos;
        return new Vector3(d.X * s, d.Y * s - gravity * s * s / 2, 0);
    }
}

/// <summary>A spiral from the start into the end, turning as it closes in.</summary>
public sealed class RotaDirectTrail : Trail
{
    /// <summary>Radians turned over the whole trail, counter-clockwise.</summary>
    public float rotaAngle;

    public override Vector3 GetPosition(float t)
    {
        var points = PathPoints;
        if (points.Count == 1)
            return points[0];
        var end = EndPos;
        var v = MathTools.Rotation(new Vector2(startPos.X - end.X, startPos.Y - end.Y), rotaAngle * t);
        return new Vector3(end.X + (1 - t) * v.X, end.Y + (1 - t) * v.Y, end.Z);
    }
}
