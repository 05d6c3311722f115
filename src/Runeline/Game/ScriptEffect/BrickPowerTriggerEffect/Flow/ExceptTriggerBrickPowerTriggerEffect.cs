/*
 * Fires the sub-node with a scratch copy of the record that lacks the triggering brick, so the
 * received target list stays whole.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Leaves the power's own brick out of the targets.</summary>
public sealed class ExceptTriggerBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        if (triggerProperty.triggerBrick != null)
            tempProperty.targetBricks!.Remove(triggerProperty.triggerBrick);
        // Runs even when the removal has left no target.
        subEffect?.OnTrigger(tempProperty);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}
