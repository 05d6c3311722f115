using System.Numerics;

namespace Engine;

/// <summary>
/// A value between two bounds picked by pressing or dragging along a bar, such as a volume. It
/// stretches its fill rectangle and moves its handle to match, and can be set without notifying.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;
    public float value;
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of the bar to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Kept at the value along the bar.</summary>
    public RectTransform? handleRect;

    [NonSerialized]
    public readonly UiEvent<float> onValueChanged = new();

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0, 1);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value, false, force: true);
    }

    void Set(float v, bool notify, bool force = false)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (wholeNumbers)
            v = MathF.Round(v);
        if (v == value && !force)
            return;
        value = v;
        ShowValue();
        if (notify && !force)
            onValueChanged.Invoke(v);
    }

    void ShowValue()
    {
        var n = NormalizedValue;
        var axis = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed)
                Component(ref min, axis) = 1 - n;
            else
                Component(ref max, axis) = n;
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = reversed ? 1 - n : n;
            Component(ref min, axis) = at;
            Component(ref max, axis) = at;
            handleRect.AnchorMin = min;
            handleRect.AnchorMax = max;
        }
    }

    static ref float Component(ref Vector2 v, int axis) => ref axis == 0 ? ref v.X : ref v.Y;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
            Follow(e);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
            Follow(e);
    }

    void Follow(PointerEventData e)
    {
        var bar = (RectTransform)Transform;
        if (!Canvas.ScreenPointToLocal(bar, e.position, out var local))
            return;
        var r = bar.LocalRect;
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var t = horizontal ? (local.X - r.XMin) / MathF.Max(1e-3f, r.width) : (local.Y - r.YMin) / MathF.Max(1e-3f, r.height);
        t = Math.Clamp(t, 0, 1);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            t = 1 - t;
        Set(minValue + (maxValue - minValue) * t, true);
    }
}

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
