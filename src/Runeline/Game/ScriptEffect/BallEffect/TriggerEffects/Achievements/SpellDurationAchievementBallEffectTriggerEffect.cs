/*
 * Accepts any record and reads the remaining time from the effect the record came from, or 0 when
 * it names none.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Reports the seconds the source effect has left.</summary>
public class SpellDurationAchievementBallEffectTriggerEffect : AchievementBallEffectTriggerEffect
{
    public override bool CheckCondition(TriggerProperty triggerProperty) => true;

    public override float AchievementValue(TriggerProperty triggerProperty) => triggerProperty.sourceBallEffect?.GetRemainDuration() ?? 0f;
}
