using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Sizes the side covers so that together they fill the window beyond the upright play area: strips at
/// the sides of a wide window, bands above and below a tall one. It refits only when the window changes.
/// </summary>
public sealed class SideCoverFitter : Component
{
    /// <summary>The canvas whose reference area the covers surround.</summary>
    public Canvas? canvas;

    public RectTransform? leftCover;
    public RectTransform? rightCover;
    public RectTransform? topCover;
    public RectTransform? bottomCover;

    /// <summary>Interface units each cover reaches past the window's edge, so no seam shows when rounding.</summary>
    public float overreach = 8f;

    [NonSerialized]
    int fittedVersion = -1;

    protected override void OnStart()
    {
        canvas ??= SceneObject.GetComponentInParent<Canvas>();
        Fit();
    }

    protected override void LateUpdate()
    {
        if (fittedVersion != Screen.Version)
            Fit();
    }

    /// <summary>Places the four covers for the window as it is now.</summary>
    public void Fit()
    {
        fittedVersion = Screen.Version;
        if (canvas == null)
            return;
        var area = canvas.ScreenArea;
        var scale = canvas.ScaleFactor;
        if (scale <= 0f)
            return;
        var left = MathF.Max(0f, area.x / scale);
        var right = MathF.Max(0f, (Screen.width - area.x - area.width) / scale);
        var top = MathF.Max(0f, area.y / scale);
        var bottom = MathF.Max(0f, (Screen.height - area.y - area.height) / scale);
        var reach = overreach;
        // The side strips run the window's full height; the bands span the area's width between them.
        var height = top + bottom + 2f * reach;
        var mid = (top - bottom) * 0.5f;
        Place(
            leftCover,
            new Vector2(0, 0),
            new Vector2(0, 1),
            new Vector2(1, 0.5f),
            new Vector2(left + reach, height),
            new Vector2(0, mid),
            left > 0f
        );
        Place(
            rightCover,
            new Vector2(1, 0),
            new Vector2(1, 1),
            new Vector2(0, 0.5f),
            new Vector2(right + reach, height),
            new Vector2(0, mid),
            right > 0f
        );
        Place(topCover, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(0, top + reach), Vector2.Zero, top > 0f);
        Place(bottomCover, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(0, bottom + reach), Vector2.Zero, bottom > 0f);
    }

    static void Place(RectTransform? cover, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position, bool shown)
    {
        if (cover == null)
            return;
        cover.SceneObject.SetActive(shown);
        cover.AnchorMin = anchorMin;
        cover.AnchorMax = anchorMax;
        cover.Pivot = pivot;
        cover.SizeDelta = size;
        cover.AnchoredPosition = position;
    }
}
