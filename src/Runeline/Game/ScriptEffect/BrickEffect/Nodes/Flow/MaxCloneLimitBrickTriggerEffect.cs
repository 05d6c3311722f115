using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Drops the stacks that have spread too many generations from their first application, for the rest of the tree.</summary>
public sealed class MaxCloneLimitBrickTriggerEffect : BrickTriggerEffect
{
    /// <summary>Generations a stack may have; rounded by chance for each stack.</summary>
    public StatusValueFunction? maxCloneTimes;
    public BrickTriggerEffect? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var stacks = triggerProperty.attributes!;
        for (var i = stacks.Count - 1; i >= 0; i--)
            if (stacks[i].cloneTimes >= MathTools.ChanceToInt(ForStack(maxCloneTimes, triggerProperty, stacks[i])))
                stacks.RemoveAt(i);
        if (stacks.Count > 0)
            subEffect?.Trigger(triggerProperty);
    }
}
