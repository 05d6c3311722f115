using SkiaSharp;

namespace Engine;

/// <summary>
/// A typeface that interface text is set in: it measures characters for layout and rasterises glyphs
/// into the shared <see cref="GlyphAtlas"/>. Characters it lacks (Chinese, for the Latin faces) come
/// from its <see cref="fallback"/>.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The font file, relative to the content folder ("fonts/Quicksand-Regular.ttf").</summary>
    public string file = "";

    /// <summary>Where characters missing from this face are taken from; may be null.</summary>
    public Font? fallback;

    // Layout measures at this size and scales, so that advances do not depend on the window.
    const float MeasureSize = 64f;

    [NonSerialized]
    SKTypeface? typeface;

    [NonSerialized]
    SKFont? measure;

    [NonSerialized]
    readonly Dictionary<int, FontGlyph> glyphs = new();

    [NonSerialized]
    float ascent,
        descent,
        leading,
        underlinePosition,
        underlineThickness;

    /// <summary>Opens a font file by its full path.</summary>
    public static Font Open(string path, Font? fallback = null)
    {
        var font = new Font { file = path, fallback = fallback };
        font.Load(path);
        return font;
    }

    void Load(string path)
    {
        typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path}: not a font file this engine can read.");
        measure = new SKFont(typeface, MeasureSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var m = measure.Metrics;
        ascent = -m.Ascent / MeasureSize;
        descent = m.Descent / MeasureSize;
        leading = m.Leading / MeasureSize;
        underlinePosition = (m.UnderlinePosition ?? m.Descent * 0.4f) / MeasureSize;
        underlineThickness = Math.Max(m.UnderlineThickness ?? MeasureSize * 0.05f, MeasureSize * 0.04f) / MeasureSize;
    }

    void EnsureLoaded()
    {
        if (typeface != null)
            return;
        var path = Path.IsPathRooted(file) ? file : Path.Combine(Application.ContentPath, file);
        Load(path);
    }

    /// <summary>Height above the baseline, as a fraction of the font size.</summary>
    public float Ascent
    {
        get
        {
            EnsureLoaded();
            return ascent;
        }
    }

    /// <summary>Depth below the baseline, as a fraction of the font size.</summary>
    public float Descent
    {
        get
        {
            EnsureLoaded();
            return descent;
        }
    }

    /// <summary>Baseline to baseline, as a fraction of the font size.</summary>
    public float LineHeight
    {
        get
        {
            EnsureLoaded();
            return ascent + descent + leading;
        }
    }

    /// <summary>How far below the baseline an underline sits, as a fraction of the font size.</summary>
    public float UnderlinePosition
    {
        get
        {
            EnsureLoaded();
            return underlinePosition;
        }
    }

    public float UnderlineThickness
    {
        get
        {
            EnsureLoaded();
            return underlineThickness;
        }
    }

    /// <summary>True when this face itself has a glyph for the character.</summary>
    public bool Covers(int codepoint)
    {
        EnsureLoaded();
        return measure!.GetGlyph(codepoint) != 0;
    }

    /// <summary>The glyph for a character, from this face or its fallbacks; the missing-glyph box if none has it.</summary>
    public FontGlyph Glyph(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var g))
            return g;
        EnsureLoaded();
        g = Find(codepoint) ?? Make(this, 0);
        glyphs[codepoint] = g;
        return g;
    }

    FontGlyph? Find(int codepoint)
    {
        for (var f = this; f != null; f = f.fallback)
        {
            f.EnsureLoaded();
            var id = f.measure!.GetGlyph(codepoint);
            if (id != 0)
                return Make(f, id, ReferenceEquals(f, this) ? 0 : RiseOf(f));
        }
        return null;
    }

    // A borrowed glyph keeps its own face's proportions: a Chinese face's box stands higher above the
    // baseline than a Latin serif's, so set on the Latin baseline it would float above the line. Moving it
    // so that the middle of its face's box meets the middle of this face's box centres it in the line,
    // and leaves faces with the same box where they are.
    float RiseOf(Font other) => ((ascent - descent) - (other.ascent - other.descent)) / 2;

    static FontGlyph Make(Font owner, ushort id, float rise = 0)
    {
        Span<ushort> ids = stackalloc ushort[1];
        ids[0] = id;
        Span<float> widths = stackalloc float[1];
        owner.measure!.GetGlyphWidths(ids, widths, Span<SKRect>.Empty);
        return new FontGlyph(owner, id, widths[0] / MeasureSize, rise);
    }

    /// <summary>Rasterises one glyph at a pixel size: coverage bytes, size and offset of its box from the pen.</summary>
    internal byte[] Rasterise(ushort glyph, int pixelSize, out int width, out int height, out int left, out int top)
    {
        EnsureLoaded();
        using var font = new SKFont(typeface, pixelSize)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
        };
        using var path = font.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty)
        {
            width = height = left = top = 0;
            return Array.Empty<byte>();
        }
        var b = path.Bounds;
        left = (int)MathF.Floor(b.Left) - 1;
        top = (int)MathF.Floor(b.Top) - 1;
        width = (int)MathF.Ceiling(b.Right) + 1 - left;
        height = (int)MathF.Ceiling(b.Bottom) + 1 - top;
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        var pixels = new byte[width * height];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, width);
                var canvas = surface.Canvas;
                canvas.Translate(-left, -top);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                canvas.DrawPath(path, paint);
                canvas.Flush();
            }
        }
        return pixels;
    }
}

/// <summary>
/// A character resolved to a face and glyph, with its advance and how far it is raised off the asking face's
/// baseline (negative: lowered), both as fractions of the font size. Only glyphs from a fallback face are raised.
/// </summary>
public readonly record struct FontGlyph(Font Face, ushort Id, float Advance, float Rise = 0);
