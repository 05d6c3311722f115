using Engine;

namespace Runeline;

/// <summary>The language choice: each language is written in its own font, and so is the caption.</summary>
public sealed class LanguageDropdown : Component
{
    public Dropdown? dropdown;

    /// <summary>One font per language entry, in list order.</summary>
    [NonSerialized]
    public Font?[] languageFonts = [];

    /// <summary>Items made so far while the open list is built.</summary>
    [NonSerialized]
    public int currentCreateIndex;

    Action<Toggle, int>? itemCreated;

    public Dropdown? Dropdown => dropdown ??= GetComponent<Dropdown>();

    protected override void OnEnable()
    {
        if (Dropdown is not { } d)
            return;
        itemCreated ??= OnItemCreated;
        d.onItemCreated = itemCreated;
    }

    /// <summary>Takes the fonts by their content addresses.</summary>
    public void SetLanguageFonts(List<string> fonts)
    {
        languageFonts = new Font?[fonts.Count];
        for (var i = 0; i < fonts.Count; i++)
            languageFonts[i] = FontAt(fonts[i]);
    }

    public void UpdateLableFont()
    {
        if (Dropdown is not { captionText: { } caption } d)
            return;
        if (d.Value >= 0 && d.Value < languageFonts.Length && languageFonts[d.Value] is { } font)
            caption.Font = font;
    }

    void OnItemCreated(Toggle item, int index)
    {
        if (index == 0)
            currentCreateIndex = 0;
        var text = item.GetComponentInChildren<Text>();
        if (text != null && currentCreateIndex < languageFonts.Length && languageFonts[currentCreateIndex] is { } font)
            text.Font = font;
        currentCreateIndex++;
    }

    static Font? FontAt(string address)
    {
        foreach (var f in (ReadOnlySpan<Font>)[Fonts.Content, Fonts.Title, Fonts.Handwriting, Fonts.Chinese])
            if (f.address == address)
                return f;
        return null;
    }
}
