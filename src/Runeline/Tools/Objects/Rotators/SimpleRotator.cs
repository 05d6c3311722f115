using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Spins an object clockwise about an axis on the scaled frame clock.</summary>
public class SimpleRotator : Component
{
    public Vector3 axis = new(0, 0, 1);

    /// <summary>Degrees per second.</summary>
    public float speed = 60f;

    protected override void Update() => Transform.Rotation = AxisRotation.Of(-axis, speed * Time.deltaTime) * Transform.Rotation;
}
