/*
 * Filters the record's stacks by age, runs the sub node on those that remain, then puts the record
 * back from a copy taken before the filtering.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes only the stacks applied in this very step, or with <see cref="firstFrameCheck"/> off only the older ones.</summary>
public sealed class FirstFrameCheckBrickTriggerEffect : BrickTriggerEffect
{
    public bool firstFrameCheck;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var now = MainGameUpdater.Instance.GameTime;
        var stacks = triggerProperty.attributes!;
        // Runs backwards so RemoveAt shifts no unchecked stack. With the flag on, a stack attached
        // at 12.0 is dropped when now is 12.5.
        for (var i = stacks.Count - 1; i >= 0; i--)
            if ((stacks[i].attachedTime == now) != firstFrameCheck)
                stacks.RemoveAt(i);
        // With no stack left the sub node is skipped.
        if (stacks.Count == 0)
        {
            triggerProperty.SetAttributes(tempProperty.attributes);
            return;
        }
        subEffect?.Trigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }
}
