using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Counts every firing on each stack; a stack passes from its <see cref="requestTriggerTimes"/>-th firing on,
/// until it has been ended.
/// </summary>
public sealed class CounterBrickTriggerEffect : BrickTriggerEffect
{
    public int requestTriggerTimes;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var stacks = tempProperty.attributes!;
        for (var i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            // An ended stack stays until the step's end but is spent: a count that breaks at its third blow
            // must not break again at a fourth in the same step, or a tree that strikes its own brick on
            // breaking multiplies with every blow it deals.
            if (stack.forceUnattach)
                continue;
            stack.IncTriggerCounter();
            if (stack.triggerTimes < requestTriggerTimes)
                continue;
            triggerProperty.SetAttribute(stack);
            subEffect?.Trigger(triggerProperty);
            triggerProperty.CopyFrom(tempProperty);
        }
    }
}
