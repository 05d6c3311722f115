using System.Numerics;
using Engine;

namespace Runeline.Tools.Trails;

/// <summary>A point a fixed distance from the start toward the target; the start itself when they coincide.</summary>
public sealed class AssignDistancePathGenerator : PathGeneratorBase
{
    /// <summary>World units.</summary>
    public float distance;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target) => start + MathTools.SafeNormalize(target - start) * distance;
}

/// <summary>A fixed point of the field, at the target's depth.</summary>
public sealed class AssignPathGenerator : PathGeneratorBase
{
    public Vector2 assignedPoint;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target) => new(assignedPoint.X, assignedPoint.Y, target.Z);
}

/// <summary>The target mirrored through the start, so the path first swings away.</summary>
public sealed class InverseDirectionPathGenerator : PathGeneratorBase
{
    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target) => start + (start - target);
}

/// <summary>The target moved by a fixed offset.</summary>
public sealed class OffsetPathGenerator : PathGeneratorBase
{
    public Vector3 offset;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target) => target + offset;
}

/// <summary>A random point within (or on) a circle around the target.</summary>
public sealed class RandomInCirclePathGenerator : PathGeneratorBase
{
    public bool onCircle;

    /// <summary>World units.</summary>
    public float circleRadius;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target)
    {
        var u = EngineRandom.insideUnitCircle;
        if (onCircle)
            u = MathTools.SafeNormalize(u);
        return target + new Vector3(u * circleRadius, 0);
    }
}

/// <summary>A random point within a circle around the target, sized by the distance from the start.</summary>
public sealed class RandomInRatioCirclePathGenerator : PathGeneratorBase
{
    /// <summary>Radius as a share of the start-to-target distance.</summary>
    public float radiusRatio = 1f;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target)
    {
        var u = EngineRandom.insideUnitCircle;
        return target + new Vector3(u * ((start - target).Length() * radiusRatio), 0);
    }
}

/// <summary>A random point within a rectangle centred on the target.</summary>
public sealed class RandomInRectPathGenerator : PathGeneratorBase
{
    /// <summary>Width and height in world units; z is not used.</summary>
    public Vector3 rectSize;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target)
    {
        var x = EngineRandom.Range(-0.5f, 0.5f) * rectSize.X;
        var y = EngineRandom.Range(-0.5f, 0.5f) * rectSize.Y;
        return target + new Vector3(x, y, 0);
    }
}

/// <summary>A point part of the way from the start to the target.</summary>
public sealed class RatioInPathPathGenerator : PathGeneratorBase
{
    /// <summary>Share of the way, clamped to 0 to 1.</summary>
    public float ratio;

    public override Vector3 GenerateCurrentPathPoint(Vector3 start, Vector3 target) => start + (target - start) * MathTools.FloatClamp(ratio, 0f, 1f);
}
