using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a polyline with a width and colour at each point into a triangle strip with mitred joints and
/// optional round caps. Each vertex carries in <c>data.x</c> its distance from the centre line (1 at the
/// outer rim), in <c>data.y</c> where the true edge lies on that scale and in <c>data.z</c> how far along the
/// line it lies (0 to 1); the line shader feathers
/// there, so edges stay smooth and one pixel soft at any screen density.
/// </summary>
static class LineMesh
{
    // Scratch kept between frames so that drawing lines allocates nothing once warm.
    static DrawVertex[] verts = new DrawVertex[256];
    static int[] idx = new int[512];

    /// <summary>Longest mitre, as a multiple of the half width, before a sharp corner is cut short.</summary>
    const float MiterLimit = 3f;

    /// <summary>Segments in each half circle of a round cap.</summary>
    const int CapSegments = 8;

    /// <summary>
    /// Writes the line into the current pass. <paramref name="featherWorld"/> is the soft rim added
    /// outside the true edge, in world units (about one pixel).
    /// </summary>
    public static void Write(
        DrawList list,
        Material? material,
        ReadOnlySpan<Vector3> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<uint> colors,
        bool loop,
        bool roundCaps,
        float featherWorld,
        float depth,
        int order
    )
    {
        var n = points.Length;
        if (n < 2)
            return;
        if (loop && n < 3)
            loop = false;
        var capVerts = roundCaps && !loop ? 2 * (CapSegments + 2) : 0;
        var stripPoints = loop ? n + 1 : n;
        Ensure(stripPoints * 2 + capVerts, (stripPoints - 1) * 6 + (roundCaps ? 2 * CapSegments * 3 : 0));
        var v = 0;
        var k = 0;
        // data.z runs from 0 at the first point to 1 at the last along the length, for shaders that draw a line in.
        var total = 0f;
        for (var s = 1; s < stripPoints; s++)
            total += Vector3.Distance(points[(s - 1) % n], points[s % n]);
        var travelled = 0f;
        for (var s = 0; s < stripPoints; s++)
        {
            var i = s % n;
            var p = points[i];
            if (s > 0)
                travelled += Vector3.Distance(points[(s - 1) % n], p);
            var along = total > 0 ? travelled / total : 0f;
            var prev = loop ? points[(i - 1 + n) % n] : points[Math.Max(i - 1, 0)];
            var next = loop ? points[(i + 1) % n] : points[Math.Min(i + 1, n - 1)];
            var d0 = Dir(prev, p);
            var d1 = Dir(p, next);
            if (d0 == Vector2.Zero)
                d0 = d1;
            if (d1 == Vector2.Zero)
                d1 = d0;
            var tangent = d0 + d1;
            tangent = tangent.LengthSquared() < 1e-10f ? d1 : Vector2.Normalize(tangent);
            var normal = new Vector2(-tangent.Y, tangent.X);
            var n1 = new Vector2(-d1.Y, d1.X);
            var cos = Vector2.Dot(normal, n1);
            var miter = cos > 1f / MiterLimit ? 1f / cos : MiterLimit;
            var half = widths[i] * 0.5f;
            var outer = half + featherWorld;
            var edge = outer > 0 ? half / outer : 0;
            var offset = normal * (outer * miter);
            var c = colors[i];
            verts[v++] = new DrawVertex(new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z), new Vector2(0, 1), c, new Vector4(1, edge, along, 0));
            verts[v++] = new DrawVertex(new Vector3(p.X - offset.X, p.Y - offset.Y, p.Z), new Vector2(0, 0), c, new Vector4(-1, edge, along, 0));
            if (s > 0)
            {
                var a = v - 4;
                idx[k++] = a;
                idx[k++] = a + 1;
                idx[k++] = a + 3;
                idx[k++] = a;
                idx[k++] = a + 3;
                idx[k++] = a + 2;
            }
        }
        if (capVerts > 0)
        {
            Cap(points[0], Dir(points[1], points[0]), widths[0], colors[0], featherWorld, 0f, ref v, ref k);
            Cap(points[n - 1], Dir(points[n - 2], points[n - 1]), widths[n - 1], colors[n - 1], featherWorld, 1f, ref v, ref k);
        }
        list.Add(material, Texture.White, verts.AsSpan(0, v), idx.AsSpan(0, k), depth, order, DrawList.NoClip);
    }

    /// <summary>A half disc at an end of the line, bulging along <paramref name="outward"/>.</summary>
    static void Cap(Vector3 p, Vector2 outward, float width, uint color, float feather, float along, ref int v, ref int k)
    {
        if (outward == Vector2.Zero)
            outward = Vector2.UnitX;
        var half = width * 0.5f;
        var outer = half + feather;
        var edge = outer > 0 ? half / outer : 0;
        var centre = v;
        verts[v++] = new DrawVertex(p, new Vector2(0, 0.5f), color, new Vector4(0, edge, along, 0));
        var normal = new Vector2(-outward.Y, outward.X);
        for (var s = 0; s <= CapSegments; s++)
        {
            var angle = MathF.PI * s / CapSegments;
            var dir = normal * MathF.Cos(angle) + outward * MathF.Sin(angle);
            verts[v++] = new DrawVertex(
                new Vector3(p.X + dir.X * outer, p.Y + dir.Y * outer, p.Z),
                new Vector2(0, 0.5f),
                color,
                new Vector4(1, edge, along, 0)
            );
            if (s > 0)
            {
                idx[k++] = centre;
                idx[k++] = v - 2;
                idx[k++] = v - 1;
            }
        }
    }

    static Vector2 Dir(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        var len = d.Length();
        return len <= 1e-5f ? Vector2.Zero : d / len;
    }

    static void Ensure(int v, int i)
    {
        if (verts.Length < v)
            verts = new DrawVertex[Math.Max(v, verts.Length * 2)];
        if (idx.Length < i)
            idx = new int[Math.Max(i, idx.Length * 2)];
    }
}
