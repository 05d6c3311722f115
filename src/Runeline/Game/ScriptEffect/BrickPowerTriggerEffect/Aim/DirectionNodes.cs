using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Aims the record along the first direction a generator gives.</summary>
public sealed class AssignDirectionBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public DirectionsGeneratorBase? direction;

    /// <summary>The one node aimed.</summary>
    public BrickPowerTriggerEffectBase? subEffects;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        // Only a scalar changes, and the sub-node gets its own copy, so nothing needs restoring.
        triggerProperty.triggerSpeed = FirstDirection(direction, triggerProperty.triggerSpeed);
        subEffects?.OnTrigger(triggerProperty);
    }

    /// <summary>The first direction of the chain run on the zero vector; <paramref name="fallback"/> when it gives none.</summary>
    public static Vector2 FirstDirection(DirectionsGeneratorBase? generator, Vector2 fallback)
    {
        if (generator == null)
            return fallback;
        var directions = generator.GetDirections();
        return directions.Count > 0 ? directions[0] : fallback;
    }

    public override void Interrupt() => subEffects?.Interrupt();
}

/// <summary>Places and aims the record from a point and a direction generator, on a scratch record.</summary>
public sealed class AssignDirectionWithPointGenerationPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public PointGeneratetorBase? point;
    public DirectionsGeneratorBase? direction;
    public BrickPowerTriggerEffectBase? subEffects;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.triggerSpeed = AssignDirectionBrickPowerTriggerEffect.FirstDirection(direction, triggerProperty.triggerSpeed);
        if (point != null)
            tempProperty.triggerCenter = point.GetPoint();
        subEffects?.OnTrigger(tempProperty);
    }

    public override void Interrupt() => subEffects?.Interrupt();
}

/// <summary>Places the record at the point a generator gives.</summary>
public sealed class AssignPointGenerationPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public PointGeneratetorBase? point;
    public BrickPowerTriggerEffectBase? subEffects;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (point != null)
            triggerProperty.triggerCenter = point.GetPoint();
        subEffects?.OnTrigger(triggerProperty);
    }

    public override void Interrupt() => subEffects?.Interrupt();
}

/// <summary>Aims the record along the one-way direction of the brick that fired.</summary>
public sealed class AssignDirecttionToDirectionCheckBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickPowerTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var d = triggerProperty.triggerBrick?.DirectionCheck ?? Vector2.Zero;
        var length = d.Length();
        triggerProperty.triggerSpeed = length > 0.00001f ? d / length : Vector2.Zero;
        subEffect?.OnTrigger(triggerProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}

/// <summary>Places the record at an anchor of the scene for each of its nodes.</summary>
public sealed class AssignLocationBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public Transform? location;
    public List<BrickPowerTriggerEffectBase> subEffects = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        if (location != null)
        {
            var p = location.Position;
            triggerProperty.triggerCenter = new Vector2(p.X, p.Y);
        }
        tempSubProperty.CopyFrom(triggerProperty);
        for (var i = 0; i < subEffects.Count; i++)
        {
            subEffects[i]?.OnTrigger(triggerProperty);
            triggerProperty.CopyFrom(tempSubProperty);
        }
        triggerProperty.CopyFrom(tempProperty);
    }

    public override void Interrupt()
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.Interrupt();
    }
}

/// <summary>Fires its nodes at random points of a disc around the field's origin, several times over.</summary>
public sealed class CircleRandomLocationBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public List<BrickPowerTriggerEffectBase> subEffects = new();

    /// <summary>World units.</summary>
    public float randomRadius;

    /// <summary>Points drawn per firing; every node fires at each.</summary>
    public int repeat;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        for (var r = 0; r < repeat; r++)
        {
            triggerProperty.triggerCenter = InUnitDisc() * randomRadius;
            tempSubProperty.CopyFrom(triggerProperty);
            for (var i = 0; i < subEffects.Count; i++)
            {
                subEffects[i]?.OnTrigger(triggerProperty);
                triggerProperty.CopyFrom(tempSubProperty);
            }
        }
        triggerProperty.CopyFrom(tempProperty);
    }

    static Vector2 InUnitDisc()
    {
        var angle = EngineRandom.Range(0f, MathF.PI * 2f);
        var r = MathF.Sqrt(EngineRandom.value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }

    public override void Interrupt()
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.Interrupt();
    }
}

/// <summary>Places the record where each target ball will be after a while, one firing per ball.</summary>
public sealed class PrecideBallCenterBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    /// <summary>Seconds ahead.</summary>
    public float precideTime;

    /// <summary>The field's exit edge reflects in the prediction.</summary>
    public bool precideIncludeExitEdge;
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var path = ball.Mover?.PredictMoves(precideTime, precideIncludeExitEdge);
            if (path == null || path.Count == 0)
                continue;
            tempProperty.CopyFrom(triggerProperty);
            tempProperty.triggerCenter = path[^1];
            tempProperty.SetTargetBall(ball);
            subEffect?.OnTrigger(tempProperty);
        }
    }

    public override void Interrupt() => subEffect?.Interrupt();
}
