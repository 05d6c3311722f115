using Engine;

namespace Runeline.Tools;

/// <summary>A shared curve stretched over a duration, read by elapsed seconds.</summary>
public sealed class CurveAssigner : Asset
{
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Seconds that the curve's 0 to 1 span covers.</summary>
    public float duration = 1f;

    public float Evaluate(float t) => curve.Evaluate(t / duration);
}
