using Engine;

namespace Runeline;

/// <summary>The mission banner: the current mission's words with live counters, shown, changed and completed by its animator.</summary>
public sealed class MissionWindowController : Component
{
    public const string SHOW_KEY = "Show";
    public const string CHANGE_KEY = "Change";
    public const string COMPLETE_KEY = "Complete";

    public Text? missionText;

    /// <summary>The banner's shown part, switched by the animator's "Show" when there is one, and here when there is none.</summary>
    public SceneObject? bannerRoot;

    /// <summary>Shown while the current mission is complete; an animator may also play its own flourish on "Complete".</summary>
    public SceneObject? completeMark;

    [NonSerialized]
    Animator? animator;

    [NonSerialized]
    MissionQuest? currentMission;

    [NonSerialized]
    bool shown;

    public MissionQuest? CurrentMission => currentMission;

    public bool IsShown => shown;

    protected override void OnCreate() => animator = GetComponent<Animator>();

    /// <summary>The mission manager's report after every change.</summary>
    public void UpdateMission(MissionQuest? quest, bool isComplete)
    {
        if (quest != null)
        {
            var wasShown = shown && currentMission != null;
            SetShown(true);
            if (wasShown && quest != currentMission)
            {
                currentMission = quest;
                if (animator != null)
                    animator.SetTrigger(CHANGE_KEY);
                else
                    SetCurrentMissionText();
            }
            else if (!wasShown)
            {
                currentMission = quest;
                // A change the banner went away before playing would still be pending and play right after
                // this drop-in; a first show has nothing to change from.
                animator?.ResetTrigger(CHANGE_KEY);
                // The first show's animation calls for the text; without one it is set here.
                if (animator == null)
                    SetCurrentMissionText();
            }
            else
                UpdateMissionText();
            if (isComplete)
                animator?.SetTrigger(COMPLETE_KEY);
            else
                animator?.ResetTrigger(COMPLETE_KEY);
            completeMark?.SetActive(isComplete);
        }
        else
        {
            SetShown(false);
            completeMark?.SetActive(false);
        }
        currentMission = quest;
    }

    void SetShown(bool show)
    {
        shown = show;
        if (animator != null)
            animator.SetBool(SHOW_KEY, show);
        else
            bannerRoot?.SetActive(show);
    }

    public void UpdateMissionText()
    {
        var missions = GameManager.Instance?.MissionManager;
        if (missionText != null && missions != null)
            missionText.SetText(missions.GetMissionString());
    }

    /// <summary>Called by the banner's animations on a first show and on a change.</summary>
    public void SetCurrentMissionText() => UpdateMissionText();
}
