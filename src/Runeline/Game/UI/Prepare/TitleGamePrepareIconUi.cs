namespace Runeline;

/// <summary>A plane's heading on the preparation screen: a title and a description from text keys.</summary>
public sealed class TitleGamePrepareIconUi : GamePrepareIconUi
{
    public string titleKey = "";
    public string descKey = "";

    public override string TitleString() => LanguageManager.Instance?.GetString(titleKey, false, false) ?? "";

    public override string DescString() => LanguageManager.Instance?.GetString(descKey) ?? "";
}
