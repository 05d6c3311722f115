using System.Numerics;

namespace Engine;

/// <summary>
/// A list taller or wider than its window: the content moves under a clipping viewport by wheel or drag
/// and stays within its bounds. It reports the visible ranges so that world objects drawn over the list
/// (effects on cards) can clip themselves the same way.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The moving rectangle that holds the entries.</summary>
    public RectTransform? content;

    /// <summary>The clipping window; the scroll view's own rectangle when left empty.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;

    /// <summary>Interface units moved per wheel notch.</summary>
    public float scrollSensitivity = 60f;

    /// <summary>Called with the normalised position whenever the content moves.</summary>
    [NonSerialized]
    public readonly UiEvent<Vector2> onValueChanged = new();

    [NonSerialized]
    Vector2 dragStartContent;

    [NonSerialized]
    Vector2 dragStartPointer;

    RectTransform View => viewport ?? (RectTransform)Transform;

    /// <summary>Visible range of the viewport along y in canvas space (min, max).</summary>
    public Vector2 VerticalClipRange
    {
        get
        {
            var r = View.WorldRect;
            return new Vector2(r.YMin, r.YMax);
        }
    }

    /// <summary>0 at the top, 1 at the bottom of the content (vertical); 0 left, 1 right (horizontal).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (content == null)
                return Vector2.Zero;
            var (lo, hi) = Limits();
            var p = content.AnchoredPosition;
            return new Vector2(Fraction(p.X, lo.X, hi.X, true), Fraction(p.Y, lo.Y, hi.Y, false));
        }
        set
        {
            if (content == null)
                return;
            var (lo, hi) = Limits();
            var p = content.AnchoredPosition;
            if (horizontal)
                p.X = hi.X + (lo.X - hi.X) * Math.Clamp(value.X, 0, 1);
            if (vertical)
                p.Y = lo.Y + (hi.Y - lo.Y) * Math.Clamp(value.Y, 0, 1);
            MoveTo(p);
        }
    }

    static float Fraction(float p, float lo, float hi, bool flip)
    {
        if (hi - lo <= 1e-4f)
            return 0;
        var f = (p - lo) / (hi - lo);
        return flip ? 1 - f : f;
    }

    // The content's anchored position may move between these limits: it cannot leave a gap at the
    // start or the end while it is larger than the viewport, and stays at its start while it is smaller.
    (Vector2 lo, Vector2 hi) Limits()
    {
        Canvas.LayoutAll();
        var view = View;
        var c = content!;
        var p = c.AnchoredPosition;
        var vr = WorldRectIn(view, view);
        var cr = WorldRectIn(c, view);
        // Offsets of the content's edges from the viewport's edges at the current position.
        var lo = p;
        var hi = p;
        // Vertical: start is content top at viewport top.
        var toTop = vr.YMax - cr.YMax;
        var extraY = MathF.Max(0, cr.height - vr.height);
        lo.Y = p.Y + toTop;
        hi.Y = lo.Y + extraY;
        // Horizontal: start is content left at viewport left.
        var toLeft = vr.XMin - cr.XMin;
        var extraX = MathF.Max(0, cr.width - vr.width);
        hi.X = p.X + toLeft;
        lo.X = hi.X - extraX;
        return (lo, hi);
    }

    static Rect WorldRectIn(RectTransform rt, RectTransform space)
    {
        var w = rt.WorldRect;
        var min = space.InverseTransformPoint(new Vector3(w.Min, 0));
        var max = space.InverseTransformPoint(new Vector3(w.Max, 0));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    void MoveTo(Vector2 p)
    {
        var c = content!;
        var (lo, hi) = Limits();
        if (!horizontal)
            p.X = c.AnchoredPosition.X;
        else
            p.X = Math.Clamp(p.X, lo.X, hi.X);
        if (!vertical)
            p.Y = c.AnchoredPosition.Y;
        else
            p.Y = Math.Clamp(p.Y, lo.Y, hi.Y);
        if (p == c.AnchoredPosition)
            return;
        c.AnchoredPosition = p;
        onValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Moves the content by an amount in interface units, within its limits.</summary>
    public void ScrollBy(Vector2 amount)
    {
        if (content != null)
            MoveTo(content.AnchoredPosition + amount);
    }

    public void OnScroll(PointerEventData e)
    {
        if (content == null)
            return;
        var d = e.scrollDelta;
        // A plain wheel scrolls a horizontal-only list sideways.
        if (!vertical && horizontal && d.X == 0)
            d.X = -d.Y;
        ScrollBy(new Vector2(-d.X * scrollSensitivity, -d.Y * scrollSensitivity));
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (content == null)
            return;
        dragStartContent = content.AnchoredPosition;
        // From the press, not from where the drag threshold was passed, so the list stays under the finger.
        dragStartPointer = PointerLocal(e.pressPosition);
    }

    public void OnDrag(PointerEventData e)
    {
        if (content == null)
            return;
        var moved = PointerLocal(e.position) - dragStartPointer;
        MoveTo(dragStartContent + moved);
    }

    public void OnEndDrag(PointerEventData e) { }

    Vector2 PointerLocal(Vector2 screen)
    {
        var parent = content!.Parent as RectTransform ?? View;
        return Canvas.ScreenPointToLocal(parent, screen, out var local) ? local : Vector2.Zero;
    }
}
