namespace Engine;

/// <summary>
/// Base of everything that draws in the world: it writes its geometry into the frame's draw list when
/// its object is active. <see cref="material"/> is shared until <see cref="Material"/> is first read,
/// which gives this renderer a private copy.
/// </summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer?> active = new();
    internal int activeSlot = -1;

    /// <summary>The shared material from content; null draws with the default sprite shader.</summary>
    public Material? material;

    /// <summary>Ties between renderers at the same depth: larger draws later.</summary>
    public int sortingOrder;

    [NonSerialized]
    Material? own;

    /// <summary>This renderer's own material; made on first access from the shared one.</summary>
    public Material Material
    {
        get
        {
            if (own == null)
            {
                own = material == null ? new Material() : new Material(material);
                material = own;
            }
            return own;
        }
        set
        {
            own = value;
            material = value;
        }
    }

    /// <summary>The material used for drawing: the private copy if made, else the shared one.</summary>
    public Material? DrawMaterial => own ?? material;

    /// <summary>Draws with a shared material again, dropping any private copy; the next read of <see cref="Material"/> copies it.</summary>
    public void SetSharedMaterial(Material? shared)
    {
        own = null;
        material = shared;
    }

    /// <summary>Hands this renderer the same material object as another one, sharing later changes.</summary>
    public void ShareMaterialWith(Renderer other)
    {
        own = other.Material;
        material = own;
    }

    /// <summary>Writes this renderer's geometry into the current pass.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>The depth the draw list sorts by: the world z, so more negative z is drawn later.</summary>
    protected float SortDepth => Transform.Position.Z;

    protected internal override void OnEnable()
    {
        activeSlot = active.Count;
        active.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (activeSlot >= 0 && activeSlot < active.Count && active[activeSlot] == this)
            active[activeSlot] = null;
        activeSlot = -1;
    }

    /// <summary>Every renderer that is switched on, in no particular order; holes are null.</summary>
    public static IReadOnlyList<Renderer?> Active => active;

    /// <summary>Drops the holes left by switched-off renderers.</summary>
    public static void Compact()
    {
        var w = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r == null)
                continue;
            r.activeSlot = w;
            active[w++] = r;
        }
        active.RemoveRange(w, active.Count - w);
    }
}
