/*
 * Runs the sub nodes in list order, skipping null entries; nothing is restored here between them,
 * so the order can matter.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Hands the record to several nodes in turn.</summary>
public sealed class MultiBrickTriggerEffect : BrickTriggerEffect
{
    public List<BrickTriggerEffect> subEffects = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.Trigger(triggerProperty);
    }
}
