using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything an interface draws: a colour, a material and whether it takes the pointer.
/// Its canvas calls <see cref="Draw"/> in hierarchy order, so later siblings cover earlier ones.
/// Unlike a world renderer's, a graphic's material is shared until code assigns a copy of its own.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;

    /// <summary>The shared material; null draws with the default interface shader.</summary>
    public Material? material;

    /// <summary>Whether the pointer can hit this graphic. A fully transparent graphic still takes it.</summary>
    public bool raycastTarget = true;

    /// <summary>The button or toggle whose state tints this graphic, if any.</summary>
    [NonSerialized]
    internal Selectable? tintedBy;

    public RectTransform RectTransform => (RectTransform)Transform;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The material drawn with: the shared one until code assigns its own.</summary>
    public Material? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>Alpha of the colour, kept apart for faders.</summary>
    public float Alpha
    {
        get => color.a;
        set => color.a = value;
    }

    /// <summary>The colour drawn: own colour, tinted by its button's state, faded by its groups.</summary>
    protected Color DrawColor(in GraphicContext ctx)
    {
        var c = color;
        if (tintedBy != null && tintedBy.IsActiveAndEnabled)
            c *= tintedBy.StateTint(ctx.interactable);
        c.a *= ctx.alpha;
        return c;
    }

    /// <summary>Writes this graphic's triangles into the canvas pass.</summary>
    protected internal abstract void Draw(DrawList list, in GraphicContext ctx);

    /// <summary>Whether a canvas point hits this graphic; by default anywhere in its rectangle.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => RectTransform.ContainsWorldPoint(canvasPoint);

    /// <summary>Ties a change of content to a new layout pass of the canvas.</summary>
    protected static void RequestLayout() => RectTransform.LayoutStamp++;

    /// <summary>A vertex at a local point of this element, in canvas space.</summary>
    protected DrawVertex Vertex(in Matrix4x4 m, float x, float y, float u, float v, uint rgba) =>
        new(Vector3.Transform(new Vector3(x, y, 0), m), new Vector2(u, v), rgba);
}

/// <summary>What a canvas hands down while drawing: the faded alpha, the clip rectangle and the pixel scale.</summary>
public struct GraphicContext
{
    /// <summary>Product of the alphas of every group above.</summary>
    public float alpha;

    /// <summary>False when a group above switched interaction off.</summary>
    public bool interactable;

    /// <summary>Clip rectangle in canvas space, or <see cref="DrawList.NoClip"/>.</summary>
    public Rect clip;

    /// <summary>Window pixels per canvas unit.</summary>
    public float pixelScale;
}
