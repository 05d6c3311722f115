using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite or a plain coloured rectangle on the interface: stretched, sliced (the sprite's borders
/// kept at their size while the middle stretches) or filled to a fraction, for bars and radial timers.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    [ContentKey("imageType")]
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where filling starts: 0 left or bottom (radial: top), 1 right or top (radial: bottom).</summary>
    public int fillOrigin;

    /// <summary>The shown fraction of a filled image, 0 to 1.</summary>
    public float fillAmount = 1f;

    /// <summary>Radial fills turn clockwise when set.</summary>
    public bool fillClockwise = true;

    // Made at the first draw, to the size the image's kind needs: most images of a screen are never drawn
    // (folded, faded or on a page not shown), and a simple one needs a ninth of a sliced one's room.
    [NonSerialized]
    DrawVertex[] verts = [];

    [NonSerialized]
    int[] idx = [];

    int vertexCount,
        indexCount;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    protected internal override void OnEnable() => RequestLayout();

    protected internal override void OnDisable() => RequestLayout();

    protected internal override void Draw(DrawList list, in GraphicContext ctx)
    {
        var c = DrawColor(ctx);
        if (c.a <= 0)
            return;
        var rgba = c.ToRgba32();
        var r = RectTransform.LocalRect;
        var m = Transform.LocalToWorld;
        var uv = sprite?.uv ?? new Rect(0, 0, 1, 1);
        vertexCount = indexCount = 0;
        if (type == ImageType.Sliced && sprite != null && sprite.border != Vector4.Zero)
            Sliced(m, r, uv, rgba);
        else if (type == ImageType.Filled && fillMethod == FillMethod.Radial360)
            Radial(m, r, uv, rgba);
        else
        {
            var x0 = 0f;
            var y0 = 0f;
            var x1 = 1f;
            var y1 = 1f;
            if (type == ImageType.Filled)
            {
                var f = Math.Clamp(fillAmount, 0, 1);
                if (f <= 0)
                    return;
                if (fillMethod == FillMethod.Horizontal)
                {
                    if (fillOrigin == 1)
                        x0 = 1 - f;
                    else
                        x1 = f;
                }
                else if (fillOrigin == 1)
                    y0 = 1 - f;
                else
                    y1 = f;
            }
            Quad(m, r, uv, x0, y0, x1, y1, rgba);
        }
        list.Add(material, sprite?.texture, verts.AsSpan(0, vertexCount), idx.AsSpan(0, indexCount), 0, 0, ctx.clip);
    }

    // Fractions of the rectangle and of the sprite region coincide for simple quads.
    void Quad(in Matrix4x4 m, Rect r, Rect uv, float x0, float y0, float x1, float y1, uint rgba) =>
        QuadAt(
            m,
            r.x + r.width * x0,
            r.y + r.height * y0,
            r.x + r.width * x1,
            r.y + r.height * y1,
            uv.x + uv.width * x0,
            uv.y + uv.height * y0,
            uv.x + uv.width * x1,
            uv.y + uv.height * y1,
            rgba
        );

    void QuadAt(in Matrix4x4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba)
    {
        Ensure(4, 6);
        var b = vertexCount;
        verts[b] = Vertex(m, x0, y0, u0, v0, rgba);
        verts[b + 1] = Vertex(m, x1, y0, u1, v0, rgba);
        verts[b + 2] = Vertex(m, x1, y1, u1, v1, rgba);
        verts[b + 3] = Vertex(m, x0, y1, u0, v1, rgba);
        vertexCount += 4;
        idx[indexCount++] = b;
        idx[indexCount++] = b + 1;
        idx[indexCount++] = b + 2;
        idx[indexCount++] = b;
        idx[indexCount++] = b + 2;
        idx[indexCount++] = b + 3;
    }

    void Sliced(in Matrix4x4 m, Rect r, Rect uv, uint rgba)
    {
        var s = sprite!;
        var tw = Math.Max(1, s.texture.Width);
        var th = Math.Max(1, s.texture.Height);
        // Borders are reference pixels; a rectangle smaller than both borders shrinks them evenly.
        var shrinkX = MathF.Min(1, r.width / MathF.Max(1e-3f, s.border.X + s.border.Z));
        var shrinkY = MathF.Min(1, r.height / MathF.Max(1e-3f, s.border.Y + s.border.W));
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + s.border.X * shrinkX, r.XMax - s.border.Z * shrinkX, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + s.border.Y * shrinkY, r.YMax - s.border.W * shrinkY, r.YMax };
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + s.border.X / tw, uv.XMax - s.border.Z / tw, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + s.border.Y / th, uv.YMax - s.border.W / th, uv.YMax };
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
            if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                QuadAt(m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], rgba);
    }

    // A fan from the centre; the sweep is measured in the unit square so the eight corner and edge
    // rays keep the rectangle's edges straight.
    void Radial(in Matrix4x4 m, Rect r, Rect uv, uint rgba)
    {
        var f = Math.Clamp(fillAmount, 0, 1);
        if (f <= 0)
            return;
        Ensure(12, 30);
        var b = vertexCount;
        verts[vertexCount++] = Vertex(m, r.Center.X, r.Center.Y, uv.Center.X, uv.Center.Y, rgba);
        var sweep = f * MathF.Tau;
        var start = fillOrigin == 1 ? MathF.PI : 0f;
        var steps = (int)MathF.Ceiling(f * 8);
        for (var k = 0; k <= steps; k++)
        {
            var a = MathF.Min(k * MathF.Tau / 8, sweep);
            var ang = start + (fillClockwise ? a : -a);
            var dx = MathF.Sin(ang);
            var dy = MathF.Cos(ang);
            var t = 1 / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            var nx = (dx * t + 1) / 2;
            var ny = (dy * t + 1) / 2;
            verts[vertexCount++] = Vertex(m, r.x + r.width * nx, r.y + r.height * ny, uv.x + uv.width * nx, uv.y + uv.height * ny, rgba);
            if (k > 0)
            {
                idx[indexCount++] = b;
                idx[indexCount++] = vertexCount - 2;
                idx[indexCount++] = vertexCount - 1;
            }
        }
    }

    void Ensure(int v, int i)
    {
        if (vertexCount + v > verts.Length)
            Array.Resize(ref verts, Math.Max(verts.Length * 2, vertexCount + v));
        if (indexCount + i > idx.Length)
            Array.Resize(ref idx, Math.Max(idx.Length * 2, indexCount + i));
    }
}
