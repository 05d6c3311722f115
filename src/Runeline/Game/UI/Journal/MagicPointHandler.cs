using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// The journal window, and the knowledge window opened from a run: a menu and five pages (magic levels,
/// achievements, monsters, runes, past runs), one shown at a time in a frame that resizes to each. It
/// always opens on its menu; Back steps out of a page, Esc closes the whole window.
/// </summary>
public sealed class MagicPointHandler : Component
{
    public enum MagicPointGroupType
    {
        Menu,
        MagicLevel,
        ResGeneral,
        ResMonster,
        ResRune,
        Adventure,
    }

    public const string ANIMATOR_EXIT_KEY = "Exit";

    public UiSizeTransition? borderTransition;
    public UiGroupSetting? menuSetting;
    public UiGroupSetting? magicPointSetting;
    public UiGroupSetting? adventureSetting;
    public UiGroupSetting? achievementSetting;
    public UiGroupSetting? resMonsterSetting;
    public UiGroupSetting? resRuneSetting;
    public Animator? animator;

    /// <summary>The knowledge window sends its own exit, which saves nothing.</summary>
    public bool isKnowledge;

    /// <summary>Called after the exit event has been sent.</summary>
    public EventList onCloseEvent = new();

    [NonSerialized]
    UiGroupSetting? currentGroupSetting;

    [NonSerialized]
    Action? showCurrentAction;

    public UiGroupSetting? CurrentGroupSetting => currentGroupSetting;

    protected override void OnEnable()
    {
        currentGroupSetting = menuSetting;
        if (borderTransition != null && menuSetting != null)
        {
            // A resize cut off when the window closed would go on and pull the menu's frame to a page's size.
            borderTransition.progress = 1;
            borderTransition.SetDoneAction(null);
            borderTransition.ImmedTransitTo(menuSetting.BorderSize);
        }
        menuSetting?.SetActiveImmed(true);
        magicPointSetting?.SetActiveImmed(false);
        adventureSetting?.SetActiveImmed(false);
        achievementSetting?.SetActiveImmed(false);
        resMonsterSetting?.SetActiveImmed(false);
        resRuneSetting?.SetActiveImmed(false);
    }

    public void ChangeGroup(MagicPointGroupType groupType)
    {
        var target = groupType switch
        {
            MagicPointGroupType.Menu => menuSetting,
            MagicPointGroupType.MagicLevel => magicPointSetting,
            MagicPointGroupType.ResGeneral => achievementSetting,
            MagicPointGroupType.ResMonster => resMonsterSetting,
            MagicPointGroupType.ResRune => resRuneSetting,
            MagicPointGroupType.Adventure => adventureSetting,
            _ => null,
        };
        if (target == null)
            return;
        if (groupType == MagicPointGroupType.ResGeneral)
            GameManager.Instance?.AchievementManager?.CalAnsAchievementCount();
        ChangeGroup(target);
    }

    public void ChangeGroup(UiGroupSetting target)
    {
        currentGroupSetting?.SetActive(false);
        currentGroupSetting = target;
        if (borderTransition == null)
        {
            ShowCurrent();
            return;
        }
        borderTransition.TransitTo(target.BorderSize);
        showCurrentAction ??= ShowCurrent;
        borderTransition.SetDoneAction(showCurrentAction);
    }

    /// <summary>The frame has its size: the current group fades in, unless it already does.</summary>
    void ShowCurrent() => currentGroupSetting?.StartShow();

    public void ReciveBack()
    {
        if (!SceneObject.ActiveInHierarchy || currentGroupSetting == null)
            return;
        if (currentGroupSetting == menuSetting)
            CloseJournal();
        else
            currentGroupSetting.Back();
    }

    public void ReciveEsc()
    {
        if (SceneObject.ActiveInHierarchy)
            CloseJournal();
    }

    public void CloseJournal()
    {
        if (animator != null)
            animator.SetTrigger(ANIMATOR_EXIT_KEY);
        else
            CloseJournalAnimEnd();
    }

    /// <summary>The closing animation has ended.</summary>
    public void CloseJournalAnimEnd()
    {
        GameManager.Instance?.SendEvent(isKnowledge ? GameFlowEvent.KnowledgeExit : GameFlowEvent.JournalExit);
        onCloseEvent.Invoke();
    }
}
