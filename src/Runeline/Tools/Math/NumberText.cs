using System.Globalization;
using System.Text;

namespace Runeline.Tools;

/// <summary>
/// Writes the numbers of description texts by our own rules instead of the runtime's patterns, which print
/// a tiny negative as "-0", put a space before the percent sign and round halves to even. Values are taken
/// at the shortest decimal that reads back as the same float, so 1.005 rounds the way a designer expects.
/// </summary>
static class NumberText
{
    /// <summary>"0.##", "+0.##;-#.##", "0%" or "+0%;-#%".</summary>
    public static string Custom(float value, bool isPercent, bool isSign)
    {
        if (!TryRound(value, isPercent, isPercent ? 0 : 2, out var rounded))
            return Fallback(value, isPercent ? (isSign ? "+0%;-#%" : "0%") : (isSign ? "+0.##;-#.##" : "0.##"));
        var sb = new StringBuilder(12);
        if (rounded > 0)
        {
            if (isSign)
                sb.Append('+');
            AppendDigits(sb, rounded, keepLeadingZero: true, group: false);
        }
        else if (rounded < 0)
        {
            sb.Append('-');
            // The negative half of the signed patterns is "#", so a zero before the point is dropped.
            AppendDigits(sb, -rounded, keepLeadingZero: !isSign, group: false);
        }
        else
        {
            if (isSign)
                sb.Append('+');
            sb.Append('0');
        }
        if (isPercent)
            sb.Append('%');
        return sb.ToString();
    }

    /// <summary>Whole percent, thousands grouped with commas.</summary>
    public static string Percent(float value)
    {
        if (!TryRound(value, true, 0, out var rounded))
            return Fallback(value, "#,0%");
        var sb = new StringBuilder(12);
        if (rounded < 0)
            sb.Append('-');
        AppendDigits(sb, Math.Abs(rounded), keepLeadingZero: true, group: true);
        sb.Append('%');
        return sb.ToString();
    }

    static bool TryRound(float value, bool isPercent, int decimals, out decimal rounded)
    {
        rounded = 0;
        if (!float.IsFinite(value))
            return false;
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            return false;
        if (isPercent)
        {
            if (Math.Abs(d) > 7.9e26m)
                return false;
            d *= 100m;
        }
        rounded = Math.Round(d, decimals, MidpointRounding.AwayFromZero);
        return true;
    }

    static void AppendDigits(StringBuilder sb, decimal positive, bool keepLeadingZero, bool group)
    {
        var whole = decimal.Truncate(positive);
        var fraction = positive - whole;
        if (whole != 0 || keepLeadingZero)
            sb.Append(whole.ToString(group ? "#,0" : "0", CultureInfo.InvariantCulture));
        if (fraction != 0)
        {
            // Round-tripped decimals keep only significant digits, so "0.50" cannot appear.
            var digits = fraction.ToString("0.##", CultureInfo.InvariantCulture);
            sb.Append(digits, 1, digits.Length - 1);
        }
    }

    /// <summary>Infinities, NaN and magnitudes beyond a decimal, where the runtime's text is good enough.</summary>
    static string Fallback(float value, string pattern) => value.ToString(pattern, CultureInfo.InvariantCulture);
}
