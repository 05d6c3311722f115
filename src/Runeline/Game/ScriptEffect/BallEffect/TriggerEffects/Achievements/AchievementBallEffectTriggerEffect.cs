using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports a value for an achievement where a deed happens in an effect's tree, when its condition holds.</summary>
public abstract class AchievementBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>The achievement key ("ach_…_name"); keys the game does not know are ignored.</summary>
    [ReportsAchievement]
    public string achievementString = "";

    public abstract bool CheckCondition(TriggerProperty triggerProperty);

    public abstract float AchievementValue(TriggerProperty triggerProperty);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (CheckCondition(triggerProperty))
            Game?.AchievementManager?.UpdateAchievementValue(achievementString, AchievementValue(triggerProperty));
    }
}
