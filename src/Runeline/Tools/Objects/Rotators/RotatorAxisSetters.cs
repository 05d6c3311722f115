using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Points a rotator's axis for it.</summary>
public class RotatorAxisSetter : Component
{
    public ConstContinueRotator? targetRotator;

    public ConstContinueRotator? TargetRotator
    {
        get => targetRotator;
        set => targetRotator = value;
    }
}

/// <summary>Gives a rotator a random axis at start, each component drawn from its own range.</summary>
public class StartRandomRotatorAxisSetter : RotatorAxisSetter
{
    public Vector3 randomRangeStart;
    public Vector3 randomRangeEnd = Vector3.One;

    protected override void OnStart()
    {
        if (targetRotator != null)
            targetRotator.axis = MathTools.VectorRandomInRange(randomRangeStart, randomRangeEnd);
    }
}
