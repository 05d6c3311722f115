using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Moves the power timers of each target by a base amount plus an amount per living core; per second under a per-step slot.</summary>
public sealed class IncChargePreCoreBrickEffectTriggerEffect : BrickTriggerEffect
{
    /// <summary>Seconds of charge per firing, or per second under a per-step slot.</summary>
    public float chargeValue;

    /// <summary>Added to <see cref="chargeValue"/> for each living core of the current enemy.</summary>
    public float chargeValuePreCore;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        var delta = triggerProperty.timeFactor * (chargeValue + chargeValuePreCore * CoreNumberDefenceBrickEffectHandler.AliveCores());
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].ChangeBrickPowerTimer(delta);
    }
}
