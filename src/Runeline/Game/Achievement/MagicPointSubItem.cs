using Engine;

namespace Runeline;

/// <summary>A choice offered while preparing a run, such as which school of magic to play.</summary>
public abstract class MagicPointSubItem : Asset
{
    public string nameKey = "";
    public string descKey = "";

    public abstract void Active();

    public abstract MagicPointItemState GetCurrentState();

    public virtual string ProcessString(string text) => text;

    public string NameString() => LanguageManager.Instance is { } lm ? lm.GetString(nameKey, false, false) : nameKey;

    public string DescString() => ProcessString(LanguageManager.Instance is { } lm ? lm.GetString(descKey) : descKey);

    public bool CanActive() => GetCurrentState() == MagicPointItemState.CanActive;
}
