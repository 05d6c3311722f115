using Engine;

namespace Runeline;

/// <summary>A fixed caption on the field, written as a text key, shown again in each new language.</summary>
public sealed class FieldTextKey : Component, ILanguageUpdater
{
    public FieldText? text;

    public string key = "";

    [NonSerialized]
    bool registered;

    protected override void OnEnable()
    {
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        var target = text ?? SceneObject.GetComponent<FieldText>();
        if (target != null && key.Length > 0)
            target.SetText(LanguageManager.Instance?.GetString(key, false, false) ?? key);
    }
}
