using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Moves each target ball straight to a given height at once, keeping its velocity and passing through the enemy's bricks.</summary>
public class TeleportYBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>World units.</summary>
    public float teleportTargetY;

    /// <summary>A fresh copy goes on each moved ball.</summary>
    public BallEffectBase? afterTeleportEffect;
    public PositionFx? teleportOriPosFx;
    public PositionFx? teleportTarPosFx;
    public MoveFx? teleportMoveFx;

    [NonSerialized]
    readonly List<ReflectionBall> balls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerProperty.targetBalls == null)
            return;
        balls.Clear();
        balls.AddRange(triggerProperty.targetBalls);
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var from = ball.Position;
            var target = new Vector2(from.X, teleportTargetY);
            teleportOriPosFx?.NewFx(from);
            teleportTarPosFx?.NewFx(target);
            teleportMoveFx?.NewFx(from, target);
            ball.Position = target;
            ball.IgnoreAllBricks();
            if (afterTeleportEffect != null)
                ball.AddBallEffect(afterTeleportEffect.New(), false);
        }
    }
}
