using System.Globalization;

namespace Engine;

/// <summary>
/// Reads the markup of interface text: <c>&lt;color=#hex&gt;</c>, <c>&lt;u&gt;</c>, <c>&lt;link=id&gt;</c> and
/// <c>&lt;voffset=25px&gt;</c>, each closed by its <c>&lt;/name&gt;</c> and freely nested; tags left open end
/// with the text. Anything else in angle brackets is shown as written, so a stray "&lt;" in a translation stays visible.
/// </summary>
public sealed class RichText
{
    public readonly List<int> codepoints = new();

    /// <summary>The style index of each character.</summary>
    public readonly List<int> styleOf = new();
    public readonly List<TextStyle> styles = new();
    public readonly List<TextLink> links = new();

    readonly List<Color> colors = new();
    readonly List<int> openLinks = new();
    readonly List<float> raises = new();
    int underlines;

    /// <summary>Characters left once the tags are taken out.</summary>
    public int Count => codepoints.Count;

    /// <summary>
    /// Splits <paramref name="source"/> into characters and styles; em sizes in voffset use <paramref name="fontSize"/>.
    /// Without <paramref name="markup"/> every character is taken as written.
    /// </summary>
    public void Parse(string source, float fontSize, bool markup = true)
    {
        codepoints.Clear();
        styleOf.Clear();
        styles.Clear();
        links.Clear();
        colors.Clear();
        openLinks.Clear();
        raises.Clear();
        underlines = 0;
        var style = -1;
        var i = 0;
        while (i < source.Length)
        {
            var ch = source[i];
            if (ch == '<' && markup)
            {
                var close = source.IndexOf('>', i + 1);
                var nextOpen = source.IndexOf('<', i + 1);
                if (close > i && (nextOpen < 0 || nextOpen > close) && Apply(source.AsSpan(i + 1, close - i - 1), fontSize))
                {
                    style = -1;
                    i = close + 1;
                    continue;
                }
            }
            int cp;
            if (char.IsHighSurrogate(ch) && i + 1 < source.Length && char.IsLowSurrogate(source[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, source[i + 1]);
                i += 2;
            }
            else
            {
                // A vertical tab breaks the line as a newline does; descriptions end their paragraphs with two.
                cp = ch switch
                {
                    '\r' => ' ',
                    '\u000B' => '\n',
                    _ => ch,
                };
                i++;
            }
            if (style < 0)
                style = Intern(Current());
            codepoints.Add(cp);
            styleOf.Add(style);
        }
        for (var k = openLinks.Count - 1; k >= 0; k--)
            CloseLink(openLinks[k]);
    }

    TextStyle Current()
    {
        var s = TextStyle.Plain;
        if (colors.Count > 0)
        {
            s.hasColor = true;
            s.color = colors[^1];
        }
        s.underline = underlines > 0;
        s.link = openLinks.Count > 0 ? openLinks[^1] : -1;
        s.voffset = raises.Count > 0 ? raises[^1] : 0;
        return s;
    }

    int Intern(TextStyle s)
    {
        for (var k = 0; k < styles.Count; k++)
            if (styles[k].Equals(s))
                return k;
        styles.Add(s);
        return styles.Count - 1;
    }

    bool Apply(ReadOnlySpan<char> tag, float fontSize)
    {
        tag = tag.Trim();
        if (tag.Equals("u", StringComparison.OrdinalIgnoreCase))
        {
            underlines++;
            return true;
        }
        if (tag.Equals("/u", StringComparison.OrdinalIgnoreCase))
        {
            if (underlines == 0)
                return false;
            underlines--;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            return Pop(colors);
        if (tag.Equals("/voffset", StringComparison.OrdinalIgnoreCase))
            return Pop(raises);
        if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase))
        {
            if (openLinks.Count == 0)
                return false;
            CloseLink(openLinks[^1]);
            openLinks.RemoveAt(openLinks.Count - 1);
            return true;
        }
        var eq = tag.IndexOf('=');
        if (eq <= 0)
            return false;
        var name = tag[..eq].Trim();
        var value = Unquote(tag[(eq + 1)..].Trim());
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!Color.TryParseHex(value.ToString(), out var c))
                return false;
            colors.Add(c);
            return true;
        }
        if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
        {
            links.Add(
                new TextLink
                {
                    id = value.ToString(),
                    start = codepoints.Count,
                    end = -1,
                }
            );
            openLinks.Add(links.Count - 1);
            return true;
        }
        if (name.Equals("voffset", StringComparison.OrdinalIgnoreCase))
        {
            var scale = 1f;
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
                value = value[..^2];
            else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
            {
                value = value[..^2];
                scale = fontSize;
            }
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                return false;
            raises.Add(v * scale);
            return true;
        }
        return false;
    }

    void CloseLink(int index)
    {
        var l = links[index];
        if (l.end < 0)
        {
            l.end = codepoints.Count;
            links[index] = l;
        }
    }

    // A closing tag with nothing open is shown as written, like any other text in angle brackets.
    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>The text without its tags, for counting and searching.</summary>
    public static string Strip(string source)
    {
        var r = new RichText();
        r.Parse(source, 1);
        var sb = new System.Text.StringBuilder(r.Count);
        foreach (var cp in r.codepoints)
            sb.Append(char.ConvertFromUtf32(cp));
        return sb.ToString();
    }
}
