using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Fires a projectile out of each target brick, away from the trigger centre: shrapnel.</summary>
public class BrickProjectileBeTriggerEffect : BallEffectTriggerEffectBase
{
    public ReflectionBall? projectile;

    /// <summary>Launch speed in world units per second.</summary>
    public StatusValueFunction? velcity;
    public List<BallEffectBase> additionalBallEffects = new();

    [NonSerialized]
    readonly List<ReflectionBrick> bricks = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (projectile == null || triggerProperty.targetBricks == null)
            return;
        var speed = velcity == null ? 0f : Value(velcity, triggerProperty);
        var source = triggerProperty.sourceBallEffect;
        // A new ball's effects may fire at once and change the shared list; walk the bricks as they were.
        bricks.Clear();
        bricks.AddRange(triggerProperty.targetBricks);
        for (var i = 0; i < bricks.Count; i++)
        {
            var c = bricks[i].Center;
            var ball = ProjectileFunc.Launch(projectile, c, c - triggerProperty.triggerCenter, speed, triggerProperty.triggerObj);
            if (ball == null)
                continue;
            if (triggerProperty.mainStatus != null)
                ball.OnLaunchSnapStatus(triggerProperty.mainStatus);
            source?.AffiliateEnchant(ball);
            AddFresh(ball, additionalBallEffects);
        }
    }

    internal static void AddFresh(ReflectionBall ball, List<BallEffectBase> templates)
    {
        for (var i = 0; i < templates.Count; i++)
            if (templates[i] != null)
                ball.AddBallEffect(templates[i].New(), false);
    }
}
