using Engine;

namespace Runeline;

/// <summary>A caption of a screen that shows the text of its key in the current language, and follows a change of language.</summary>
public sealed class LanguageText : Component, ILanguageUpdater
{
    public Text? text;
    public string key = "";
    public bool withHelp;
    public bool replaceColor = true;

    protected override void OnStart()
    {
        text ??= SceneObject.GetComponent<Text>();
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (text != null && LanguageManager.Instance is { } language)
            text.SetText(language.GetString(key, withHelp, replaceColor));
    }
}
