namespace Runeline;

/// <summary>The request to open the detail window with one or more titled windows, in display order.</summary>
public readonly struct EventShowDtailText
{
    public readonly List<DetailTextData> textDatas;

    public EventShowDtailText(List<DetailTextData> textDatas) => this.textDatas = textDatas;

    /// <summary>One window holding one row of one column.</summary>
    public EventShowDtailText(string title, string text, float titleSize, SContentStyle style)
        : this(new List<DetailTextData> { new(title, text, titleSize, style) }) { }

    /// <summary>One window of several rows.</summary>
    public EventShowDtailText(string title, List<List<string>> textList, float titleSize, List<SContentStyle> textStyles, SLayoutStyle layoutStyle)
        : this(new List<DetailTextData> { new(title, textList, titleSize, textStyles, layoutStyle) }) { }
}
