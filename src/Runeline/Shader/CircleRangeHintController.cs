using System.Numerics;

namespace Runeline;

/// <summary>A round range hint laid just above the field.</summary>
public sealed class CircleRangeHintController : RangeHintController
{
    /// <summary>Depth of the hint: in front of the field's objects.</summary>
    const float HintDepth = -4f;

    public override void SetCenterAndSpeed(Vector2 center, Vector2 speed) => Transform.Position = new Vector3(center.X, center.Y, HintDepth);
}
