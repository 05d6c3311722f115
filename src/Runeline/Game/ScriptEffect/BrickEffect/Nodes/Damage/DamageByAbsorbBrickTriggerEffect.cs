using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Pays the damage a shield soaked up back to the target bricks, stack by stack.</summary>
public sealed class DamageByAbsorbBrickTriggerEffect : BrickTriggerEffect
{
    /// <summary>Factor on the absorbed damage.</summary>
    public StatusValueFunction? damageRate;

    /// <summary>The damage is shared out over the targets.</summary>
    public bool average;

    /// <summary>Pays what the last conversion set aside; otherwise what was absorbed since.</summary>
    public bool useWorkingAbsorb = true;

    /// <summary>Scales by the record's time factor, for per-step slots.</summary>
    public bool useTimeFactor;

    /// <summary>The repaid damage passes through shields.</summary>
    public bool ignoreAbsorb;

    /// <summary>Factor on the damage to bricks that are not cores.</summary>
    public float multiDamageToNonCore = 1f;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        var stacks = triggerProperty.attributes;
        if (bricks == null || bricks.Count == 0 || stacks == null)
            return;
        var r = ForRecord(damageRate, triggerProperty);
        if (useTimeFactor)
            r *= triggerProperty.timeFactor;
        if (average)
            r /= bricks.Count;
        for (var i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            var record = new DamageProperty(stack.damageProperty) { damageType = KindByTime(triggerProperty), ignoreAbsorb = ignoreAbsorb };
            var a = r * (useWorkingAbsorb ? stack.workingAbsorbDamage : stack.absorbedDamage);
            for (var k = 0; k < bricks.Count; k++)
                bricks[k].Damage(bricks[k].IsCore ? a : a * multiDamageToNonCore, record);
        }
    }

    /// <summary>The damage set aside by the last conversion, over the record's stacks.</summary>
    public static float WorkingAbsorb(TriggerProperty record)
    {
        var s = 0f;
        if (record.attributes != null)
            for (var i = 0; i < record.attributes.Count; i++)
                s += record.attributes[i].workingAbsorbDamage;
        return s;
    }
}
