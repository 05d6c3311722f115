namespace Engine;

/// <summary>Tells layout groups and fitters how big an element wants to be, or to leave it alone.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Wanted width, interface units; below 0 means "ask the content".</summary>
    public float preferredWidth = -1;

    /// <summary>Wanted height, interface units; below 0 means "ask the content".</summary>
    public float preferredHeight = -1;

    /// <summary>A share of left-over space in groups that hand it out; 0 takes none.</summary>
    public float flexibleWidth;
    public float flexibleHeight;

    /// <summary>Groups skip this element and leave its rectangle as it is.</summary>
    public bool ignoreLayout;

    protected internal override void OnEnable() => RectTransform.LayoutStamp++;

    protected internal override void OnDisable() => RectTransform.LayoutStamp++;
}
