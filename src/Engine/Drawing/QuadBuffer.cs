using System.Numerics;

namespace Engine;

/// <summary>
/// A reusable buffer of textured quads for a draw list, four corners and two triangles a quad, that
/// doubles when it runs out of room. Its room is made at the first quad: most texts of a screen never
/// draw (folded, faded or on a page not shown), and a list of a hundred rows would otherwise hold
/// megabytes of empty corners.
/// </summary>
public sealed class QuadBuffer(int quads)
{
    DrawVertex[] verts = [];
    int[] idx = [];
    int vc;
    int ic;

    public ReadOnlySpan<DrawVertex> Vertices => verts.AsSpan(0, vc);

    public ReadOnlySpan<int> Indices => idx.AsSpan(0, ic);

    public bool IsEmpty => ic == 0;

    public void Clear()
    {
        vc = 0;
        ic = 0;
    }

    /// <summary>
    /// Adds one glyph of the glyph atlas (<paramref name="atlasWidth"/> × <paramref name="atlasHeight"/> pixels),
    /// rasterised at its own pixel size and drawn at <paramref name="fontSize"/>, hung from the pen at
    /// (<paramref name="penX"/>, <paramref name="baseline"/>).
    /// </summary>
    public void AddGlyph(in Matrix4x4 m, in AtlasGlyph a, float penX, float baseline, float fontSize, float atlasWidth, float atlasHeight, uint rgba)
    {
        var k = fontSize / a.pixelSize;
        var x0 = penX + a.left * k;
        var y1 = baseline - a.top * k;
        Add(
            m,
            x0,
            y1 - a.height * k,
            x0 + a.width * k,
            y1,
            a.x / atlasWidth,
            1 - (a.y + a.height) / atlasHeight,
            (a.x + a.width) / atlasWidth,
            1 - a.y / atlasHeight,
            rgba
        );
    }

    /// <summary>Adds the rectangle from (x0, y0) to (x1, y1) through <paramref name="m"/>, with the atlas rectangle (u0, v0)–(u1, v1).</summary>
    public void Add(in Matrix4x4 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, uint rgba)
    {
        if (vc + 4 > verts.Length)
            Array.Resize(ref verts, Math.Max(verts.Length * 2, Math.Max(quads, 1) * 4));
        if (ic + 6 > idx.Length)
            Array.Resize(ref idx, Math.Max(idx.Length * 2, Math.Max(quads, 1) * 6));
        verts[vc] = Corner(m, x0, y0, u0, v0, rgba);
        verts[vc + 1] = Corner(m, x1, y0, u1, v0, rgba);
        verts[vc + 2] = Corner(m, x1, y1, u1, v1, rgba);
        verts[vc + 3] = Corner(m, x0, y1, u0, v1, rgba);
        idx[ic] = vc;
        idx[ic + 1] = vc + 1;
        idx[ic + 2] = vc + 2;
        idx[ic + 3] = vc;
        idx[ic + 4] = vc + 2;
        idx[ic + 5] = vc + 3;
        vc += 4;
        ic += 6;
    }

    static DrawVertex Corner(in Matrix4x4 m, float x, float y, float u, float v, uint rgba) =>
        new(Vector3.Transform(new Vector3(x, y, 0), m), new Vector2(u, v), rgba);
}
