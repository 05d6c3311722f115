using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Sends a companion projectile along with its ball when it arrives and takes it away when it leaves.</summary>
public class LinkProjectileBallEffect : DurationBallEffect, IContentChecked
{
    public void CheckContent(ContentCheck check) => BallEffectContentRules.CheckRoot(check, nameof(projLinkEffect), projLinkEffect);

    /// <summary>The companion's ball template.</summary>
    public ReflectionBall? launchingBall;

    /// <summary>The companion's speed as a multiple of the ball's.</summary>
    public float velcityMul;

    /// <summary>Attached to the companion.</summary>
    public BallEffectBase? projLinkEffect;

    [NonSerialized]
    public ReflectionBall? currentLinkBall;

    /// <summary>Each ball gets its own companion, a cloned ball too.</summary>
    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (!ball.Exists() || launchingBall == null)
            return;
        var velocity = ball.Speed;
        var direction = MathTools.SafeNormalize(velocity);
        currentLinkBall = ProjectileFunc.Launch(launchingBall, ball.Position, direction, velocity.Length() * velcityMul, (SceneObject?)null);
        if (currentLinkBall.Exists() && projLinkEffect != null)
            currentLinkBall.AddBallEffect(projLinkEffect.New(), false);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        if (currentLinkBall.Exists())
            currentLinkBall.DestroySelf();
        currentLinkBall = null;
    }
}
