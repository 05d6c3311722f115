using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Opens a check group for the nodes below: the achievement comes only when every ball given the group confirms it.</summary>
public class AchievementCheckGroupBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    [ReportsAchievement]
    public string achievementString = "";

    /// <summary>Report the group's fixed value instead of the number of confirmations.</summary>
    public bool fixedAchievementValue;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var group = new AchievementCheckGroup();
        group.OpenGroup(achievementString, fixedAchievementValue);
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.SetAchievementCheckGroup(group);
        subEffect?.OnTrigger(tempProperty);
        group.CloseGroup();
    }
}
