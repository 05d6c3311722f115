using System.Numerics;

namespace Engine;

/// <summary>
/// Draws one rectangle for a shader to paint, such as an environment's moving backdrop; it can stretch
/// itself over the whole view of each camera that draws it, at its own depth.
/// </summary>
public sealed class QuadRenderer : Renderer
{
    /// <summary>Cover each camera's whole view instead of a rectangle of <see cref="size"/>.</summary>
    public bool fillView = true;

    /// <summary>Width and height in world units, centred on the object, when not filling the view.</summary>
    public Vector2 size = Vector2.One;

    public Color color = Color.white;

    public override void Draw(DrawList list)
    {
        var c = color.ToRgba32();
        var camera = FrameDrawer.CurrentCamera;
        Vector3 a,
            b,
            d,
            e;
        if (fillView && camera != null)
        {
            var z = Transform.Position.Z - camera.Transform.Position.Z;
            a = camera.ViewportToWorldPoint(new Vector3(0, 0, z));
            b = camera.ViewportToWorldPoint(new Vector3(1, 0, z));
            d = camera.ViewportToWorldPoint(new Vector3(1, 1, z));
            e = camera.ViewportToWorldPoint(new Vector3(0, 1, z));
        }
        else
        {
            var m = Transform.LocalToWorld;
            var h = size * 0.5f;
            a = Vector3.Transform(new Vector3(-h.X, -h.Y, 0), m);
            b = Vector3.Transform(new Vector3(h.X, -h.Y, 0), m);
            d = Vector3.Transform(new Vector3(h.X, h.Y, 0), m);
            e = Vector3.Transform(new Vector3(-h.X, h.Y, 0), m);
        }
        list.AddQuad(
            DrawMaterial,
            null,
            new DrawVertex(a, new Vector2(0, 0), c),
            new DrawVertex(b, new Vector2(1, 0), c),
            new DrawVertex(d, new Vector2(1, 1), c),
            new DrawVertex(e, new Vector2(0, 1), c),
            SortDepth,
            sortingOrder,
            DrawList.NoClip
        );
    }
}
