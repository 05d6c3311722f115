using Engine;

namespace Runeline;

/// <summary>One achievement toast: the achievement's name over a short slide-in and fade-out.</summary>
public sealed class AchievementCompleteObj : Component, ILanguageUpdater
{
    public Text? nameText;

    /// <summary>Plays the toast; its last signal calls <see cref="OnTimelineEnd"/>.</summary>
    public TimelineRunner? timeline;

    [NonSerialized]
    Action<AchievementCompleteObj>? onReturn;

    [NonSerialized]
    string currentName = "";

    public string CurrentName => currentName;

    protected override void OnStart()
    {
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    public void SetNameAndStart(string name)
    {
        currentName = name;
        nameText?.SetText(name);
        if (timeline != null)
        {
            timeline.Stop();
            timeline.time = 0f;
            timeline.Play();
        }
    }

    public void SetOnReturn(Action<AchievementCompleteObj>? act) => onReturn = act;

    public void OnTimelineEnd() => onReturn?.Invoke(this);

    public void OnUpdateLanguage()
    {
        if (!nameText.Exists())
            return;
        nameText.fontKind = FontKind.Title;
        if (!string.IsNullOrEmpty(currentName))
            nameText.SetText(currentName);
    }
}
