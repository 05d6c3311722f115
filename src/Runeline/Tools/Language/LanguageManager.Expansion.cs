using System.Globalization;
using System.Text;

namespace Runeline;

// Resolving keys and expanding the references between texts.
public sealed partial class LanguageManager
{
    /// <summary>The resolved text of a key; "" when the table lacks it. A broken reference inside throws <see cref="LanguageKeyException"/>.</summary>
    public string GetString(string key, bool withHelp = true, bool replaceColor = true)
    {
        if (!languageDict.TryGetValue(key, out var t))
            return "";
        var colour = replaceColor && replaceColorDict.ContainsKey(key);
        if (withHelp && key.StartsWith(HELP_PREFIX, StringComparison.Ordinal))
        {
            var noHint = noHintSet.Contains(key);
            t = string.Format(noHint ? LinkFormat : UnderlinedLinkFormat, key, t);
            if (replaceColor && !colour && !noHint)
                t = string.Format(ColorFormat, Hex(helpStringBaseColor), t);
        }
        if (colour)
            t = string.Format(ColorFormat, Hex(replaceColorDict[key]), t);
        t = ReplaceSpeedUnit(t, false, true);
        return Expand(t, null, withHelp, replaceColor);
    }

    /// <summary>The key's text with help links on and colouring off; each help key met is added once to <paramref name="helpKeys"/>.</summary>
    public string GetStringWithHelp(string key, List<string> helpKeys)
    {
        if (!languageDict.TryGetValue(key, out var t))
            return "";
        return Expand(ReplaceSpeedUnit(t, false, true), helpKeys, true, false);
    }

    /// <summary>Expands the references and colour tokens of a given text.</summary>
    public string ParserString(string text, bool withHelp = true, bool replaceColor = true) => Expand(text, null, withHelp, replaceColor);

    string Expand(string t, List<string>? helpKeys, bool withHelp, bool replaceColor)
    {
        var rounds = 0;
        int s;
        while ((s = t.IndexOf("${", StringComparison.Ordinal)) >= 0)
        {
            if (++rounds > MaxExpansionRounds)
                throw new LanguageKeyException($"the text refers back to itself: {Shorten(t)}");
            var c = ClosingBrace(t, s);
            var inner = t.Substring(s + 2, c - s - 2);
            if (inner.StartsWith(CONTROLL_PREFIX, StringComparison.Ordinal))
                inner += TOUCH_SUFFIX;
            var key = GetMainKey(inner, out var parameters);
            if (!languageDict.TryGetValue(key, out var r))
                throw new LanguageKeyException($"the text refers to the unknown key \"{key}\"");
            r = ReplaceParameterString(r, parameters);
            r = ReplaceSpeedUnit(r, false, true);
            var colour = replaceColor && replaceColorDict.ContainsKey(key);
            if (withHelp && key.StartsWith(HELP_PREFIX, StringComparison.Ordinal))
            {
                var noHint = noHintSet.Contains(key);
                r = string.Format(noHint ? LinkFormat : UnderlinedLinkFormat, key, r);
                if (helpKeys != null)
                {
                    var target = GetReplaceHelpKey(key);
                    if (!helpKeys.Contains(target))
                        helpKeys.Add(target);
                }
                if (colour)
                    r = string.Format(ColorFormat, Hex(replaceColorDict[key]), r);
                else if (!noHint)
                    r = string.Format(ColorFormat, Hex(helpStringBaseColor), r);
            }
            else if (colour)
                r = string.Format(ColorFormat, Hex(replaceColorDict[key]), r);
            if (replaceColor && r.Length >= 2 && r[0] == '$' && r[^1] == '%')
                r = string.Format(ColorFormat, Hex(replaceValueColor), r);
            t = string.Concat(t.AsSpan(0, s), r, t.AsSpan(c + 1));
        }
        if (t.Contains('$'))
        {
            t = t.Replace("$mst%", Hex(replaceMonsterColor))
                .Replace("$special%", Hex(replaceSpecialSkillColor))
                .Replace("$value%", Hex(replaceValueColor))
                .Replace("$rune%", Hex(replaceRuneColor));
        }
        return t;
    }

    static string Shorten(string t) => t.Length <= 80 ? t : t[..80] + "…";

    // The "}" that closes the "${" at s, past any references nested inside it.
    static int ClosingBrace(string t, int s)
    {
        var d = t.IndexOf("${", s + 2, StringComparison.Ordinal);
        var c = t.IndexOf('}', s + 2);
        while (d >= 0 && c >= 0 && d < c)
        {
            d = t.IndexOf("${", d + 2, StringComparison.Ordinal);
            c = t.IndexOf('}', c + 1);
        }
        if (c < 0)
            throw new LanguageKeyException($"a reference is not closed: {Shorten(t)}");
        return c;
    }

    /// <summary>The key of a reference and its parameters: after ':' they are split at ','; a leading '|' makes the rest one parameter.</summary>
    public static string GetMainKey(string inner, out string[] parameters)
    {
        var colon = inner.IndexOf(':');
        if (colon < 0)
        {
            parameters = [];
            return inner;
        }
        var rest = inner[(colon + 1)..];
        parameters = rest.StartsWith('|') ? [rest[1..]] : rest.Split(',');
        return inner[..colon];
    }

    /// <summary>Puts the parameters into "$A" to "$D"; one without its slot is appended.</summary>
    public string ReplaceParameterString(string r, string[] parameters)
    {
        if (parameters.Length == 0)
            return r;
        var given = r;
        var space = Current?.connectWithSpace ?? false;
        for (var i = 0; i < 4 && i < parameters.Length; i++)
        {
            if (given.Contains(KEY_PARAMETERS[i], StringComparison.Ordinal))
                r = r.Replace(KEY_PARAMETERS[i], parameters[i]);
            else if (space && int.TryParse(parameters[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                r = r + " " + parameters[i];
            else
                r += parameters[i];
        }
        if (given.Contains(SPEED_UNIT, StringComparison.Ordinal))
            r = ReplaceSpeedUnit(r, true, false);
        return r;
    }

    /// <summary>
    /// Writes the speed unit in place of "$SU%". The unit's own text is resolved too, so a unit text
    /// that names the unit again would never end: that is bounded and reported like a missing key.
    /// </summary>
    string ReplaceSpeedUnit(string t, bool withHelp, bool replaceColor)
    {
        if (!t.Contains(SPEED_UNIT, StringComparison.Ordinal))
            return t;
        if (nesting >= MaxNesting)
            throw new LanguageKeyException($"the speed unit refers back to itself: {Shorten(t)}");
        nesting++;
        try
        {
            var detail = GameManager.Instance?.achievementManager?.IsOptionActived(speedDetialOptionString) ?? false;
            return t.Replace(SPEED_UNIT, GetString(detail ? speedKeyDetial : speedKeySimple, withHelp, replaceColor));
        }
        finally
        {
            nesting--;
        }
    }
}
