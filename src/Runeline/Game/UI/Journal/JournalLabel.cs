using Engine;

namespace Runeline;

/// <summary>A fixed caption of the journal windows, read from the text table by its key and again at every change of language.</summary>
public sealed class JournalLabel : Component, ILanguageUpdater
{
    public Text? text;
    public string key = "";

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        var target = text.Exists() ? text : GetComponent<Text>();
        if (target == null)
            return;
        target.SetText(LanguageManager.Instance?.GetString(key, false, true) ?? key);
    }
}
