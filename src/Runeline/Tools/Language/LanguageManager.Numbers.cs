/*
 * Writes numbers into a text under construction by swapping a placeholder for formatted digits.
 * Each public method picks a pattern, Format renders the value in the invariant culture, and
 * Replace fills every occurrence. Only the speed variant needs an instance, for its option name.
 */
using System.Globalization;
using System.Text;
using Runeline.Tools;

namespace Runeline;

// Number formats in which values are written into texts.
public sealed partial class LanguageManager
{
    // The float goes through its shortest decimal form, so 0.145 is written as the player reads it
    // (0.15), not as the binary value just below it; halves round away from zero.
    static string Format(float value, string pattern)
    {
        // Casting NaN, infinity or a value beyond decimal's range would throw, so these skip the
        // pattern, sign and percent included.
        if (!float.IsFinite(value) || MathF.Abs(value) > 1e27f)
            return value.ToString(CultureInfo.InvariantCulture);
        return ((decimal)value).ToString(pattern, CultureInfo.InvariantCulture);
    }

    static void Replace(StringBuilder builder, string placeholder, string text) => builder.Replace(placeholder, text);

    public static void ReplaceValueString(StringBuilder builder, string placeholder, float value, bool usePercent, bool forceSign)
    {
        // Sections are positive;negative;zero: with a forced sign 0.25 gives "+25%", and 0.04
        // without percent rounds to a bare "0".
        var pattern = (usePercent, forceSign) switch
        {
            (true, true) => "+0%;-0%;0",
            (true, false) => "0%",
            (false, true) => "+0.#;-0.#;0",
            _ => "0.#",
        };
        Replace(builder, placeholder, Format(value, pattern));
    }

    public static void ReplaceValueTwoDecimalString(StringBuilder builder, string placeholder, float value, bool abs) =>
        Replace(builder, placeholder, abs ? Format(MathF.Abs(value), "0.##") : Format(value, "+0.##;-0.##;0"));

    public static void ReplaceAdjValueString(StringBuilder builder, string placeholder, float value, bool abs)
    {
        // A multiplier of 1.2 leaves 0.2, written "+20%".
        var m = MathTools.AdjustmentToMul(value) - 1f;
        Replace(builder, placeholder, abs ? Format(MathF.Abs(m), "0%") : Format(m, "+0%;-0%;0"));
    }

    public void ReplaceSpeedValueString(StringBuilder builder, string placeholder, float value, bool abs)
    {
        // ReplaceSpeedUnit reads the same option, so number and unit agree; without a manager the
        // percentage form is used.
        var detail = GameManager.Instance?.achievementManager?.IsOptionActived(speedDetialOptionString) ?? false;
        if (detail)
            ReplaceValueTwoDecimalString(builder, placeholder, value, abs);
        else
            ReplaceAdjValueString(builder, placeholder, value, abs);
    }

    public static void ReplaceMultiValueString(StringBuilder builder, string placeholder, float value) =>
        Replace(builder, placeholder, Format(value, "x0.#;x-0.#;x0.#"));
}
