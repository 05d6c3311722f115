/*
 * Combines two operand nodes by evaluating value1 and then value2 with the same status and source;
 * nothing is cached, so a repeated call walks both subtrees again. For text, each node joins the
 * operands' own texts and hands both the same multi. ValueParser builds these nodes from + - / ^,
 * ipow and max.
 */
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>a + b.</summary>
public sealed class AddFuncValue : TwoFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) => value1.GetValue(status, source) + value2.GetValue(status, source);

    public override string GenerateReplaceString(float multi) => value1.GenerateReplaceString(multi) + " + " + value2.GenerateReplaceString(multi);
}

/// <summary>a − b.</summary>
public sealed class SubtractFuncValue : TwoFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) => value1.GetValue(status, source) - value2.GetValue(status, source);

    public override string GenerateReplaceString(float multi) => value1.GenerateReplaceString(multi) + " - " + value2.GenerateReplaceString(multi);
}

/// <summary>a / b, unguarded: dividing by zero gives an infinity or NaN.</summary>
public sealed class DividedFuncValue : TwoFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source) => value1.GetValue(status, source) / value2.GetValue(status, source);

    public override string GenerateReplaceString(float multi) => value1.GenerateReplaceString(multi) + " / " + value2.GenerateReplaceString(multi);
}

/// <summary>a raised to the power b.</summary>
public sealed class PowerFuncValue : TwoFuncValue
{
    /// <summary>
    /// As MathF.Pow defines it, a negative base with a fractional power gives NaN, and a power of 0
    /// gives 1.
    /// </summary>
    public override float GetValue(IStatus? status, IEfficiencySource? source) =>
        MathF.Pow(value1.GetValue(status, source), value2.GetValue(status, source));

    public override string GenerateReplaceString(float multi) => value1.GenerateReplaceString(multi) + " ^ " + value2.GenerateReplaceString(multi);
}

/// <summary>a multiplied by itself a chance-rounded b times; 1 for no factors.</summary>
public sealed class IntPowerFuncValue : TwoFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source)
    {
        var a = value1.GetValue(status, source);
        // Rolled anew on each evaluation: b = 2.3 gives 2 factors, or 3 with a chance of 0.3, so a
        // = 2 yields 4 or 8.
        var n = MathTools.ChanceToInt(value2.GetValue(status, source));
        if (n <= 0)
            return 1f;
        var result = a;
        for (var i = 1; i < n; i++)
            result *= a;
        return result;
    }

    public override string GenerateReplaceString(float multi) => value1.GenerateReplaceString(multi) + " ^ " + value2.GenerateReplaceString(multi);
}

/// <summary>The larger of a and b; when the comparison fails (NaN) b wins.</summary>
public sealed class MaxFuncValue : TwoFuncValue
{
    public override float GetValue(IStatus? status, IEfficiencySource? source)
    {
        // Both are read once into locals, so an operand that rolls a random number is returned as
        // the same roll that was compared.
        var a = value1.GetValue(status, source);
        var b = value2.GetValue(status, source);
        // NaN against 1 gives 1, but 1 against NaN gives NaN.
        return a > b ? a : b;
    }

    public override string GenerateReplaceString(float multi) =>
        "Max(" + value1.GenerateReplaceString(multi) + "," + value2.GenerateReplaceString(multi) + ")";
}
