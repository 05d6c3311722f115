using Engine;

namespace Runeline;

/// <summary>Gives a screen text the words of a text key in the player's language, and again on every language change.</summary>
public sealed class UiTextKey : Component, ILanguageUpdater
{
    public string key = "";

    public Text? text;

    [NonSerialized]
    bool registered;

    protected override void OnEnable()
    {
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        var target = text ?? GetComponent<Text>();
        if (target != null && key.Length > 0 && LanguageManager.Instance is { } language)
            target.SetText(language.GetString(key, false, false));
    }
}
