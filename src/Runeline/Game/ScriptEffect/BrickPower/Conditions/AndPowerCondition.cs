/*
 * Asks the conditions in list order and stops at the first closed one; null entries are skipped,
 * and an empty list leaves the power open.
 */
namespace Runeline;

/// <summary>Opens a power only while every one of its listed conditions does.</summary>
public sealed class AndPowerCondition : PowerConditionBase
{
    public List<PowerConditionBase> conditions = new();

    public override bool CheckCondition(BrickPower power)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i] != null && !conditions[i].CheckCondition(power))
                return false;
        return true;
    }

    public override void UpdateCondition(Enemy enemy, float deltaTime)
    {
        // Updates those behind a closed condition too, so their timers and states keep advancing.
        for (var i = 0; i < conditions.Count; i++)
            conditions[i]?.UpdateCondition(enemy, deltaTime);
    }
}
