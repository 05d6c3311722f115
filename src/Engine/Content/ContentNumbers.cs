/*
 * Reads the text of a number as a float or a double, matching the words for infinity and
 * not-a-number first, in any case, and leaving all other text to the invariant parse.
 */
using System.Globalization;

namespace Engine;

/// <summary>Numbers as content writes them: invariant culture, with <c>.inf</c>, <c>-.inf</c> and <c>.nan</c>.</summary>
public static class ContentNumbers
{
    public static bool TryFloat(string text, out float value)
    {
        if (TryDouble(text, out var d))
        {
            // Narrowing rounds, and a finite double beyond the float range, such as 1e39, becomes
            // infinity and still counts as read.
            value = (float)d;
            return true;
        }
        value = 0;
        return false;
    }

    public static bool TryDouble(string text, out double value)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case ".inf" or "+.inf" or "inf" or "+inf" or "infinity" or "+infinity":
                value = double.PositiveInfinity;
                return true;
            case "-.inf" or "-inf" or "-infinity":
                value = double.NegativeInfinity;
                return true;
            case ".nan" or "nan":
                value = double.NaN;
                return true;
        }
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
