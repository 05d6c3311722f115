using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Ends every stack of the record at its handler's next end-of-step check.</summary>
public sealed class UnattachBrickTriggerEffect : BrickTriggerEffect
{
    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var stacks = triggerProperty.attributes;
        if (stacks != null)
            for (var i = 0; i < stacks.Count; i++)
                stacks[i].ForceUnattach();
    }
}
