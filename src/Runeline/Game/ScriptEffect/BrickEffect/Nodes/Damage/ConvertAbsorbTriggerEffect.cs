using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Sets the damage each stack absorbed since the last time aside for the repaying nodes below it.</summary>
public sealed class ConvertAbsorbTriggerEffect : BrickTriggerEffect
{
    public BrickTriggerEffect? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var stacks = triggerProperty.attributes;
        if (stacks != null)
            for (var i = 0; i < stacks.Count; i++)
                stacks[i].ConvertAbsorb();
        subEffect?.Trigger(triggerProperty);
    }
}
