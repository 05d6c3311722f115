using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// The outline of a brick or of an enemy's ignore area: its centre and corners, whether a point lies
/// inside, and the edges a moving ball may hit. Each collider hands out one reused edge list.
/// </summary>
/// <remarks>Positions come from the object's world position alone; rotation and scale are not applied.</remarks>
public abstract class BrickCollider : Component
{
    /// <summary>The empty list handed out when no collision is possible.</summary>
    [NonSerialized]
    public readonly List<SimpleEdge> empty = new();

    public abstract Vector2 Center { get; }

    public abstract List<Vector2> AllEndpoints { get; }

    /// <summary>The candidate edges for a circle at <paramref name="otherCenter"/> moving along <paramref name="direction"/>.</summary>
    public abstract List<SimpleEdge> GeneratePossibleEdgesFunc(Vector2 otherCenter, float otherRadius, ReflectionBrick? brick, Vector2 direction);

    /// <summary>Whether another brick sits inside this one.</summary>
    public abstract bool IsContentBrick(ReflectionBrick brick);

    public abstract bool IsPointInBrick(Vector2 point);

    /// <summary>The broad phase: whether a circle is near enough for its edges to matter.</summary>
    public abstract bool IsPossibleCollision(Vector2 otherCenter, float otherRadius);

    /// <summary>The candidate edges when the circle is near enough, else an empty list; both lists are reused.</summary>
    public List<SimpleEdge> GeneratePossibleEdges(Vector2 otherCenter, float otherRadius, ReflectionBrick? brick, Vector2 direction)
    {
        if (IsPossibleCollision(otherCenter, otherRadius))
            return GeneratePossibleEdgesFunc(otherCenter, otherRadius, brick, direction);
        empty.Clear();
        return empty;
    }

    protected Vector2 ObjectPosition
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }
}
