/*
 * Sorts the record's stacks into two lists by comparing each stack's enchantSource with that of
 * the ball effect, then fires the same-source branch before the different-source one. A branch
 * without a node or without stacks is passed over. The lists and the temp record belong to the
 * node and are refilled at each firing.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Splits the stacks by whether the spell side that applied them is the side of the ball effect now reaching the brick.</summary>
public sealed class AffectSpellSourceCheckBrickTriggerEffect : BrickTriggerEffect
{
    public BrickTriggerEffect? sameSourceEffect;
    public BrickTriggerEffect? diffSourceEffect;

    [NonSerialized]
    TriggerProperty temp = new(null);

    [NonSerialized]
    readonly List<BrickEffectAttribute> sameSourceAttr = new();

    [NonSerialized]
    readonly List<BrickEffectAttribute> diffSourceAttr = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var source = triggerProperty.sourceBallEffect;
        // Without a ball effect there is no side to compare with, so neither branch fires.
        if (source == null)
            return;
        sameSourceAttr.Clear();
        diffSourceAttr.Clear();
        var stacks = triggerProperty.attributes;
        if (stacks != null)
            for (var i = 0; i < stacks.Count; i++)
                (stacks[i].damageProperty.enchantSource == source.enchantSource ? sameSourceAttr : diffSourceAttr).Add(stacks[i]);
        if (sameSourceEffect != null && sameSourceAttr.Count > 0)
        {
            temp.CopyFrom(triggerProperty);
            sameSourceEffect.Trigger(temp.SetAttributes(sameSourceAttr));
        }
        if (diffSourceEffect != null && diffSourceAttr.Count > 0)
        {
            // Copied afresh, since the first branch has set its own stacks on temp and its nodes
            // may have changed more.
            temp.CopyFrom(triggerProperty);
            diffSourceEffect.Trigger(temp.SetAttributes(diffSourceAttr));
        }
    }
}
