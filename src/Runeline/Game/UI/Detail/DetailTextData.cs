namespace Runeline;

/// <summary>One window of the detail view: a title and rows of side-by-side texts with their styles.</summary>
public sealed class DetailTextData
{
    /// <summary>Already in the player's language.</summary>
    public string title = "";

    /// <summary>One inner list per row, one text per column.</summary>
    public List<List<string>> textList = new();

    /// <summary>Font size of the title in interface units.</summary>
    public float titleSize;

    /// <summary>Style of column 0, 1 and so on of every row; further columns keep the template's.</summary>
    public List<SContentStyle> textStyles = new();

    public SLayoutStyle layoutStyle;

    public DetailTextData() { }

    /// <summary>One row of one column.</summary>
    public DetailTextData(string title, string text, float titleSize, SContentStyle style)
        : this(title, new List<List<string>> { new() { text } }, titleSize, new List<SContentStyle> { style }, default) { }

    public DetailTextData(string title, List<List<string>> textList, float titleSize, List<SContentStyle> textStyles, SLayoutStyle layoutStyle)
    {
        this.title = title;
        this.textList = textList;
        this.titleSize = titleSize;
        this.textStyles = textStyles;
        this.layoutStyle = layoutStyle;
    }
}
