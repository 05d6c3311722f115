/*
 * Passes battle results to the achievement manager, or disables the check group carried by the
 * firing's own record. Each effect acts at once inside OnTrigger and keeps no state between
 * firings, so Interrupt has nothing to undo. Without a GameManager or its AchievementManager, the
 * null-conditional calls skip the report silently.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports 1 to an achievement.</summary>
public sealed class AchievementBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    [ReportsAchievement]
    public string achievementKey = "";

    public override void OnTrigger(TriggerProperty triggerProperty) =>
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(achievementKey, 1f);

    public override void Interrupt() { }
}

/// <summary>Counts one more towards an achievement of this battle, without reporting it.</summary>
public sealed class IncAchievementBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public string achievementKey = "";

    public override void OnTrigger(TriggerProperty triggerProperty) =>
        GameManager.Instance?.AchievementManager?.IncTempAchievement(achievementKey, false);

    public override void Interrupt() { }
}

/// <summary>Spoils the achievement this firing is playing for.</summary>
public sealed class DisableAchievementGroupBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty) => triggerProperty.achievementCheckGroup?.DisableGroup();

    public override void Interrupt() { }
}

/// <summary>Reports "ach_partbreak_name" once every brick of a group has fallen.</summary>
public sealed class WeaknessAchievementBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public const string PART_BREAK_ACHIEVEMENT_KEY = "ach_partbreak_name";

    public BrickGroup? checkGroup;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (checkGroup == null)
            return;
        var bricks = checkGroup.Bricks;
        // One living brick ends the check, so with two of three bricks fallen nothing is reported,
        // while an empty group skips the loop and reports. No earlier report is remembered here,
        // so each later firing with the group still down reports again.
        for (var i = 0; i < bricks.Count; i++)
            if (bricks[i].IsAlive)
                return;
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(PART_BREAK_ACHIEVEMENT_KEY, 1f);
    }

    public override void Interrupt() { }
}
