using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Keeps an object turning about an axis on the scaled frame clock, from the pose it had at start.</summary>
public abstract class ContinueRotator : Component
{
    public Vector3 axis = new(0, 0, 1);

    /// <summary>Turns the local rotation rather than the world rotation.</summary>
    public bool localRotation;

    [NonSerialized]
    public Quaternion startRotation = Quaternion.Identity;

    /// <summary>Degrees turned so far.</summary>
    [NonSerialized]
    public float rotationAngle;

    protected override void OnStart() => startRotation = localRotation ? Transform.LocalRotation : Transform.Rotation;

    /// <summary>Degrees per second.</summary>
    protected abstract float GetRotaAngle();

    protected override void Update()
    {
        rotationAngle += GetRotaAngle() * Time.deltaTime;
        // The turn is applied after the start pose.
        var r = AxisRotation.Of(axis, rotationAngle) * startRotation;
        if (localRotation)
            Transform.LocalRotation = r;
        else
            Transform.Rotation = r;
    }
}

/// <summary>A rotator at a fixed speed.</summary>
public class ConstContinueRotator : ContinueRotator
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 90f;

    protected override float GetRotaAngle() => rotationSpeed;
}

/// <summary>A rotator whose speed is drawn once at start, so a group of copies does not turn in step.</summary>
public class RandomConstContinueRotator : ContinueRotator
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeedMin = 45f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeedMax = 90f;

    [NonSerialized]
    public float rotationSpeed;

    protected override void OnStart()
    {
        base.OnStart();
        rotationSpeed = EngineRandom.Range(rotationSpeedMin, rotationSpeedMax);
    }

    protected override float GetRotaAngle() => rotationSpeed;
}
