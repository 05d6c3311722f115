using Engine;

namespace Runeline;

/// <summary>Folds a floating window to a strip: while the fold animation enables it, the height follows its fold value.</summary>
public sealed class FloatingWindowFloder : Component
{
    public RectTransform? rectTransform;
    public LayoutGroup? layoutGroup;
    public ContentSizeFitter? contentFitter;

    /// <summary>Interface units of height when fully folded.</summary>
    public float foldHeight = 60f;

    /// <summary>Driven by the fold animation.</summary>
    public bool enable;

    /// <summary>0 unfolded to 1 folded; driven by the fold animation.</summary>
    public float flodValue;

    [NonSerialized]
    bool hasEnable;

    [NonSerialized]
    float objHeight;

    protected override void Update()
    {
        if (!enable)
        {
            hasEnable = false;
            return;
        }
        var rect = rectTransform ??= Transform as RectTransform;
        if (rect == null)
            return;
        if (!hasEnable)
        {
            hasEnable = true;
            objHeight = rect.Size.Y;
            // The layout would fight the animated height.
            if (layoutGroup != null)
                layoutGroup.Enabled = false;
            if (contentFitter != null)
                contentFitter.Enabled = false;
        }
        var t = Math.Clamp(flodValue, 0f, 1f);
        rect.SetSize(1, objHeight + (foldHeight - objHeight) * t);
    }
}
