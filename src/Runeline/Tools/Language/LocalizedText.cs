using Engine;

namespace Runeline;

/// <summary>A fixed text of a screen (a caption, a title) shown in the current language from its text key.</summary>
public sealed class LocalizedText : Component, ILanguageUpdater
{
    /// <summary>The text key.</summary>
    public string key = "";

    /// <summary>The text to write into; the object's own text when empty.</summary>
    public Text? text;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        var target = text ?? SceneObject.GetComponent<Text>();
        var language = LanguageManager.Instance;
        if (target == null || language == null || string.IsNullOrEmpty(key))
            return;
        target.SetText(language.GetString(key, false, false));
    }
}
