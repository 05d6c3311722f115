/*
 * Sums damageFunc over the record's stacks, each taken with its own status, and fires subEffect
 * with that sum as the trigger damage.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Makes the summed damage of the stacks the trigger damage of the nodes below.</summary>
public sealed class ConbineSetDamageTriggerEffect : BrickTriggerEffect
{
    public StatusValueFunction? damageFunc;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    public float totalDamage;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        totalDamage = 0f;
        var stacks = triggerProperty.attributes;
        if (stacks != null)
            for (var i = 0; i < stacks.Count; i++)
                totalDamage += ForStack(damageFunc, triggerProperty, stacks[i]);
        // Replaces the value in the caller's own record, which keeps it after subEffect returns;
        // without stacks or damageFunc it becomes 0.
        triggerProperty.triggerDamage = totalDamage;
        subEffect?.Trigger(triggerProperty);
    }
}
