/*
 * Passes 1 under achievementKey to the achievement manager without reading the record or calling
 * the base Trigger, so configured effects stay unshown.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports 1 to an achievement, and shows nothing.</summary>
public sealed class AchievementBrickTriggerEffect : BrickTriggerEffect
{
    [ReportsAchievement]
    public string achievementKey = "";

    public override void Trigger(TriggerProperty triggerProperty) =>
        GameManager.Instance?.AchievementManager?.UpdateAchievementValue(achievementKey, 1f);
}
