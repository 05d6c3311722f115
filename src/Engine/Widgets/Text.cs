using System.Numerics;

namespace Engine;

/// <summary>
/// Rich interface text: coloured, underlined and linked runs, wrapped to its rectangle, with a
/// visible-character limit for typewriter reveals that never moves a line. Glyphs are rasterised at the
/// pixel size the window shows them at. The layout is kept and only redone when the text, face, size,
/// rectangle or settings change.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The text with its markup. Assigning a new string is enough for it to be laid out again.</summary>
    public string text = "";

    /// <summary>The face; when null, the shipped face for <see cref="fontKind"/>.</summary>
    public Font? font;

    public FontKind fontKind = FontKind.Content;

    /// <summary>The em size, interface units (40 or more still reads in a landscape window, where the upright layout is drawn smallest).</summary>
    public float fontSize = 36f;

    public TextAlignment alignment = TextAlignment.TopLeft;

    /// <summary>Whether lines break to fit the rectangle's width.</summary>
    public bool wrap = true;

    /// <summary>Extra space between lines, interface units.</summary>
    public float lineSpacing;

    /// <summary>Whether tags in the text are read as markup; off for what a player typed.</summary>
    public bool richText = true;

    /// <summary>How many characters are drawn (tags do not count; spaces and line breaks do); the rest keep their place unseen.</summary>
    public int maxVisibleCharacters = int.MaxValue;

    [NonSerialized]
    readonly TextLayout layout = new();

    [NonSerialized]
    TextLayout? measure;

    [NonSerialized]
    readonly QuadBuffer quads = new(64);

    string? builtText;
    Font? builtFont;
    float builtSize = -1,
        builtSpacing;
    Vector2 builtRect;
    TextAlignment builtAlignment;
    bool builtWrap,
        builtRich;
    string? measuredText;
    Font? measuredFont;
    float measuredSize = -1;

    public Font Face => font ?? Fonts.Get(fontKind);

    /// <summary>Sets the text and asks the canvas for a layout pass at once (fitters see the new size this frame).</summary>
    public void SetText(string value)
    {
        if (ReferenceEquals(text, value) || text == value)
            return;
        text = value ?? "";
        RequestLayout();
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            RequestLayout();
        }
    }

    public Font Font
    {
        get => Face;
        set
        {
            font = value;
            RequestLayout();
        }
    }

    protected internal override void OnEnable() => RequestLayout();

    protected internal override void OnDisable() => RequestLayout();

    /// <summary>The current layout, redone first if anything it depends on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    void EnsureLayout()
    {
        var size = RectTransform.Size;
        var face = Face;
        if (
            ReferenceEquals(builtText, text)
            && builtFont == face
            && builtSize == fontSize
            && builtRect == size
            && builtAlignment == alignment
            && builtWrap == wrap
            && builtSpacing == lineSpacing
            && builtRich == richText
        )
            return;
        var resized = builtText != null && (!ReferenceEquals(builtText, text) || builtSize != fontSize || builtFont != face);
        layout.Build(text, face, fontSize, size, alignment, wrap, lineSpacing, richText);
        builtRich = richText;
        builtText = text;
        builtFont = face;
        builtSize = fontSize;
        builtRect = size;
        builtAlignment = alignment;
        builtWrap = wrap;
        builtSpacing = lineSpacing;
        // New words may change what fitters and groups around this text want.
        if (resized)
            RequestLayout();
    }

    /// <summary>Characters once tags are taken out.</summary>
    public int CharacterCount => Layout.CharacterCount;

    /// <summary>The height the text needs at the rectangle's current width, interface units.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>The width of the longest line when nothing wraps, interface units.</summary>
    public float PreferredWidth
    {
        get
        {
            var face = Face;
            if (measure == null || !ReferenceEquals(measuredText, text) || measuredFont != face || measuredSize != fontSize)
            {
                measure ??= new TextLayout();
                measure.Build(text, face, fontSize, Vector2.Zero, TextAlignment.TopLeft, false, lineSpacing, richText);
                measuredText = text;
                measuredFont = face;
                measuredSize = fontSize;
            }
            return measure.Width;
        }
    }

    /// <summary>The id of the link under a local point of this rectangle (origin at the pivot, y up), or null.</summary>
    public string? LinkAtLocal(Vector2 local)
    {
        var r = RectTransform.LocalRect;
        return Layout.LinkAt(new Vector2(local.X - r.XMin, local.Y - r.YMax));
    }

    /// <summary>The id of the link under a window point, or null.</summary>
    public string? FindLink(Vector2 screenPoint) => Canvas.ScreenPointToLocal(RectTransform, screenPoint, out var local) ? LinkAtLocal(local) : null;

    protected internal override void Draw(DrawList list, in GraphicContext ctx)
    {
        var baseColor = DrawColor(ctx);
        if (baseColor.a <= 0 || text.Length == 0)
            return;
        var l = Layout;
        var m = Transform.LocalToWorld;
        var r = RectTransform.LocalRect;
        var ox = r.XMin;
        var oy = r.YMax;
        var scale = MathF.Abs(Transform.LossyScale.Y) * ctx.pixelScale;
        var pixelSize = Math.Max(1, (int)MathF.Round(fontSize * scale));
        var face = l.Font;
        var atlas = GlyphAtlas.Texture;
        var glyphs = l.Glyphs;
        var styles = l.Styles;
        quads.Clear();
        for (var k = 0; k < glyphs.Count; k++)
        {
            var g = glyphs[k];
            if (g.charIndex >= maxVisibleCharacters)
                break;
            var style = styles[g.style];
            var c = baseColor;
            if (style.hasColor)
                c = new Color(style.color.r, style.color.g, style.color.b, style.color.a * baseColor.a);
            var rgba = c.ToRgba32();
            var px = ox + g.x;
            var py = oy + g.baseline;
            if (!LineBreaking.IsSpace(g.codepoint))
            {
                var a = GlyphAtlas.Get(g.glyph.Face, g.glyph.Id, pixelSize);
                if (a.width > 0)
                    quads.AddGlyph(m, a, px, py, fontSize, atlas.Width, atlas.Height, rgba);
            }
            if (style.underline && (!LineBreaking.IsSpace(g.codepoint) || SpaceUnderlined(glyphs, styles, k)))
            {
                var uy = oy + l.Lines[g.line].baseline - face.UnderlinePosition * fontSize;
                var thick = MathF.Max(face.UnderlineThickness * fontSize, 1 / MathF.Max(scale, 1e-3f));
                var s = GlyphAtlas.SolidUV;
                quads.Add(m, px, uy - thick, px + g.advance, uy, s.X, s.Y, s.X, s.Y, rgba);
            }
        }
        if (!quads.IsEmpty)
            list.Add(material, atlas, quads.Vertices, quads.Indices, 0, 0, ctx.clip);
    }

    /// <summary>
    /// Whether an underlined space carries its stroke: only between two shown, underlined letters of one line,
    /// so that no stroke trails past the last word where a line wraps or past the end of an underlined run.
    /// </summary>
    bool SpaceUnderlined(IReadOnlyList<TextGlyph> glyphs, IReadOnlyList<TextStyle> styles, int k) =>
        UnderlinedLetterBeside(glyphs, styles, k, -1) && UnderlinedLetterBeside(glyphs, styles, k, 1);

    bool UnderlinedLetterBeside(IReadOnlyList<TextGlyph> glyphs, IReadOnlyList<TextStyle> styles, int k, int step)
    {
        var line = glyphs[k].line;
        for (var i = k + step; i >= 0 && i < glyphs.Count; i += step)
        {
            var g = glyphs[i];
            if (g.line != line || !styles[g.style].underline || g.charIndex >= maxVisibleCharacters)
                return false;
            if (!LineBreaking.IsSpace(g.codepoint))
                return true;
        }
        return false;
    }
}
