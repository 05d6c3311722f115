using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Swings an object between two angles by a curve of the scaled clock (a pendulum, a swaying lantern).</summary>
public class CurveAbsoluteRotator : Component
{
    public Vector3 axis = new(0, 0, 1);

    /// <summary>Degrees at curve values 0 and 1.</summary>
    public Vector2 angleRange = new(-15, 15);

    /// <summary>Read in seconds of the scaled clock; its own wrap setting makes it repeat.</summary>
    public Curve curve = Curve.Constant(0);

    /// <summary>Kept for content; the swing reads the clock in seconds.</summary>
    public float period = 1f;

    protected override void Update()
    {
        var c = MathTools.FloatClamp(curve.Evaluate(Time.time), 0f, 1f);
        Transform.LocalRotation = AxisRotation.Of(axis, MathTools.FloatLerp(angleRange.X, angleRange.Y, c));
    }
}
