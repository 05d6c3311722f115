using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the groups that place their active children in a row, a column or a grid, inside padding
/// and with spacing between them. Children are anchored to the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Inner margins, interface units.</summary>
    public float paddingLeft,
        paddingRight,
        paddingTop,
        paddingBottom;

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAlignment childAlignment = TextAlignment.TopLeft;

    [NonSerialized]
    protected readonly List<RectTransform> items = new();

    public RectTransform RectTransform => (RectTransform)Transform;

    protected internal override void OnEnable() => RectTransform.LayoutStamp++;

    protected internal override void OnDisable() => RectTransform.LayoutStamp++;

    /// <summary>Places the children; called by the canvas's layout pass.</summary>
    public abstract void Arrange();

    /// <summary>The size the group needs for its children along an axis (0 width, 1 height).</summary>
    public abstract float PreferredSize(int axis);

    /// <summary>Collects the active children that take part, in order.</summary>
    protected void Gather()
    {
        items.Clear();
        var kids = Transform.children;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform rt && rt.SceneObject.activeSelf && !LayoutUtility.Ignored(rt))
                items.Add(rt);
    }

    /// <summary>Fraction (0, 0.5, 1) of free space put before the children along an axis.</summary>
    protected float AlignmentShare(int axis)
    {
        var a = (int)childAlignment;
        if (axis == 0)
            return (a & 0xFF) switch
            {
                2 => 0.5f,
                4 => 1f,
                _ => 0f,
            };
        return (a & 0xFF00) switch
        {
            512 => 0.5f,
            1024 => 1f,
            _ => 0f,
        };
    }

    /// <summary>Sets a child's rectangle from the group's top-left corner: x right, y down, in interface units.</summary>
    protected static void SetChild(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.pivot.X * width, -y - (1 - child.pivot.Y) * height);
    }
}
