using Engine;

namespace Runeline;

/// <summary>One achievement the run unlocked, in the settlement's window: its name, goal and description, and the switch of its option.</summary>
public sealed class SettlementAchievementItemUi : AchievementFoldEntry
{
    /// <summary>Height the option row adds, interface units.</summary>
    public float optionAdditionHeight = 90;

    public CanvasGroup? optionGroup;
    public Text? titleNameText;
    public Text? requireText;
    public Text? descText;
    public Text? optionText;

    public void SetAchievement(AchievementSO achievement)
    {
        currentAchievement = achievement;
        SceneObject.SetActive(true);
        UpdateText();
        UpdateToggleState();
    }

    public void UpdateText()
    {
        var a = currentAchievement;
        if (a == null)
            return;
        titleNameText?.SetText(a.NameString());
        requireText?.SetText(a.RequestDescString());
        descText?.SetText(a.DescString());
        optionGroup?.SceneObject.SetActive(a.HasOption);
        if (a.HasOption)
            optionText?.SetText(a.OptionString());
    }

    public void UpdateToggleState()
    {
        if (currentAchievement is { HasOption: true } a && GameManager.Instance?.AchievementManager is { } manager)
            optionToggle?.SetIsOnWithoutNotify(manager.IsOptionActived(a.optionKey));
    }

    public void OnClick() => SwitchExpand();

    public void DisableObj() => SceneObject.SetActive(false);

    public override float CalExpandHeight()
    {
        var h = baseHeight + expandAdditionHeight + (requireText?.PreferredHeight ?? 0) + (descText?.PreferredHeight ?? 0);
        if (currentAchievement is { HasOption: true })
            h += optionAdditionHeight;
        return h;
    }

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
