using System.Numerics;

namespace Runeline.Tools.Efficiency;

/// <summary>An efficiency that always gives 0 but shows designer-chosen ranges in descriptions.</summary>
public sealed class FakeEfficiency : EfficiencyBaseFunc
{
    public Vector2 inValueRange;
    public Vector2 outValueRange;

    public override float GetEfficiencyRate(IEfficiencySource? source) => 0f;

    public override float GetInMin() => inValueRange.X;

    public override float GetInMax() => inValueRange.Y;

    public override float GetOutMin() => outValueRange.X;

    public override float GetOutMax() => outValueRange.Y;
}
