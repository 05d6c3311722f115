/*
 * Works out one rate for the whole firing from the record's main status and the prophecy count,
 * then multiplies it by each stack's absorbed damage. Each target takes one hit per stack at the
 * full amount, not a share of it.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Pays absorbed damage back to the targets, more for every prophecy the player holds.</summary>
public sealed class ProphecyDamageByAbsorbBrickTriggerEffect : BrickTriggerEffect
{
    public StatusValueFunction? damageRatePreProphency;
    public StatusValueFunction? damageRateBase;
    public bool useWorkingAbsorb = true;

    /// <summary>Tag the repaid damage carries for check nodes.</summary>
    public string damageCheckString = "";

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        var stacks = triggerProperty.attributes;
        if (bricks == null || bricks.Count == 0 || stacks == null)
            return;
        var prophecy = GameManager.Instance?.GlobalEffectManager.GetProphecy() ?? 0;
        // A base of 0.5 and 0.1 per prophecy give 0.8 with three prophecies, so a stack holding
        // 200 deals 160 to each target.
        var r = ForRecord(damageRateBase, triggerProperty) + ForRecord(damageRatePreProphency, triggerProperty) * prophecy;
        for (var i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            // The kind and tag are set on a new record, so the stack's own damageProperty keeps
            // its values.
            var record = new DamageProperty(stack.damageProperty) { damageType = KindByTime(triggerProperty), checkString = damageCheckString };
            var a = r * (useWorkingAbsorb ? stack.workingAbsorbDamage : stack.absorbedDamage);
            for (var k = 0; k < bricks.Count; k++)
                bricks[k].Damage(a, record);
        }
    }
}
