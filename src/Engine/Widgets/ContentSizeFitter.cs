namespace Engine;

/// <summary>Sizes its rectangle to what its contents want: a text's height, or a list's length.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    protected internal override void OnEnable() => RectTransform.LayoutStamp++;

    /// <summary>Applies the preferred sizes; called by the canvas's layout pass.</summary>
    public void Fit()
    {
        var rt = (RectTransform)Transform;
        if (horizontalFit == FitMode.PreferredSize)
            rt.SetSize(0, LayoutUtility.GetPreferredSize(rt, 0));
        if (verticalFit == FitMode.PreferredSize)
            rt.SetSize(1, LayoutUtility.GetPreferredSize(rt, 1));
    }
}

/// <summary>Whether a fitter leaves a side alone or sets it to the preferred size.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
