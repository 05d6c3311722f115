using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Adds up the damage of every stack and deals it as one hit per target, with the strongest stack's record.</summary>
public sealed class DamageCombineBrickTriggerEffect : BrickTriggerEffect
{
    public StatusValueFunction? damage;
    public bool isIndirect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var stacks = triggerProperty.attributes;
        var bricks = triggerProperty.targetBricks;
        if (stacks == null || stacks.Count == 0 || bricks == null)
            return;
        var a = 0f;
        for (var i = 0; i < stacks.Count; i++)
            a += ForStack(damage, triggerProperty, stacks[i]);
        var record = new DamageProperty(stacks[0].damageProperty) { damageType = isIndirect ? DamageTriggerType.Indirect : DamageTriggerType.Direct };
        for (var k = 0; k < bricks.Count; k++)
            bricks[k].Damage(a, record);
    }
}
