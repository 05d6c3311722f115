using Engine;

namespace Runeline;

/// <summary>
/// A fixed caption of a screen, written as a text key: it shows the key's text in the current language and
/// shows it again, with the language's face for its kind, whenever the language changes.
/// </summary>
public sealed class LanguageKeyText : Component, ILanguageUpdater
{
    public Text? text;

    public string key = "";

    /// <summary>Help links in the text are underlined and can be tapped.</summary>
    public bool withHelp;

    [NonSerialized]
    bool registered;

    protected override void OnEnable()
    {
        if (!registered && LanguageManager.Instance is { } lm)
        {
            lm.RegisterLanguageUpdater(this);
            registered = true;
        }
        OnUpdateLanguage();
    }

    /// <summary>Shows another key's text.</summary>
    public void SetKey(string newKey)
    {
        key = newKey;
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        var target = text ?? SceneObject.GetComponent<Text>();
        if (target == null || key.Length == 0)
            return;
        target.SetText(LanguageManager.Instance?.GetString(key, withHelp, false) ?? key);
    }
}
