using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Launches the projectile a selector picks, from the trigger centre along the trigger direction.</summary>
public sealed class MissleBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BallSelector? missleSelector;
    public StatusValueFunction? velcity;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var template = missleSelector?.GetBall();
        if (template == null)
            return;
        var speed = velcity?.GetConstValue() ?? 0f;
        var ball = ProjectileFunc.Launch(template, triggerProperty.triggerCenter, triggerProperty.triggerSpeed, speed, (Engine.SceneObject?)null);
        if (ball != null)
            SimpleMissleBrickPowerTriggerEffect.BindCheck(ball, triggerProperty.achievementCheckGroup);
    }

    public override void Interrupt() { }
}

/// <summary>Launches one of the player's phantom balls against them, at the launcher's speed.</summary>
public sealed class FakeBallBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var launcher = GameManager.Instance?.MagicBallManager;
        var phantom = launcher?.GetCurrentPhantomBall();
        if (phantom == null)
            return;
        ProjectileFunc.Launch(phantom, triggerProperty.triggerCenter, triggerProperty.triggerSpeed, launcher!.LaunchSpeed, (Engine.SceneObject?)null);
    }

    public override void Interrupt() { }
}
