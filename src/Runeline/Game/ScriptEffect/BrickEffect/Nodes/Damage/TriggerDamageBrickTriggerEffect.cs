using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes the record's trigger damage (a hit taken, an overkill) on to the targets, shared out when asked.</summary>
public sealed class TriggerDamageBrickTriggerEffect : BrickTriggerEffect
{
    public bool averageDamage;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null || bricks.Count == 0)
            return;
        // A record without stacks still carries the damage record of whatever fired it.
        var stacks = triggerProperty.attributes;
        var from = stacks != null && stacks.Count > 0 ? stacks[0].damageProperty : triggerProperty.damageProperty;
        var record = new DamageProperty(from) { damageType = DamageTriggerType.Direct };
        var a = triggerProperty.triggerDamage;
        if (averageDamage)
            a /= bricks.Count;
        for (var k = 0; k < bricks.Count; k++)
            bricks[k].Damage(a, record);
    }
}
