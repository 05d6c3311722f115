using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>The rate an efficiency function gives for the source the expression is evaluated with.</summary>
public sealed class EfficiencyValue : Value
{
    public EfficiencyBaseFunc efficiency = null!;

    public override float GetValue(IStatus? status, IEfficiencySource? source) => efficiency.GetEfficiencyRate(source);

    public override string GenerateReplaceString(float multi) => "Eff";
}
