using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Holds an object's world rotation while its parent turns (a label on a spinning seal).</summary>
public class KeepWorldRotation : Component
{
    public bool keepToIdentity;

    [NonSerialized]
    public Quaternion keepRotation = Quaternion.Identity;

    protected override void OnStart() => keepRotation = Transform.Rotation;

    protected override void LateUpdate() => Transform.Rotation = keepToIdentity ? Quaternion.Identity : keepRotation;
}
