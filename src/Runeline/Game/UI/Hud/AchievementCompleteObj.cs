using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// One achievement toast: the achievement's name over a short slide-in and fade-out. Its slim form, for the
/// battle's top bar, is one line of the name alone, lower and narrower, sliding down from the window's top.
/// </summary>
public sealed class AchievementCompleteObj : Component, ILanguageUpdater
{
    public Text? nameText;

    /// <summary>Plays the toast; its last signal calls <see cref="OnTimelineEnd"/>.</summary>
    public TimelineRunner? timeline;

    /// <summary>The "achievement" caption over the name, left out of the slim form.</summary>
    public SceneObject? heading;

    /// <summary>The name's type size in the slim form, interface units.</summary>
    public float compactNameSize = 44f;

    /// <summary>Room kept beside the name in the slim form for the ornaments, interface units on each side.</summary>
    public float compactInset = 80f;

    /// <summary>The slim form's timeline, played in place of the runner's own; the runner's own by default.</summary>
    public Timeline? compactTimeline;

    [NonSerialized]
    bool compact;

    [NonSerialized]
    bool fullKept;

    [NonSerialized]
    Vector2 fullSize;

    [NonSerialized]
    float fullNameSize;

    [NonSerialized]
    Vector2 fullNameAnchorMin,
        fullNameAnchorMax,
        fullNamePivot,
        fullNamePosition,
        fullNameSizeDelta;

    [NonSerialized]
    Timeline? fullTimeline;

    public bool IsCompact => compact;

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

    /// <summary>
    /// Switches between the full toast and its slim form of <paramref name="compactSize"/> interface units; the
    /// full form is the one the toast was made in.
    /// </summary>
    public void SetCompact(bool value, Vector2 compactSize)
    {
        var rt = (RectTransform)Transform;
        var name = nameText != null ? nameText.RectTransform : null;
        if (!fullKept)
        {
            fullKept = true;
            fullSize = rt.SizeDelta;
            fullTimeline = timeline?.timeline;
            if (name != null)
            {
                fullNameSize = nameText!.fontSize;
                fullNameAnchorMin = name.AnchorMin;
                fullNameAnchorMax = name.AnchorMax;
                fullNamePivot = name.Pivot;
                fullNamePosition = name.AnchoredPosition;
                fullNameSizeDelta = name.SizeDelta;
            }
        }
        compact = value;
        rt.SizeDelta = value ? compactSize : fullSize;
        heading?.SetActive(!value);
        if (timeline != null)
            timeline.timeline = value && compactTimeline != null ? compactTimeline : fullTimeline;
        if (name == null)
            return;
        nameText!.FontSize = value ? compactNameSize : fullNameSize;
        name.AnchorMin = value ? Vector2.Zero : fullNameAnchorMin;
        name.AnchorMax = value ? Vector2.One : fullNameAnchorMax;
        name.Pivot = value ? new Vector2(0.5f, 0.5f) : fullNamePivot;
        name.AnchoredPosition = value ? Vector2.Zero : fullNamePosition;
        name.SizeDelta = value ? new Vector2(-2f * compactInset, 0f) : fullNameSizeDelta;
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
