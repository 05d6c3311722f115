using Engine;

namespace Runeline;

/// <summary>One achievement the run unlocked, in the settlement's window: its name, goal and description, and the switch of its option.</summary>
public sealed class SettlementAchievementItemUi : AchievementRow
{
    public void SetAchievement(AchievementSO achievement)
    {
        currentAchievement = achievement;
        SceneObject.SetActive(true);
        UpdateText();
        UpdateToggleState();
    }

    public void UpdateToggleState() => UpdateOptionToggle();

    public void OnClick() => SwitchExpand();

    public void DisableObj() => SceneObject.SetActive(false);

    public override void OnUpdateLanguage()
    {
        if (titleNameText != null)
            titleNameText.fontKind = FontKind.Title;
        if (optionText != null)
            optionText.fontKind = FontKind.Title;
        if (requireText != null)
            requireText.fontKind = FontKind.Content;
        if (descText != null)
            descText.fontKind = FontKind.Content;
        UpdateText();
    }
}
