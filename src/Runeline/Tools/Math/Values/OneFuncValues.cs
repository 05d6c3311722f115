using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>The square root of a; NaN below zero.</summary>
public sealed class SqrtFuncValue : OneFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) => MathF.Sqrt(value.GetValue(status, source));

    public override string GenerateReplaceString(float multi) => "Sqrt(" + value.GenerateReplaceString(multi) + ")";
}

/// <summary>a rounded to a whole count by chance: the fraction is the chance of one more.</summary>
public sealed class ChanceToIntFuncValue : OneFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) => MathTools.ChanceToInt(value.GetValue(status, source));

    public override string GenerateReplaceString(float multi) => "ChanceToInt(" + value.GenerateReplaceString(multi) + ")";
}

/// <summary>The splash radius that a splash chance of a gives, in field units.</summary>
public sealed class ChanceToSlpashFuncValue : OneFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) =>
        GameManager.Instance?.GeneralResourceManager?.GetSplashRadius(value.GetValue(status, source)) ?? 0f;

    public override string GenerateReplaceString(float multi) => "ChanceToSplash(" + value.GenerateReplaceString(multi) + ")";
}
