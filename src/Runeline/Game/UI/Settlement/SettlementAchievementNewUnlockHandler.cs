using Engine;

namespace Runeline;

/// <summary>The settlement's window of the achievements the run unlocked, one foldable row each.</summary>
public sealed class SettlementAchievementNewUnlockHandler : Component
{
    public const string WINDOW_SHOW_KEY = "_IsShow";

    public SettlementAchievementItemUi? simpleIcon;
    public RectTransform? listPoot;
    public Animator? animator;
    public CanvasGroup? canvasGroup;

    [NonSerialized]
    readonly List<SettlementAchievementItemUi> currentIcons = new();

    [NonSerialized]
    Action? onClose;

    public IReadOnlyList<SettlementAchievementItemUi> CurrentIcons => currentIcons;

    public void SetOnClose(Action action) => onClose = action;

    public void SetNewAchievements(List<AchievementSO> achievements)
    {
        foreach (var row in currentIcons)
            row.DisableObj();
        for (var i = 0; i < achievements.Count; i++)
        {
            if (i < currentIcons.Count)
            {
                currentIcons[i].SetAchievement(achievements[i]);
                currentIcons[i].SetExpandImmed(false);
                continue;
            }
            if (simpleIcon == null)
                return;
            var copy = SceneObject.Instantiate(simpleIcon.SceneObject, listPoot ?? Transform);
            var row = copy.GetComponent<SettlementAchievementItemUi>()!;
            currentIcons.Add(row);
            row.SetAchievement(achievements[i]);
        }
    }

    /// <summary>Rows are made only for achievements of this run, so any row means something to show.</summary>
    public bool HasNewItem() => currentIcons.Count > 0;

    public void ShowWindow()
    {
        if (!HasNewItem())
            return;
        SceneObject.SetActive(true);
        animator?.SetBool(WINDOW_SHOW_KEY, true);
        if (canvasGroup != null)
            canvasGroup.Alpha = 0;
        UpdateLayout();
    }

    public void UpdateLayout() => SceneObject.GetComponentInParent<Canvas>()?.Layout();

    /// <summary>
    /// Starts the closing animation. A close that comes before the opening has begun (a second tap on the
    /// Close of the window before, in the frame this one shows) ends the window at once: its animator would
    /// stay in its hidden state for good, and the unseen window would hold every touch of the settlement.
    /// </summary>
    public void CloseWindow()
    {
        if (SceneObject.ActiveInHierarchy && !WindowAnimation.HasBegun(animator))
        {
            OnCloseAnimEnd();
            return;
        }
        animator?.SetBool(WINDOW_SHOW_KEY, false);
    }

    public void OnCloseAnimEnd()
    {
        SceneObject.SetActive(false);
        onClose?.Invoke();
    }
}
