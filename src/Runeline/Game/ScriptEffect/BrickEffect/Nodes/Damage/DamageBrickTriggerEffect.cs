using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Deals each stack's damage to every target brick, strongest stack first: a poison tick, a blast as a stack ends.</summary>
public sealed class DamageBrickTriggerEffect : BrickTriggerEffect
{
    /// <summary>Damage per stack and firing, or per second with <see cref="useTimeFactor"/>.</summary>
    public StatusValueFunction? damage;
    public bool useTimeFactor;
    public bool isIndirect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        var stacks = triggerProperty.attributes;
        if (bricks == null || stacks == null)
            return;
        var kind =
            useTimeFactor ? DamageTriggerType.Dot
            : isIndirect ? DamageTriggerType.Indirect
            : DamageTriggerType.Direct;
        for (var i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            var record = new DamageProperty(stack.damageProperty) { damageType = kind };
            var a = ForStack(damage, triggerProperty, stack);
            if (useTimeFactor)
                a *= triggerProperty.timeFactor;
            for (var k = 0; k < bricks.Count; k++)
                bricks[k].Damage(a, record);
        }
    }
}
