using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of an interface element: a rectangle anchored inside its parent's rectangle.
/// Anchors and pivot are fractions of the parent's and own size; offsets are interface units.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            MarkDirty();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            MarkDirty();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            MarkDirty();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            MarkDirty();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            MarkDirty();
        }
    }

    /// <summary>The parent's rectangle size, or the root canvas size for a root element.</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Size : RootSize;

    /// <summary>The reference size of root interface elements, set by the canvas that holds them.</summary>
    public static Vector2 RootSize = new(1080, 1920);

    /// <summary>This rectangle's width and height in interface units.</summary>
    public Vector2 Size
    {
        get
        {
            var ps = ParentSize;
            return new Vector2((anchorMax.X - anchorMin.X) * ps.X + sizeDelta.X, (anchorMax.Y - anchorMin.Y) * ps.Y + sizeDelta.Y);
        }
        set
        {
            var ps = ParentSize;
            SizeDelta = new Vector2(value.X - (anchorMax.X - anchorMin.X) * ps.X, value.Y - (anchorMax.Y - anchorMin.Y) * ps.Y);
        }
    }

    /// <summary>The rectangle in the parent's local space (x, y of the lower-left corner, width, height).</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }
}
