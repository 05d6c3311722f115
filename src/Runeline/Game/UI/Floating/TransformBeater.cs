using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>Pulses an object's scale along a curve, on game time.</summary>
public sealed class TransformBeater : Component
{
    public Transform? targetTransform;
    public Curve beatCurve = Curve.Linear(0, 1, 1, 1);

    /// <summary>Seconds of game time per unit of the curve.</summary>
    public float period = 1f;

    protected override void Update()
    {
        var target = targetTransform ??= Transform;
        var s = beatCurve.Evaluate(period > 0 ? Time.time / period : 0);
        target.LocalScale = new Vector3(s, s, s);
    }
}
