using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>A fixed number, with the choices of how descriptions print it.</summary>
public sealed class ConstValue : Value
{
    public float value;

    /// <summary>Print as a whole percent.</summary>
    public bool replaceStringUsePercent;

    /// <summary>Print a plus sign before positive numbers.</summary>
    public bool replaceStringWithSign;
    public bool replaceStringWithAbs;

    /// <summary>Print the number as the change it makes as a factor (+1 doubles: 1; -1 halves: -0.5).</summary>
    public bool replaceStringWithAdjustment;

    public ConstValue() { }

    public ConstValue(float value)
    {
        this.value = value;
    }

    public override float GetValue(IStatus? status, IEfficiencySource? source) => value;

    public override string GenerateReplaceString(float multi)
    {
        var x = value * multi;
        if (replaceStringWithAdjustment)
            x = MathTools.AdjustmentToMul(x) - 1f;
        if (replaceStringWithAbs)
            x = MathF.Abs(x);
        return MathTools.ToCustomString(x, replaceStringUsePercent, replaceStringWithSign);
    }
}
