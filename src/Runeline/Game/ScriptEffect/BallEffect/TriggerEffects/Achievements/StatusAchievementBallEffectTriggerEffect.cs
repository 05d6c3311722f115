/*
 * Accepts any record and takes the value from its main status, so a missing status is handled
 * while reading the value and gives 0.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Reports one colour of the trigger's status, or the three added up.</summary>
public class StatusAchievementBallEffectTriggerEffect : AchievementBallEffectTriggerEffect
{
    public StatusType statusType;

    public override bool CheckCondition(TriggerProperty triggerProperty) => true;

    public override float AchievementValue(TriggerProperty triggerProperty)
    {
        var s = triggerProperty.mainStatus;
        if (s == null)
            return 0f;
        // With red 2, blue 3 and green 5, Blue gives 3 and All gives 10.
        return statusType switch
        {
            StatusType.Red => s.Red,
            StatusType.Blue => s.Blue,
            StatusType.Green => s.Green,
            StatusType.All => s.Red + s.Blue + s.Green,
            _ => 0f,
        };
    }
}
