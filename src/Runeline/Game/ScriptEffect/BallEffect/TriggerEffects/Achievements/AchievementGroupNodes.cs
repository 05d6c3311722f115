using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Spoils the check group the record carries, so that it can no longer report.</summary>
public class DisableAchievementCheckGroupBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.achievementCheckGroup?.DisableGroup();
    }
}

/// <summary>Adds one count to the count group the record carries.</summary>
public class IncAchievementCountGroupBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.achievementCountGroup?.AddCount();
    }
}

/// <summary>Adds one to an achievement's count for this battle and reports the new total.</summary>
public class TempAchievementBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    [ReportsAchievement]
    public string achievementString = "";

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        Game?.AchievementManager?.IncTempAchievement(achievementString, true, 1f);
    }
}
