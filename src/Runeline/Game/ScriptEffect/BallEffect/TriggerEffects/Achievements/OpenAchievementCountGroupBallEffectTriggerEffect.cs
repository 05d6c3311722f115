using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Opens a count group for the nodes below, which reports once enough counts arrive, delayed ones included.</summary>
public class OpenAchievementCountGroupBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    [ReportsAchievement]
    public string achievementString = "";

    /// <summary>Counts needed before it reports 1; 0 reports the running count on every count.</summary>
    public int requestCount;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var group = new AchievementCountGroup();
        group.OpenGroup(achievementString, requestCount);
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.SetAchievementCountGroup(group);
        subEffect?.OnTrigger(tempProperty);
    }
}
