using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The border that marks the chosen entry of a list: it slides from the last entry to the new one, or,
/// after it was hidden, fades in on the new one. It runs on the unscaled clock.
/// </summary>
public sealed class SelectBorder : Component
{
    public RectTransform? mainTransform;
    public CanvasGroup? imageGroup;

    /// <summary>From move progress 0..1 to the blend of the slide (or the alpha of a fade-in).</summary>
    public Curve selectBorderPosCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>From move progress 0..1 to the border's scale.</summary>
    public Curve selectBorderScaleCurve = Curve.Linear(0, 1, 1, 1);

    /// <summary>Seconds.</summary>
    public float borderMoveDuration = 0.2f;

    /// <summary>The border moves under the chosen entry's parent (lists that scroll).</summary>
    public bool dynamicParent;

    [NonSerialized]
    float selectProgress = 1;

    [NonSerialized]
    Vector2 lastPos;

    [NonSerialized]
    RectTransform? currentSelect;

    [NonSerialized]
    bool controllAlpha;

    public RectTransform? CurrentSelect => currentSelect;

    protected override void Update()
    {
        if (currentSelect == null || mainTransform == null)
            return;
        if (selectProgress >= 1)
        {
            mainTransform.AnchoredPosition = currentSelect.AnchoredPosition;
            return;
        }
        selectProgress = MathF.Min(1, selectProgress + Time.unscaledDeltaTime / MathF.Max(borderMoveDuration, 1e-6f));
        var scale = selectBorderScaleCurve.Evaluate(selectProgress);
        mainTransform.LocalScale = new Vector3(scale, scale, scale);
        if (controllAlpha)
        {
            mainTransform.AnchoredPosition = currentSelect.AnchoredPosition;
            if (imageGroup != null)
                imageGroup.Alpha = selectBorderPosCurve.Evaluate(selectProgress);
            if (selectProgress >= 1)
                controllAlpha = false;
        }
        else
        {
            mainTransform.AnchoredPosition = lastPos + (currentSelect.AnchoredPosition - lastPos) * selectBorderPosCurve.Evaluate(selectProgress);
        }
    }

    public void MoveTo(RectTransform? target)
    {
        if (mainTransform == null)
            return;
        if (dynamicParent && target?.Parent != null)
            mainTransform.SetParent(target.Parent, true);
        lastPos = mainTransform.AnchoredPosition;
        currentSelect = target;
        selectProgress = 0;
        mainTransform.SetAsLastSibling();
    }

    public void Hide()
    {
        if (imageGroup != null)
            imageGroup.Alpha = 0;
        controllAlpha = true;
    }
}
