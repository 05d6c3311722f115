using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Turns of a number of degrees about an axis, for the rotators.</summary>
static class AxisRotation
{
    public static Quaternion Of(Vector3 axis, float degrees)
    {
        var n = MathTools.SafeNormalize(axis);
        return n == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(n, degrees * Angles.Deg2Rad);
    }
}
