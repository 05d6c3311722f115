using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Moves the power timers of each target; per second under a per-step slot.</summary>
public sealed class IncPowerTimerBrickEffectTriggerEffect : BrickTriggerEffect
{
    /// <summary>Seconds of charge per firing, or per second under a per-step slot.</summary>
    public float powerValue;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                bricks[i].ChangeBrickPowerTimer(triggerProperty.timeFactor * powerValue);
    }
}
