using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Moves the charge of every power on each target brick; a negative change drains it.</summary>
public class IncPowerTimerBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Seconds of charge added, before the brick's charge rate; negative takes charge off.</summary>
    public float incValue;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].ChangeBrickPowerTimer(incValue);
    }
}
