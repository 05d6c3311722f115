using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The one texture that every interface glyph is drawn from. Glyphs are rasterised on first use at the
/// exact pixel size the screen shows them at, so text stays sharp at any window size; a new size or a
/// new character costs one rasterisation, after which drawing it allocates nothing.
/// </summary>
public static class GlyphAtlas
{
    const int Width = 1024;
    const int Padding = 1;

    static readonly Dictionary<Key, AtlasGlyph> entries = new();
    static Texture? texture;
    static int shelfX,
        shelfY,
        shelfHeight;

    /// <summary>Glyphs larger than this many pixels are drawn scaled up from this size.</summary>
    public const int MaxPixelSize = 200;

    public static Texture Texture => texture ??= Create();

    // A solid block in the corner lets underlines and carets draw from the same texture as the glyphs.
    const int Solid = 4;

    static Texture Create()
    {
        var t = new Texture(Width, 1024) { Name = "glyph atlas" };
        FillSolid(t.Pixels!);
        shelfX = Solid + Padding;
        shelfHeight = Solid;
        return t;
    }

    static void FillSolid(byte[] pixels)
    {
        for (var y = 0; y < Solid; y++)
            Array.Fill(pixels, (byte)255, y * Width * 4, Solid * 4);
    }

    /// <summary>A texture coordinate inside the solid block, for lines drawn with the glyphs.</summary>
    public static System.Numerics.Vector2 SolidUV => new(Solid / 2f / Width, 1 - Solid / 2f / Texture.Height);

    /// <summary>How many glyph images the atlas holds, for the benchmark and tests.</summary>
    public static int Count => entries.Count;

    /// <summary>The atlas entry for a glyph at a pixel size, rasterised now if it is new.</summary>
    public static AtlasGlyph Get(Font face, ushort glyph, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var key = new Key(face, glyph, pixelSize);
        if (entries.TryGetValue(key, out var e))
            return e;
        var coverage = face.Rasterise(glyph, pixelSize, out var w, out var h, out var left, out var top);
        e = new AtlasGlyph
        {
            pixelSize = pixelSize,
            width = w,
            height = h,
            left = left,
            top = top,
        };
        if (w > 0 && h > 0)
        {
            Place(w, h, out e.x, out e.y);
            Blit(coverage, w, h, e.x, e.y);
        }
        entries[key] = e;
        return e;
    }

    static void Place(int w, int h, out int x, out int y)
    {
        var tex = Texture;
        if (shelfX + w + Padding > Width)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        while (shelfY + h + Padding > tex.Height)
        {
            if (tex.Height * 2 > MaxHeight)
            {
                Restart(tex);
                break;
            }
            Grow(tex);
        }
        x = shelfX;
        y = shelfY;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
    }

    /// <summary>The atlas never grows taller than this; once full it starts afresh (pixels).</summary>
    public const int MaxHeight = 4096;

    // Resizing a window through many sizes leaves glyphs at sizes no longer shown. Rather than grow without
    // end, a full atlas forgets everything and the glyphs on screen are rasterised again as they are drawn;
    // only the frame in which that happens may show a few wrong glyphs.
    static void Restart(Texture tex)
    {
        entries.Clear();
        var pixels = tex.Pixels!;
        Array.Clear(pixels, 0, pixels.Length);
        FillSolid(pixels);
        shelfX = Solid + Padding;
        shelfY = 0;
        shelfHeight = Solid;
        tex.MarkChanged();
        Restarts++;
    }

    /// <summary>How many times the atlas filled up and started afresh.</summary>
    public static int Restarts { get; private set; }

    // Growing only adds rows at the bottom, so every placed glyph keeps its pixel position; quads already
    // written this frame keep the old height in their coordinates and look right again from the next frame.
    static void Grow(Texture tex)
    {
        var old = tex.Pixels!;
        var pixels = new byte[Width * tex.Height * 2 * 4];
        Array.Copy(old, pixels, old.Length);
        tex.SetPixels(Width, tex.Height * 2, pixels);
    }

    static void Blit(byte[] coverage, int w, int h, int x, int y)
    {
        var tex = Texture;
        var pixels = tex.Pixels!;
        for (var row = 0; row < h; row++)
        {
            var dst = ((y + row) * Width + x) * 4;
            var src = row * w;
            for (var col = 0; col < w; col++, dst += 4)
            {
                pixels[dst] = 255;
                pixels[dst + 1] = 255;
                pixels[dst + 2] = 255;
                pixels[dst + 3] = coverage[src + col];
            }
        }
        tex.MarkChanged();
    }

    readonly struct Key(Font face, ushort glyph, int size) : IEquatable<Key>
    {
        readonly Font face = face;
        readonly ushort glyph = glyph;
        readonly int size = size;

        public bool Equals(Key o) => ReferenceEquals(face, o.face) && glyph == o.glyph && size == o.size;

        public override bool Equals(object? obj) => obj is Key k && Equals(k);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(face), glyph, size);
    }
}

/// <summary>Where one rasterised glyph sits in the atlas (pixels, top row first) and how it hangs from the pen.</summary>
public struct AtlasGlyph
{
    public int pixelSize;
    public int x;
    public int y;
    public int width;
    public int height;

    /// <summary>Offset of the image's top-left corner from the pen on the baseline, in pixels, y down.</summary>
    public int left;
    public int top;
}
