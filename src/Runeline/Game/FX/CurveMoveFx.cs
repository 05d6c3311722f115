using Engine;

namespace Runeline;

/// <summary>A flight eased by a curve: slow starts, overshoots and snaps.</summary>
public class CurveMoveFx : MoveFx
{
    /// <summary>Path progress over time progress, both 0 to 1; values above 1 hold straight flights at the end.</summary>
    public Curve moveCurve = Curve.Linear(0, 0, 1, 1);

    protected override float RemapT(float t) => moveCurve.Evaluate(t);
}
