using Engine;

namespace Runeline;

/// <summary>
/// An achievement's row whose fold holds its goal and description and, for an achievement with an option,
/// the option's switch: the journal's entries and the settlement's newly unlocked ones.
/// </summary>
public abstract class AchievementRow : AchievementFoldEntry
{
    /// <summary>Height the option row adds, interface units.</summary>
    public float optionAdditionHeight = 90;

    public CanvasGroup? optionGroup;
    public Text? titleNameText;
    public Text? requireText;
    public Text? descText;
    public Text? optionText;

    public virtual void UpdateText()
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

    /// <summary>Sets the switch to whether the achievement's option is on, without telling anyone.</summary>
    public void UpdateOptionToggle()
    {
        if (currentAchievement is { HasOption: true } a && GameManager.Instance?.AchievementManager is { } manager)
            optionToggle?.SetIsOnWithoutNotify(manager.IsOptionActived(a.optionKey));
    }

    public override float CalExpandHeight()
    {
        var h = baseHeight + expandAdditionHeight + (requireText?.PreferredHeight ?? 0) + (descText?.PreferredHeight ?? 0);
        if (currentAchievement is { HasOption: true })
            h += optionAdditionHeight;
        return h;
    }
}
