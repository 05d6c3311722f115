using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite (or, without one, a plain quad for a shader) at its object's transform, tinted by a
/// colour and optionally mirrored. Bricks, icons and glows are sprite renderers.
/// </summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    /// <summary>Tint multiplied with the sprite's pixels, alpha included.</summary>
    public Color color = Color.white;

    public bool flipX;
    public bool flipY;

    /// <summary>Simple draws at the sprite's own size; Sized stretches it to <see cref="size"/>.</summary>
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>Size in world units for Sized mode, and for a renderer without a sprite.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Four floats handed to the shader with each corner, such as a brick's health ratio.</summary>
    [NonSerialized]
    public Vector4 vertexData;

    /// <summary>The size drawn, in world units before the transform's scale.</summary>
    public Vector2 DrawSize => sprite == null || drawMode == SpriteDrawMode.Sized ? size : sprite.WorldSize;

    public override void Draw(DrawList list)
    {
        var s = DrawSize;
        // A fully faded sprite with the plain shader shows nothing, so it costs nothing either.
        if (s.X == 0 || s.Y == 0 || (color.a <= 0 && DrawMaterial == null))
            return;
        var pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        var uv = sprite?.uv ?? new Rect(0, 0, 1, 1);
        float u0 = uv.x,
            u1 = uv.XMax,
            v0 = uv.y,
            v1 = uv.YMax;
        if (flipX)
            (u0, u1) = (u1, u0);
        if (flipY)
            (v0, v1) = (v1, v0);
        var x0 = -pivot.X * s.X;
        var y0 = -pivot.Y * s.Y;
        var x1 = x0 + s.X;
        var y1 = y0 + s.Y;
        var m = Transform.LocalToWorld;
        var c = color.ToRgba32();
        list.AddQuad(
            DrawMaterial,
            sprite?.texture,
            new DrawVertex(Vector3.Transform(new Vector3(x0, y0, 0), m), new Vector2(u0, v0), c, vertexData),
            new DrawVertex(Vector3.Transform(new Vector3(x1, y0, 0), m), new Vector2(u1, v0), c, vertexData),
            new DrawVertex(Vector3.Transform(new Vector3(x1, y1, 0), m), new Vector2(u1, v1), c, vertexData),
            new DrawVertex(Vector3.Transform(new Vector3(x0, y1, 0), m), new Vector2(u0, v1), c, vertexData),
            SortDepth,
            sortingOrder,
            DrawList.NoClip
        );
    }
}

public enum SpriteDrawMode
{
    Simple,
    Sized,
}
