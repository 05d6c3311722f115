/*
 * Each trigger asks the game's ball manager for its current phantom ball and launch speed, then
 * sends that phantom out once per generated direction, or once along the trigger velocity when no
 * generator is set. Without a running game or a phantom, nothing is launched.
 */
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Launches phantoms of the running game's main ball from the trigger centre at the player's launch speed.</summary>
public class FakeLaunchBeTriggerEffect : BallEffectTriggerEffectBase
{
    public DirectionsGeneratorBase? directionsGenerator;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var launcher = Game?.MagicBallManager;
        var phantom = launcher?.GetCurrentPhantomBall();
        if (launcher == null || phantom == null)
            return;
        var speed = launcher.LaunchSpeed;
        if (directionsGenerator != null)
        {
            // An empty direction list launches nothing, as the single launch below is no fallback
            // for it.
            var directions = directionsGenerator.GetDirections(triggerProperty.triggerSpeed);
            for (var i = 0; i < directions.Count; i++)
                ProjectileFunc.Launch(phantom, triggerProperty.triggerCenter, directions[i], speed, (Engine.SceneObject?)null);
            return;
        }
        ProjectileFunc.Launch(phantom, triggerProperty.triggerCenter, triggerProperty.triggerSpeed, speed, (Engine.SceneObject?)null);
    }
}
