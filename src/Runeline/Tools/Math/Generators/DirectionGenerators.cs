using System.Numerics;
using Engine;
using Runeline.Tools.Values;

namespace Runeline.Tools.Generators;

/// <summary>Always gives one fixed direction.</summary>
public sealed class AssignDirectionGenerator : DirectionsGeneratorBase
{
    public Vector2 dir;

    public override void CalNextDirection(Vector2 direction, List<Vector2> output) => output.Add(dir);
}

/// <summary>Gives what each sub-generator makes from the direction, in list order, without their chains.</summary>
public sealed class MultiDirectionGenerator : DirectionsGeneratorBase
{
    public List<DirectionsGeneratorBase> subGenerators = new();

    public override void CalNextDirection(Vector2 direction, List<Vector2> output)
    {
        foreach (var sub in subGenerators)
            sub.CalNextDirection(direction, output);
    }
}

/// <summary>The direction turned a quarter turn clockwise, as a unit vector (zero stays zero).</summary>
public sealed class OrthogonalDirectionGenerator : DirectionsGeneratorBase
{
    public override void CalNextDirection(Vector2 direction, List<Vector2> output) =>
        output.Add(MathTools.SafeNormalize(new Vector2(direction.Y, -direction.X)));
}

/// <summary>The direction turned by a fixed angle.</summary>
public sealed class RotationDirectionGenerator : DirectionsGeneratorBase
{
    /// <summary>Radians, counter-clockwise.</summary>
    public float angle;

    public override void CalNextDirection(Vector2 direction, List<Vector2> output) => output.Add(MathTools.Rotation(direction, angle));
}

/// <summary>The direction turned by a random angle within a spread centred on it.</summary>
public sealed class RandomDirectionGenerator : DirectionsGeneratorBase
{
    /// <summary>Width of the spread in radians.</summary>
    public float randomAngle;

    /// <summary>Turn only a zero direction (which reads as up); pass others through.</summary>
    public bool onlyRandomWhenZero;

    [NonSerialized]
    public float currentAngle;

    public override void Randomize()
    {
        base.Randomize();
        currentAngle = EngineRandom.Range(-randomAngle / 2, randomAngle / 2);
    }

    public override void CalNextDirection(Vector2 direction, List<Vector2> output)
    {
        var isZero = direction.LengthSquared() < 1e-10f;
        if (!onlyRandomWhenZero || isZero)
            output.Add(MathTools.Rotation(UpWhenZero(direction), currentAngle));
        else
            output.Add(direction);
    }
}

/// <summary>The direction turned by a random angle from a range, on one side or either.</summary>
public sealed class RandomRangeDirectionGenerator : DirectionsGeneratorBase
{
    /// <summary>Minimum and maximum turn in radians.</summary>
    public Vector2 randomAngleRange;

    /// <summary>Mirror the turn half the time.</summary>
    public bool doubleSide;

    [NonSerialized]
    public float currentAngle;

    public override void Randomize()
    {
        base.Randomize();
        currentAngle = EngineRandom.Range(randomAngleRange.X, randomAngleRange.Y);
        if (doubleSide && EngineRandom.value < 0.5f)
            currentAngle = -currentAngle;
    }

    public override void CalNextDirection(Vector2 direction, List<Vector2> output) =>
        output.Add(MathTools.Rotation(UpWhenZero(direction), currentAngle));
}

/// <summary>Copies of the direction, as many as a chance-rounded count.</summary>
public sealed class RepeatDirectionGenerator : DirectionsGeneratorBase
{
    /// <summary>Expected number of copies; the fraction is the chance of one more.</summary>
    public float repeatTimes;

    public override void CalNextDirection(Vector2 direction, List<Vector2> output)
    {
        var n = MathTools.ChanceToInt(repeatTimes);
        for (var i = 0; i < n; i++)
            output.Add(direction);
    }
}

/// <summary>
/// A fan of directions: spread evenly over the split angle with both edges included, or evenly around
/// the full circle when the angle is 0.
/// </summary>
public sealed class SplitDirectionGenerator : DirectionsGeneratorBase
{
    public int numberOfDirection;

    /// <summary>Width of the fan in radians; 0 spreads over the full circle.</summary>
    public float splitAngle;

    public override void CalNextDirection(Vector2 direction, List<Vector2> output) => Split(direction, numberOfDirection, splitAngle, output);

    public static void Split(Vector2 d, int n, float angle, List<Vector2> output)
    {
        if (angle != 0)
        {
            var first = MathTools.Rotation(d, -angle / 2);
            output.Add(first);
            for (var i = 1; i < n; i++)
                output.Add(MathTools.Rotation(first, angle / (n - 1) * i));
            return;
        }
        if (d.LengthSquared() == 0)
            d = Vector2.UnitY;
        output.Add(d);
        for (var i = 1; i < n; i++)
            output.Add(MathTools.Rotation(d, MathF.PI * 2 / n * i));
    }
}

/// <summary>The direction from one generated point to another.</summary>
public sealed class StartEndDirectionGenerator : DirectionsGeneratorBase
{
    public PointGeneratetorBase start = null!;
    public PointGeneratetorBase end = null!;

    public override void Randomize()
    {
        base.Randomize();
        start.Randomize();
        end.Randomize();
    }

    public override void CalNextDirection(Vector2 direction, List<Vector2> output) => output.Add(end.GetPoint() - start.GetPoint());
}

/// <summary>
/// A fan like the split's, with as many directions as the prophecy stack calls for: a base count plus a
/// count for each prophecy, the fraction being the chance of one more.
/// </summary>
public sealed class ProphecySplitDirectionGenerator : DirectionsGeneratorBase
{
    /// <summary>Directions without any prophecy; evaluated as a constant.</summary>
    public StatusValueFunction numberBase = null!;

    /// <summary>Directions added by each prophecy; evaluated as a constant.</summary>
    public StatusValueFunction numberPerProphecy = null!;

    /// <summary>Width of the fan in radians; 0 spreads over the full circle.</summary>
    public float splitAngle;

    public override void CalNextDirection(Vector2 direction, List<Vector2> output)
    {
        var prophecy = GameManager.Instance?.GlobalEffectManager?.GetProphecy() ?? 0;
        var count = MathTools.ChanceToInt(numberBase.GetConstValue() + numberPerProphecy.GetConstValue() * prophecy);
        if (count <= 0)
            return;
        SplitDirectionGenerator.Split(direction, count, splitAngle, output);
    }
}

/// <summary>The direction swinging to and fro along a curve of game time since the generator was last drawn.</summary>
public sealed class WaveDirectionGenerator : DirectionsGeneratorBase
{
    /// <summary>The swing at each point of its period, as a share of the full turn.</summary>
    public Curve rotaCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Seconds of game time that the curve's unit spans.</summary>
    public float period = 1f;

    /// <summary>The full turn in radians.</summary>
    public float rotationAngle;

    [NonSerialized]
    public float startTime;

    public override void Randomize()
    {
        base.Randomize();
        startTime = MainGameUpdater.Instance.GameTime;
    }

    public override void CalNextDirection(Vector2 direction, List<Vector2> output)
    {
        var phase = (MainGameUpdater.Instance.GameTime - startTime) / period;
        output.Add(MathTools.Rotation(direction, rotationAngle * rotaCurve.Evaluate(phase)));
    }
}
