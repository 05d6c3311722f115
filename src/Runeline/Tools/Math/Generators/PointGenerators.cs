using System.Numerics;
using Engine;

namespace Runeline.Tools.Generators;

/// <summary>Always gives one fixed point.</summary>
public sealed class AssignPointGenerate : PointGeneratetorBase
{
    public Vector2 rectCenter;

    public override Vector2 CalNextPoint(Vector2 point) => rectCenter;
}

/// <summary>The point moved by a fixed offset.</summary>
public sealed class OffsetPointGenerator : PointGeneratetorBase
{
    public Vector2 offset;

    public override Vector2 CalNextPoint(Vector2 point) => point + offset;
}

/// <summary>
/// A random point of a rectangle, drawn again only once a delay of battle time has passed; between
/// draws it repeats its last point.
/// </summary>
public sealed class RandomInAbsRectPointGenerate : PointGeneratetorBase
{
    public Vector2 rectCenter;

    /// <summary>Full width and height of the rectangle.</summary>
    public Vector2 rectSize;

    /// <summary>Seconds of battle time between two draws.</summary>
    public float randomDelay;

    [NonSerialized]
    public float nextRandomTime;

    [NonSerialized]
    public Vector2 currentResult;

    // Battle time starts again at 0 with every battle; a clock behind the last draw means a new battle.
    [NonSerialized]
    float lastRandomTime = float.NegativeInfinity;

    public override void Randomize()
    {
        base.Randomize();
        var now = MainGameUpdater.Instance.BattleTime;
        if (now < nextRandomTime && !(now < lastRandomTime))
            return;
        lastRandomTime = now;
        nextRandomTime = now + randomDelay;
        var x = EngineRandom.Range(-rectSize.X, rectSize.X) / 2;
        var y = EngineRandom.Range(-rectSize.Y, rectSize.Y) / 2;
        currentResult = rectCenter + new Vector2(x, y);
    }

    public override Vector2 CalNextPoint(Vector2 point) => currentResult;
}

/// <summary>The point moved to a random spot within a circle around it.</summary>
public sealed class RandomInCirclePointGenerator : PointGeneratetorBase
{
    /// <summary>World units.</summary>
    public float radius = 1f;

    [NonSerialized]
    public Vector2 currentOffset;

    public override void Randomize()
    {
        base.Randomize();
        currentOffset = EngineRandom.insideUnitCircle * radius;
    }

    public override Vector2 CalNextPoint(Vector2 point) => point + currentOffset;
}

/// <summary>The point moved to a random spot on a circle around it.</summary>
public sealed class RandomOnCirclePointGenerator : PointGeneratetorBase
{
    /// <summary>World units.</summary>
    public float radius = 1f;

    [NonSerialized]
    public Vector2 currentOffset;

    public override void Randomize()
    {
        base.Randomize();
        currentOffset = MathTools.RandomOnUnitCircle() * radius;
    }

    public override Vector2 CalNextPoint(Vector2 point) => point + currentOffset;
}

/// <summary>The point moved to a random spot on a circle of random radius around it.</summary>
public sealed class RandomOnCircleRangePointGenerator : PointGeneratetorBase
{
    /// <summary>World units; kept no larger than the maximum.</summary>
    public float minRadius;

    /// <summary>World units.</summary>
    public float maxRadius;

    [NonSerialized]
    public float radius;

    [NonSerialized]
    public Vector2 currentOffset;

    public override void Randomize()
    {
        base.Randomize();
        radius = EngineRandom.Range(MathF.Min(minRadius, maxRadius), maxRadius);
        currentOffset = MathTools.RandomOnUnitCircle() * radius;
    }

    public override Vector2 CalNextPoint(Vector2 point) => point + currentOffset;
}

/// <summary>The point moved back or forth by a random amount along a generated direction.</summary>
public sealed class RandomOnDirectionPointGenerator : PointGeneratetorBase
{
    public DirectionsGeneratorBase direction = null!;

    /// <summary>Length in world units of the stretch the point may land on, centred on it.</summary>
    public float randomRange = 1f;

    [NonSerialized]
    public Vector2 currentOffset;

    public override void Randomize()
    {
        base.Randomize();
        var dirs = direction.GetDirections();
        var dir = dirs.Count > 0 ? dirs[0] : Vector2.Zero;
        currentOffset = dir * EngineRandom.Range(-0.5f, 0.5f) * randomRange;
    }

    public override Vector2 CalNextPoint(Vector2 point) => point + currentOffset;
}

/// <summary>One of several point generators, picked at random; the pick's own chain is not followed.</summary>
public sealed class RandomPickPointGenerate : PointGeneratetorBase
{
    public List<PointGeneratetorBase> randomList = new();

    [NonSerialized]
    public int pickIndex;

    public override void Randomize()
    {
        base.Randomize();
        foreach (var member in randomList)
            member.Randomize();
        pickIndex = EngineRandom.Range(0, randomList.Count);
    }

    public override Vector2 CalNextPoint(Vector2 point) => pickIndex < randomList.Count ? randomList[pickIndex].CalNextPoint(point) : point;
}

/// <summary>The current world position of an object.</summary>
public sealed class TransformPointGenerator : PointGeneratetorBase
{
    public Transform targetTransform = null!;

    public override Vector2 CalNextPoint(Vector2 point)
    {
        var p = targetTransform.Position;
        return new Vector2(p.X, p.Y);
    }
}
