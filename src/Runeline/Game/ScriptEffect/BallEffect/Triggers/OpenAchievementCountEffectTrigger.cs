/*
 * Both kinds of firing open a new count group, put it in a reused copy of the incoming record and
 * pass that copy to the sub-trigger.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Opens a fresh achievement count for what its trigger goes on to do.</summary>
public class OpenAchievementCountEffectTrigger : BallEffectTriggerBase
{
    [ReportsAchievement]
    public string achievementString = "";
    public int requestCount;
    public BallEffectTriggerBase? subTrigger;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => Open(triggerProperty);

    public override bool OnContinueTrigger(TriggerProperty triggerProperty) => Open(triggerProperty);

    bool Open(TriggerProperty triggerProperty)
    {
        var group = new AchievementCountGroup();
        group.OpenGroup(achievementString, requestCount);
        tempProperty.CopyFrom(triggerProperty);
        // Set after CopyFrom, so the copy can't overwrite the new group.
        tempProperty.achievementCountGroup = group;
        // A continuous firing also reaches the sub-trigger as a single one; with no sub-trigger
        // the result is false.
        return subTrigger != null && subTrigger.OnSingleTrigger(tempProperty);
    }
}
