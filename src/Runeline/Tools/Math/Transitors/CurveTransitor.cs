using System.Numerics;
using Engine;

namespace Runeline.Tools.Transitors;

/// <summary>Moves from the start position to the target along an eased curve over a set time.</summary>
public sealed class CurveTransitor : Transitor
{
    /// <summary>Seconds from start to target.</summary>
    public float moveTime = 1f;

    /// <summary>Share of the way (0 to 1) by share of the time.</summary>
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    [NonSerialized]
    public float passTime;

    protected override void OnStartPositionSet()
    {
        passTime = 0;
    }

    public override Vector3 Transit(Vector3 current, Vector3 to, float deltaTime)
    {
        passTime += deltaTime;
        var c = MathTools.FloatClamp(curve.Evaluate(passTime / moveTime), 0f, 1f);
        return startMovePosition + (to - startMovePosition) * c;
    }
}
