using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Spreads every stack of the record to each living target; the copies end when their sources would.</summary>
public sealed class CloneAttachBrickTriggerEffect : BrickTriggerEffect
{
    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var source = triggerProperty.sourceBrickEffect;
        var stacks = triggerProperty.attributes;
        var bricks = triggerProperty.targetBricks;
        if (source == null || stacks == null || bricks == null)
            return;
        for (var i = 0; i < stacks.Count; i++)
        for (var k = 0; k < bricks.Count; k++)
            if (bricks[k].IsAlive)
                source.CloneAttach(stacks[i], bricks[k]);
    }
}
