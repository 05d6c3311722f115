using Engine;

namespace Runeline;

/// <summary>A button's help: opens the detail window on one fixed title and text.</summary>
public sealed class HelpStringEvent : Component
{
    public string helpTitleKey = "";
    public string helpDescKey = "";

    /// <summary>Font sizes in interface units.</summary>
    public float titleSize = 56f;

    public float descSize = 40f;

    public void ShowHelpWindow()
    {
        var language = LanguageManager.Instance;
        var titleText = language != null ? language.GetString(helpTitleKey, false, false) : helpTitleKey;
        var descText = language != null ? language.GetString(helpDescKey, false, false) : helpDescKey;
        EventCenter.PostEvent(new EventShowDtailText(titleText, descText, titleSize, new SContentStyle(descSize)));
    }
}
