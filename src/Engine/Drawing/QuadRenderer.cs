using System.Numerics;

namespace Engine;

/// <summary>
/// Draws one rectangle for a shader to paint, such as an environment's moving backdrop; it can stretch
/// itself over the whole view of each camera that draws it, at its own depth. A quad that would paint
/// nothing (a veil faded out) is left out of the frame: a software renderer spends milliseconds blending
/// a clear rectangle over the whole screen.
/// </summary>
public sealed class QuadRenderer : Renderer
{
    /// <summary>Cover each camera's whole view instead of a rectangle of <see cref="size"/>.</summary>
    public bool fillView = true;

    /// <summary>Width and height in world units, centred on the object, when not filling the view.</summary>
    public Vector2 size = Vector2.One;

    public Color color = Color.white;

    /// <summary>
    /// A float of the material that its shader multiplies the painted alpha by, such as "_Alpha": while it
    /// is 0 the quad paints nothing and is not drawn. Empty for none.
    /// </summary>
    public string clearWith = "";

    [NonSerialized]
    string clearWithName = "";

    [NonSerialized]
    int clearWithId;

    /// <summary>
    /// True when drawing would change no pixel: the plain picture shader blends by the corner colour's alpha,
    /// and a shader's own <see cref="clearWith"/> float scales its alpha.
    /// </summary>
    public bool PaintsNothing
    {
        get
        {
            var m = DrawMaterial;
            if (m == null)
                return color.a <= 0f;
            if (clearWith.Length == 0)
                return false;
            if (!ReferenceEquals(clearWithName, clearWith))
            {
                clearWithName = clearWith;
                clearWithId = ShaderProperty.Id(clearWith);
            }
            return m.GetFloat(clearWithId) <= 0f;
        }
    }

    public override void Draw(DrawList list)
    {
        if (PaintsNothing)
            return;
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
