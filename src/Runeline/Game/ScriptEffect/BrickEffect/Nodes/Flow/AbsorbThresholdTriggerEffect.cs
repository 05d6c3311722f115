/*
 * Removes the stacks at or below the threshold from the record's own list, so the record must
 * carry one, and fires subEffect only if a stack is left.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes only the stacks that have absorbed more than <see cref="damageThreshold"/>.</summary>
public sealed class AbsorbThresholdTriggerEffect : BrickTriggerEffect
{
    public float damageThreshold;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var stacks = triggerProperty.attributes!;
        // Runs backwards because RemoveAt moves later stacks down, and a forward loop would skip
        // one.
        for (var i = stacks.Count - 1; i >= 0; i--)
            if (stacks[i].absorbedDamage <= damageThreshold)
                stacks.RemoveAt(i);
        if (stacks.Count == 0)
            return;
        subEffect?.Trigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }
}
