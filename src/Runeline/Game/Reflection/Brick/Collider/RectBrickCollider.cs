using System.Numerics;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>An axis-aligned rectangle measured in grid units, which offers a ball only the sides it faces and moves towards.</summary>
public class RectBrickCollider : BrickCollider
{
    /// <summary>Width and height in grid units of 0.24 world units.</summary>
    public Vector2 size;

    /// <summary>World offset of the centre from the object's position.</summary>
    public Vector2 offset;

    /// <summary>How far another brick's centre must lie inside the sides to count as contained, in world units.</summary>
    const float ContentInset = 0.06f;

    [NonSerialized]
    public readonly List<Vector2> allEndpoints = new();

    [NonSerialized]
    public readonly List<SimpleEdge> possibleEdgesFunc = new();

    float HalfWidth => size.X * ReflectionBrick.SIZE_UNIT * 0.5f;

    float HalfHeight => size.Y * ReflectionBrick.SIZE_UNIT * 0.5f;

    public override Vector2 Center => ObjectPosition + offset;

    public float Left => Center.X - HalfWidth;

    public float Right => Center.X + HalfWidth;

    public float Top => Center.Y + HalfHeight;

    public float Bottom => Center.Y - HalfHeight;

    public Vector2 LeftTopCorner => new(Left, Top);

    public Vector2 RightTopCorner => new(Right, Top);

    public Vector2 LeftBottomCorner => new(Left, Bottom);

    public Vector2 RightBottomCorner => new(Right, Bottom);

    public override List<Vector2> AllEndpoints
    {
        get
        {
            allEndpoints.Clear();
            allEndpoints.Add(LeftBottomCorner);
            allEndpoints.Add(LeftTopCorner);
            allEndpoints.Add(RightBottomCorner);
            allEndpoints.Add(RightTopCorner);
            return allEndpoints;
        }
    }

    // A generous box: measured from the object's position with the full size on each side.
    public override bool IsPossibleCollision(Vector2 otherCenter, float otherRadius)
    {
        var position = ObjectPosition;
        return MathF.Abs(otherCenter.X - position.X) <= size.X * ReflectionBrick.SIZE_UNIT + otherRadius
            && MathF.Abs(otherCenter.Y - position.Y) <= size.Y * ReflectionBrick.SIZE_UNIT + otherRadius;
    }

    public override List<SimpleEdge> GeneratePossibleEdgesFunc(Vector2 otherCenter, float otherRadius, ReflectionBrick? brick, Vector2 direction)
    {
        possibleEdgesFunc.Clear();
        var rel = otherCenter - Center;
        if (direction.X >= 0 && rel.X <= 0)
            possibleEdgesFunc.Add(new SimpleEdge(LeftTopCorner, LeftBottomCorner).SetOwnerBrick(brick));
        if (direction.X <= 0 && rel.X >= 0)
            possibleEdgesFunc.Add(new SimpleEdge(RightTopCorner, RightBottomCorner).SetOwnerBrick(brick));
        if (direction.Y >= 0 && rel.Y <= 0)
            possibleEdgesFunc.Add(new SimpleEdge(LeftBottomCorner, RightBottomCorner).SetOwnerBrick(brick));
        if (direction.Y <= 0 && rel.Y >= 0)
            possibleEdgesFunc.Add(new SimpleEdge(LeftTopCorner, RightTopCorner).SetOwnerBrick(brick));
        return possibleEdgesFunc;
    }

    public override bool IsPointInBrick(Vector2 point)
    {
        var center = Center;
        return MathF.Abs(point.X - center.X) <= HalfWidth && MathF.Abs(point.Y - center.Y) <= HalfHeight;
    }

    public override bool IsContentBrick(ReflectionBrick brick)
    {
        if (brick.brickCollider == null)
            return false;
        var other = brick.brickCollider.Center;
        return MathTools.IsInRange(other.X, new Vector2(Left, Right), -ContentInset)
            && MathTools.IsInRange(other.Y, new Vector2(Bottom, Top), -ContentInset);
    }
}
