using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of an interface element: a rectangle anchored inside its parent's rectangle.
/// Anchors and pivot are fractions of the parent's and own size; offsets are interface units.
/// Changing any of them places the element (and, for a new size or pivot, its children) at once, so
/// code that sets a size can read positions straight back.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Bumped by every change to any interface rectangle; canvases lay out again only when it moved.</summary>
    public static int LayoutStamp { get; internal set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (anchorMin == value)
                return;
            anchorMin = value;
            LayoutStamp++;
            PlaceTree();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (anchorMax == value)
                return;
            anchorMax = value;
            LayoutStamp++;
            PlaceTree();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;
            pivot = value;
            LayoutStamp++;
            PlaceTree();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            LayoutStamp++;
            Place();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;
            sizeDelta = value;
            LayoutStamp++;
            PlaceTree();
        }
    }

    /// <summary>Setting the local position moves the anchored position with it.</summary>
    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            var r = AnchorReference();
            anchoredPosition = new Vector2(value.X - r.X, value.Y - r.Y);
            if (base.LocalPosition == value)
                return;
            LayoutStamp++;
            base.LocalPosition = value;
        }
    }

    /// <summary>The parent's rectangle size, or the root canvas size for a root element.</summary>
    public Vector2 ParentSize => Parent is RectTransform p ? p.Size : RootSize;

    /// <summary>The reference size of root interface elements, set by the canvas that holds them.</summary>
    public static Vector2 RootSize = new(1080, 1920);

    /// <summary>This rectangle's width and height in interface units.</summary>
    public Vector2 Size
    {
        get { return SizeWithin(ParentSize); }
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

    /// <summary>Sets one side's size (0 width, 1 height), keeping the other.</summary>
    public void SetSize(int axis, float value)
    {
        var s = Size;
        if (axis == 0)
            s.X = value;
        else
            s.Y = value;
        Size = s;
    }

    /// <summary>Where the pivot sits in the parent's space before the anchored position is added.</summary>
    Vector2 AnchorReference() => AnchorReference(ParentSize);

    /// <summary><see cref="AnchorReference()"/> with the parent's size already known.</summary>
    Vector2 AnchorReference(Vector2 ps)
    {
        var min = Parent is RectTransform p ? -p.pivot * ps : Vector2.Zero;
        return min + (anchorMin + (anchorMax - anchorMin) * pivot) * ps;
    }

    /// <summary><see cref="Size"/> within a parent of the given size.</summary>
    Vector2 SizeWithin(Vector2 ps) => new((anchorMax.X - anchorMin.X) * ps.X + sizeDelta.X, (anchorMax.Y - anchorMin.Y) * ps.Y + sizeDelta.Y);

    /// <summary>Puts this element where its anchors and anchored position say, keeping its depth.</summary>
    public void Place() => Place(ParentSize);

    void Place(Vector2 parentSize)
    {
        var r = AnchorReference(parentSize) + anchoredPosition;
        var lp = base.LocalPosition;
        if (lp.X == r.X && lp.Y == r.Y)
            return;
        LayoutStamp++;
        base.LocalPosition = new Vector3(r.X, r.Y, lp.Z);
    }

    /// <summary>Places this element and everything below it, after a size, pivot or anchor change.</summary>
    public void PlaceTree() => PlaceTree(ParentSize);

    // Each size is worked out once, from the parent's, instead of again from the root for every element.
    void PlaceTree(Vector2 parentSize)
    {
        Place(parentSize);
        var size = SizeWithin(parentSize);
        foreach (var c in children)
            if (c is RectTransform rt)
                rt.PlaceTree(size);
    }

    protected override void OnParentChanged()
    {
        LayoutStamp++;
        PlaceTree();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = LocalRect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The rectangle's bounds in world (canvas) space, ignoring rotation.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(
                MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
                MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y))
            );
            var max = new Vector2(
                MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
                MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y))
            );
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when a world (canvas) point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(new Vector3(worldPoint, 0));
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }
}
