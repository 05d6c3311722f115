using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns back the target balls that move away from the trigger centre, as off the inside of a circle (or the outside, inverted).</summary>
public class ReflectBallCenterTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Turn back balls that move towards the centre instead.</summary>
    public bool inverseNormal;

    /// <summary>Runs from each ball before it is turned.</summary>
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    readonly List<ReflectionBall> balls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerProperty.targetBalls == null)
            return;
        var c = triggerProperty.triggerCenter;
        balls.Clear();
        balls.AddRange(triggerProperty.targetBalls);
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var n = DamageBeTriggerEffect.Unit(ball.Position - c);
            if (inverseNormal)
                n = -n;
            var v = ball.Speed;
            if (Vector2.Dot(n, v) < 0)
                continue;
            if (subEffect != null)
            {
                triggerProperty.triggerCenter = ball.Position;
                triggerProperty.triggerSpeed = v;
                subEffect.OnTrigger(triggerProperty);
            }
            var reflected = DamageBeTriggerEffect.Unit(v - 2f * Vector2.Dot(n, v) * n);
            ball.Mover?.SetDirection(reflected);
        }
    }
}
