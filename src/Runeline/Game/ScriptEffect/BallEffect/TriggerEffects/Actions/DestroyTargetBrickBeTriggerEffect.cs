using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Destroys each target brick outright, flung along the trigger velocity; a brick with endless hit points stands.</summary>
public class DestroyTargetBrickBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>World units of push on the destroy effect.</summary>
    public float damageForce;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        var force = DamageBeTriggerEffect.Unit(triggerProperty.triggerSpeed) * damageForce;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].DirectDestroy(false, force);
    }
}
