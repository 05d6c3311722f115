using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A short line of text drawn on the field itself, such as a damage number: sized in world units, centred
/// on its object and rasterised at the size the main camera shows it, so it stays sharp at any window size.
/// </summary>
public sealed class FieldText : Renderer
{
    public string text = "";

    /// <summary>The face; when null, the shipped face for <see cref="fontKind"/>.</summary>
    public Font? font;

    public FontKind fontKind = FontKind.Title;

    /// <summary>The em size, world units.</summary>
    public float fontSize = 0.3f;

    public Color color = Color.white;

    /// <summary>
    /// An ink halo laid behind the glyphs, so that figures read over bright panes and coloured skies alike; it
    /// fades with the text. Alpha 0 draws none.
    /// </summary>
    public Color halo = new(0, 0, 0, 0);

    /// <summary>How far the halo reaches past each glyph's edge, in ems.</summary>
    public float haloWidth = 0.07f;

    [NonSerialized]
    readonly TextLayout layout = new();

    [NonSerialized]
    readonly QuadBuffer quads = new(8);

    string? builtText;
    Font? builtFont;
    float builtSize = -1;

    public Font Face => font ?? Fonts.Get(fontKind);

    public void SetText(string value) => text = value ?? "";

    /// <summary>Window pixels per world unit through the main camera; the reference layout's when there is none.</summary>
    static float PixelsPerUnit()
    {
        var camera = Camera.main;
        var half = camera != null && camera.orthographicSize > 0 ? camera.orthographicSize : 8f;
        return Screen.height / (2 * half);
    }

    public override void Draw(DrawList list)
    {
        if (color.a <= 0 || text.Length == 0 || fontSize <= 0)
            return;
        var face = Face;
        // The box is wide enough for any short line, so centring in it centres on the object.
        var box = new Vector2(fontSize * 64, fontSize * 4);
        if (!ReferenceEquals(builtText, text) || builtFont != face || builtSize != fontSize)
        {
            layout.Build(text, face, fontSize, box, TextAlignment.Center, false, 0, false);
            builtText = text;
            builtFont = face;
            builtSize = fontSize;
        }
        var m = Transform.LocalToWorld;
        var scale = MathF.Abs(Transform.LossyScale.Y) * PixelsPerUnit();
        var pixelSize = Math.Clamp((int)MathF.Round(fontSize * scale), 1, GlyphAtlas.MaxPixelSize);
        var atlas = GlyphAtlas.Texture;
        var tw = (float)atlas.Width;
        var th = (float)atlas.Height;
        var rgba = color.ToRgba32();
        var ink = new Color(halo.r, halo.g, halo.b, halo.a * color.a).ToRgba32();
        var reach = fontSize * haloWidth;
        var ox = -box.X / 2;
        var oy = box.Y / 2;
        var glyphs = layout.Glyphs;
        quads.Clear();
        // The halo goes down first, as four copies of every glyph pushed out on the diagonals, so that no
        // glyph's halo covers a neighbour's figure; then the glyphs themselves.
        var copies = halo.a > 0 && reach > 0 ? 4 : 0;
        for (var pass = copies; pass >= 0; pass--)
        {
            var dx =
                pass == 0 ? 0
                : (pass & 1) == 0 ? reach
                : -reach;
            var dy =
                pass == 0 ? 0
                : pass < 3 ? reach
                : -reach;
            var tint = pass == 0 ? rgba : ink;
            for (var k = 0; k < glyphs.Count; k++)
            {
                var g = glyphs[k];
                if (LineBreaking.IsSpace(g.codepoint))
                    continue;
                var a = GlyphAtlas.Get(g.glyph.Face, g.glyph.Id, pixelSize);
                if (a.width <= 0)
                    continue;
                quads.AddGlyph(m, a, ox + g.x + dx, oy + g.baseline + dy, fontSize, tw, th, tint);
            }
        }
        if (!quads.IsEmpty)
            list.Add(DrawMaterial, atlas, quads.Vertices, quads.Indices, SortDepth, sortingOrder, DrawList.NoClip);
    }
}
