using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>A free polygon outline, which offers every side to every ball.</summary>
public class PolygonBrickCollider : BrickCollider
{
    /// <summary>World offset of the centre from the object's position.</summary>
    public Vector2 centerOffset;

    /// <summary>The corners as world offsets from the object's position, in outline order.</summary>
    public List<Vector2> endpoints = new();

    [NonSerialized]
    public readonly List<Vector2> allEndpoints = new();

    [NonSerialized]
    public readonly List<SimpleEdge> possibleEdgesFunc = new();

    public override Vector2 Center => ObjectPosition + centerOffset;

    public override List<Vector2> AllEndpoints
    {
        get
        {
            allEndpoints.Clear();
            var position = ObjectPosition;
            foreach (var corner in endpoints)
                allEndpoints.Add(corner + position);
            return allEndpoints;
        }
    }

    public override bool IsPossibleCollision(Vector2 otherCenter, float otherRadius) => true;

    public override List<SimpleEdge> GeneratePossibleEdgesFunc(Vector2 otherCenter, float otherRadius, ReflectionBrick? brick, Vector2 direction)
    {
        possibleEdgesFunc.Clear();
        var corners = AllEndpoints;
        for (var i = 0; i < corners.Count; i++)
            possibleEdgesFunc.Add(new SimpleEdge(corners[i], corners[(i + 1) % corners.Count]).SetOwnerBrick(brick));
        return possibleEdgesFunc;
    }

    /// <summary>An even-odd crossing count over the sides; rebuilds the edge list.</summary>
    public override bool IsPointInBrick(Vector2 point)
    {
        var edges = GeneratePossibleEdgesFunc(point, 0, null, Vector2.Zero);
        var crossings = 0;
        foreach (var edge in edges)
        {
            var a = edge.end1;
            var b = edge.end2;
            if (point.Y < MathF.Min(a.Y, b.Y) || point.Y > MathF.Max(a.Y, b.Y) || a.Y == b.Y)
                continue;
            if (point.X > MathF.Max(a.X, b.X))
                continue;
            if (a.X == b.X || point.X <= a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                crossings++;
        }
        return crossings % 2 == 1;
    }

    public override bool IsContentBrick(ReflectionBrick brick) => false;
}
