/*
 * Takes the core bricks out of the record's target list, runs the sub node even if no target is
 * left, then restores the record.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Leaves the cores out of the targets.</summary>
public sealed class AvoidCoreBrickTriggerEffect : BrickTriggerEffect
{
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        // Has to come before the removal, because the restore at the end reads it.
        tempProperty.CopyFrom(triggerProperty);
        var bricks = triggerProperty.targetBricks!;
        for (var i = bricks.Count - 1; i >= 0; i--)
            if (bricks[i].IsCore)
                bricks.RemoveAt(i);
        subEffect?.Trigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }
}
