namespace Engine;

/// <summary>
/// Clips everything below its object to its rectangle, for scrolled lists and windows. Points outside
/// the rectangle do not reach the elements below either.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic on the mask's own object is drawn (often a plain panel).</summary>
    public bool showMaskGraphic = true;

    /// <summary>The clip rectangle in canvas space.</summary>
    public Rect ClipRect => ((RectTransform)Transform).WorldRect;
}
