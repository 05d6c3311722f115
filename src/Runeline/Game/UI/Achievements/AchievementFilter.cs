using Engine;

namespace Runeline;

/// <summary>The three switches over the achievement list: show the unknown ones, the unlocked ones, the locked ones.</summary>
public sealed class AchievementFilter : Component
{
    public Toggle? isUnknowToggle;
    public Toggle? isCheckToggle;
    public Toggle? isUncheckToggle;

    /// <summary>Told whenever a switch changes.</summary>
    public MagicPointAchievementMainHandler? handler;

    protected override void OnStart()
    {
        isUnknowToggle?.onValueChanged.AddListener(_ => handler?.UpdateFilters());
        isCheckToggle?.onValueChanged.AddListener(_ => handler?.UpdateFilters());
        isUncheckToggle?.onValueChanged.AddListener(_ => handler?.UpdateFilters());
    }

    public void JudgeAchievementObj(MagicPointAchievementObj entry)
    {
        entry.SetUnknowActive(isUnknowToggle?.IsOn ?? false);
        var check = isCheckToggle?.IsOn ?? false;
        var uncheck = isUncheckToggle?.IsOn ?? false;
        if (check == uncheck)
            entry.SetActiveWithoutCheckState();
        else if (check)
            entry.SetActiveWithCheck();
        else
            entry.SetActiveWithUncheck();
    }
}
