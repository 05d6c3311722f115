using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Passes on a share of the damage that set the trigger off, to every target brick, pushed along the trigger velocity.</summary>
public class RatioDamageBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Share of the record's trigger damage.</summary>
    public float damageRatio;

    /// <summary>Proc factor of the final actions; none runs no final actions.</summary>
    public StatusValueFunction? procFactor;

    /// <summary>World units of push on each hit brick's destroy effect; 0 or less keeps the record's push.</summary>
    public float damageForce;

    [NonSerialized]
    float procCounter;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (procFactor != null)
        {
            var p = Value(procFactor, triggerProperty);
            FinalTargetTrigger(triggerProperty, p, ref procCounter, triggerProperty.beforeFinal);
        }
        var amount = triggerProperty.triggerDamage * damageRatio * DamageBeTriggerEffect.RecursiveFactor(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (!brick.Exists())
                continue;
            var record = triggerProperty.damageProperty;
            record.damageType = triggerProperty.timeFactor == 1f ? DamageTriggerType.Direct : DamageTriggerType.Dot;
            if (damageForce > 0)
                record.damageForce = DamageBeTriggerEffect.Unit(triggerProperty.triggerSpeed) * damageForce;
            brick.Damage(amount, record);
        }
    }
}
