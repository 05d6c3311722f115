namespace Engine;

/// <summary>How a run of characters looks: its colour (if a tag set one), underline, link and raise.</summary>
public struct TextStyle : IEquatable<TextStyle>
{
    public bool hasColor;
    public Color color;
    public bool underline;

    /// <summary>Index into the text's links, or -1.</summary>
    public int link;

    /// <summary>How far the characters are raised, in interface units.</summary>
    public float voffset;

    public static readonly TextStyle Plain = new() { link = -1 };

    public readonly bool Equals(TextStyle o) =>
        hasColor == o.hasColor && color == o.color && underline == o.underline && link == o.link && voffset == o.voffset;

    public override readonly bool Equals(object? obj) => obj is TextStyle s && Equals(s);

    public override readonly int GetHashCode() => HashCode.Combine(hasColor, color, underline, link, voffset);
}

/// <summary>One placed character: pen position on its baseline relative to the rectangle's top-left corner (y up).</summary>
public struct TextGlyph
{
    public FontGlyph glyph;
    public int codepoint;

    /// <summary>Index among the characters left once tags are taken out.</summary>
    public int charIndex;
    public int line;
    public int style;
    public float x;
    public float baseline;
    public float advance;
}

/// <summary>One laid-out line: its glyphs, its width without trailing spaces, and its box (y up, top-left origin).</summary>
public struct TextLine
{
    public int firstGlyph;
    public int glyphCount;
    public float width;
    public float top;
    public float bottom;
    public float baseline;
}

/// <summary>A link in the text: its id and the characters it covers (end exclusive).</summary>
public struct TextLink
{
    public string id;
    public int start;
    public int end;
}
