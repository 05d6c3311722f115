using System.Numerics;

namespace Engine;

/// <summary>A region of a texture with a pivot and a size in world units.</summary>
public sealed class Sprite : Asset
{
    [NonSerialized]
    public Texture texture = Texture.White;

    /// <summary>The region in texture coordinates (0 to 1), lower-left corner first.</summary>
    [NonSerialized]
    public Rect uv = new(0, 0, 1, 1);

    /// <summary>Pivot as a fraction of the size; (0.5, 0.5) is the centre.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Edges kept unstretched when an interface image is sliced: left, bottom, right, top, in pixels.</summary>
    public Vector4 border;

    /// <summary>How many texture pixels make one world unit.</summary>
    public float pixelsPerUnit = 100f;

    /// <summary>The region in pixels.</summary>
    [NonSerialized]
    public Rect pixelRect;

    public Vector2 WorldSize => new(pixelRect.width / pixelsPerUnit, pixelRect.height / pixelsPerUnit);

    /// <summary>A sprite over a whole texture.</summary>
    public static Sprite Create(Texture texture, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new()
        {
            texture = texture,
            pivot = pivot,
            pixelsPerUnit = pixelsPerUnit,
            pixelRect = new Rect(0, 0, texture.Width, texture.Height),
        };
}
