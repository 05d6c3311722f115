namespace Runeline;

/// <summary>One window of a floating stack; its texts are final, already localised.</summary>
public struct FloatingWindowData
{
    public string titleText;
    public string descText;

    /// <summary>The window opens unfolded (for the second and later windows of a stack).</summary>
    public bool defaultFoldExpand;

    public FloatingWindowData(string titleText, string descText, bool defaultFoldExpand = false)
    {
        this.titleText = titleText;
        this.descText = descText;
        this.defaultFoldExpand = defaultFoldExpand;
    }
}
