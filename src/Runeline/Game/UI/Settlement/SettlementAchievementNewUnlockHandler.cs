using Engine;

namespace Runeline;

/// <summary>The settlement's window of the achievements the run unlocked, one foldable row each.</summary>
public sealed class SettlementAchievementNewUnlockHandler : SettlementUnlockWindow
{
    public SettlementAchievementItemUi? simpleIcon;
    public RectTransform? listPoot;

    [NonSerialized]
    readonly List<SettlementAchievementItemUi> currentIcons = new();

    public IReadOnlyList<SettlementAchievementItemUi> CurrentIcons => currentIcons;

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

    /// <summary>Lays the list and the window out again at once.</summary>
    public void UpdateLayout() => SceneObject.GetComponentInParent<Canvas>()?.Layout();

    /// <summary>Rows are made only for achievements of this run, so any row means something to show.</summary>
    public override bool HasNewItem() => currentIcons.Count > 0;
}
