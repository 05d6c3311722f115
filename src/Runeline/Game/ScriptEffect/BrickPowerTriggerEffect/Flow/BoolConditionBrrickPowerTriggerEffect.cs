/*
 * Checks the condition at the moment of firing and passes the received record to one of two
 * branches; a missing condition counts as false.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Branches on a yes-or-no condition.</summary>
public sealed class BoolConditionBrrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BooleanCondition? condition;
    public BrickPowerTriggerEffectBase? trueEffect;
    public BrickPowerTriggerEffectBase? falseEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (condition != null && condition.CheckCondition())
            trueEffect?.OnTrigger(triggerProperty);
        else
            falseEffect?.OnTrigger(triggerProperty);
    }

    public override void Interrupt()
    {
        // The branch that last fired is not recorded, so both are interrupted.
        trueEffect?.Interrupt();
        falseEffect?.Interrupt();
    }
}
