/*
 * Accepts any record and answers with the whole number set on the node, converted to a float.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports a fixed whole value.</summary>
public class IntAchievementBallEffectTriggerEffect : AchievementBallEffectTriggerEffect
{
    public int value;

    public override bool CheckCondition(TriggerProperty triggerProperty) => true;

    public override float AchievementValue(TriggerProperty triggerProperty) => value;
}
