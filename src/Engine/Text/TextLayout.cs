using System.Numerics;

namespace Engine;

/// <summary>
/// Sets rich text into lines inside a rectangle: wraps Latin at spaces and Chinese between characters,
/// aligns the lines, and answers what the screens ask of a text: its preferred size, which link lies
/// under a point, and how many characters there are to reveal. All buffers are kept and refilled, so
/// laying out the same text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    readonly RichText parsed = new();
    readonly List<TextGlyph> glyphs = new();
    readonly List<TextLine> lines = new();
    readonly List<float> penX = new();
    Font font = null!;
    float fontSize;

    public IReadOnlyList<TextGlyph> Glyphs => glyphs;
    public IReadOnlyList<TextLine> Lines => lines;
    public IReadOnlyList<TextStyle> Styles => parsed.styles;
    public IReadOnlyList<TextLink> Links => parsed.links;
    public Font Font => font;
    public float FontSize => fontSize;

    /// <summary>Characters once tags are taken out; the visible-character limit counts these.</summary>
    public int CharacterCount => parsed.Count;

    /// <summary>Width of the widest line, interface units.</summary>
    public float Width { get; private set; }

    /// <summary>Height from the first line's top to the last line's bottom, interface units.</summary>
    public float Height { get; private set; }

    public float LineHeight => font.LineHeight * fontSize;

    /// <summary>
    /// Lays out <paramref name="text"/> in a rectangle of <paramref name="size"/>. With <paramref name="wrap"/>
    /// lines break before they pass the width; <paramref name="lineSpacing"/> (interface units) is added between lines.
    /// Without <paramref name="markup"/> tags are shown as written.
    /// </summary>
    public void Build(string text, Font font, float fontSize, Vector2 size, TextAlignment alignment, bool wrap, float lineSpacing, bool markup = true)
    {
        this.font = font;
        this.fontSize = fontSize;
        parsed.Parse(text, fontSize, markup);
        glyphs.Clear();
        lines.Clear();
        penX.Clear();
        var cps = parsed.codepoints;
        var total = 0f;
        for (var i = 0; i < cps.Count; i++)
        {
            penX.Add(total);
            total += cps[i] == '\n' ? 0 : font.Glyph(cps[i]).Advance * fontSize;
        }
        penX.Add(total);

        var maxWidth = wrap ? size.X : float.PositiveInfinity;
        var lineStart = 0;
        var lastBreak = -1;
        for (var i = 0; i < cps.Count; i++)
        {
            var c = cps[i];
            if (c == '\n')
            {
                EndLine(lineStart, i, i + 1);
                lineStart = i + 1;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && LineBreaking.CanBreakBetween(cps[i - 1], c))
                lastBreak = i;
            if (LineBreaking.IsSpace(c))
                continue;
            var right = penX[i + 1] - penX[lineStart];
            if (right > maxWidth && i > lineStart)
            {
                var at = lastBreak > lineStart ? lastBreak : i;
                // A closing mark that cannot start a line is pulled back with the character before it.
                if (at == i && lastBreak <= lineStart && LineBreaking.IsNoStart(c) && i - 1 > lineStart)
                    at = i - 1;
                at = KeepCompany(lineStart, at, maxWidth);
                EndLine(lineStart, at, at);
                lineStart = at;
                lastBreak = -1;
            }
        }
        if (cps.Count > 0)
            EndLine(lineStart, cps.Count, cps.Count);

        Place(size, alignment, lineSpacing);
    }

    /// <summary>
    /// Moves a wrap back to the break before it when the wrap would leave one Chinese character (with only its
    /// closing marks) alone on the paragraph's last line: the line above gives up its last character or word,
    /// so that the paragraph ends on a line of two. A wrap that cannot move, or whose last line would not fit, stays.
    /// </summary>
    int KeepCompany(int lineStart, int at, float maxWidth)
    {
        var cps = parsed.codepoints;
        var end = at;
        var lone = -1;
        for (; end < cps.Count && cps[end] != '\n'; end++)
        {
            var c = cps[end];
            if (LineBreaking.IsSpace(c) || LineBreaking.IsNoStart(c))
                continue;
            if (lone >= 0 || !LineBreaking.IsCjk(c))
                return at;
            lone = end;
        }
        if (lone < 0)
            return at;
        // The latest earlier break that still leaves the line above more than one character.
        for (var b = at - 1; b > lineStart + 1; b--)
            if (!LineBreaking.IsSpace(cps[b]) && LineBreaking.CanBreakBetween(cps[b - 1], cps[b]))
                return penX[end] - penX[b] <= maxWidth ? b : at;
        return at;
    }

    void EndLine(int start, int end, int next)
    {
        var cps = parsed.codepoints;
        var visibleEnd = end;
        while (visibleEnd > start && LineBreaking.IsSpace(cps[visibleEnd - 1]))
            visibleEnd--;
        var line = new TextLine { firstGlyph = glyphs.Count, width = penX[visibleEnd] - penX[start] };
        for (var i = start; i < next && i < cps.Count; i++)
        {
            if (cps[i] == '\n')
                continue;
            var g = font.Glyph(cps[i]);
            glyphs.Add(
                new TextGlyph
                {
                    glyph = g,
                    codepoint = cps[i],
                    charIndex = i,
                    line = lines.Count,
                    style = parsed.styleOf[i],
                    x = penX[i] - penX[start],
                    advance = g.Advance * fontSize,
                }
            );
        }
        line.glyphCount = glyphs.Count - line.firstGlyph;
        lines.Add(line);
    }

    void Place(Vector2 size, TextAlignment alignment, float lineSpacing)
    {
        var ascent = font.Ascent * fontSize;
        var lineHeight = LineHeight;
        var n = lines.Count;
        Height = n == 0 ? 0 : n * lineHeight + (n - 1) * lineSpacing;
        var vertical = (int)alignment & 0xFF00;
        var horizontal = (int)alignment & 0xFF;
        var top = vertical switch
        {
            512 => -(size.Y - Height) / 2,
            1024 => -(size.Y - Height),
            _ => 0f,
        };
        Width = 0;
        for (var l = 0; l < n; l++)
        {
            var line = lines[l];
            line.top = top - l * (lineHeight + lineSpacing);
            line.bottom = line.top - lineHeight;
            line.baseline = line.top - ascent;
            var shift = horizontal switch
            {
                2 => (size.X - line.width) / 2,
                4 => size.X - line.width,
                _ => 0f,
            };
            Width = MathF.Max(Width, line.width);
            lines[l] = line;
            for (var k = line.firstGlyph; k < line.firstGlyph + line.glyphCount; k++)
            {
                var g = glyphs[k];
                g.x += shift;
                g.baseline = line.baseline + parsed.styles[g.style].voffset + g.glyph.Rise * fontSize;
                glyphs[k] = g;
            }
        }
    }

    /// <summary>
    /// The id of the link under a point given relative to the rectangle's top-left corner (y up), or null.
    /// A link that wraps is hit on every line it covers; the hit box of a character is its advance by its line's height.
    /// </summary>
    public string? LinkAt(Vector2 point)
    {
        if (parsed.links.Count == 0)
            return null;
        for (var k = 0; k < glyphs.Count; k++)
        {
            var g = glyphs[k];
            var link = parsed.styles[g.style].link;
            if (link < 0)
                continue;
            var line = lines[g.line];
            if (point.X >= g.x && point.X <= g.x + g.advance && point.Y <= line.top && point.Y >= line.bottom)
                return parsed.links[link].id;
        }
        return null;
    }
}
