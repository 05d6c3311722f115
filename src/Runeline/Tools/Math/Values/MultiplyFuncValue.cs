using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;

namespace Runeline.Tools.Values;

/// <summary>a × b. Its text format is a localised text, so that languages can write the product their way.</summary>
public sealed class MultiplyFuncValue : TwoFuncValue
{
    /// <summary>The text key of the format, with {0} for the first operand and {1} for the second.</summary>
    public string DAMAGE_FUNC_KEY = "gen_func_multi";

    public override float GetValue(IStatus? status, IEfficiencySource? source) => value1.GetValue(status, source) * value2.GetValue(status, source);

    /// <summary>Fills a format looked up from <see cref="DAMAGE_FUNC_KEY"/>; an empty format gives an empty text.</summary>
    public string GenerateReplaceString(float multi, string format) =>
        format.Length == 0 ? "" : string.Format(format, value1.GenerateReplaceString(multi), value2.GenerateReplaceString(multi));

    public override string GenerateReplaceString(float multi) =>
        GenerateReplaceString(multi, LanguageManager.Instance?.GetString(DAMAGE_FUNC_KEY, true, false) ?? "");
}
