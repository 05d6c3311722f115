/*
 * Evaluates the rate once per firing for the record's main status, then multiplies it by the hit
 * points that rateSource picks, read from each brick as its turn comes.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Deals a share of each target's maximum, remaining or lost hit points.</summary>
public sealed class RateDamageBrickTriggerEffect : BrickTriggerEffect
{
    public RateSource rateSource;
    public StatusValueFunction? damageRate;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        // A rate of 0.1 on a picked value of 500 deals 50; without damageRate the rate is 0.
        var r = ForRecord(damageRate, triggerProperty);
        var record = new DamageProperty(triggerProperty.damageProperty) { damageType = KindByTime(triggerProperty) };
        for (var k = 0; k < bricks.Count; k++)
            bricks[k].Damage(r * RateSourceFunction.GetValue(rateSource, bricks[k]), record);
    }
}
