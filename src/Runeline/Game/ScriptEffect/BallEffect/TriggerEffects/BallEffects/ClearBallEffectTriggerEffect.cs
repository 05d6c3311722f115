using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes each chosen ball drop the effects it carries that were made from a template.</summary>
public class ClearBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectBase? clearedEffect;
    public EnchantTarget enchantTarget;

    [NonSerialized]
    readonly List<ReflectionBall> balls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        EnchantedBalls.Collect(enchantTarget, triggerProperty, balls);
        for (var i = 0; i < balls.Count; i++)
            ClearBall(balls[i]);
    }

    public void ClearBall(ReflectionBall? ball)
    {
        if (ball == null || clearedEffect == null)
            return;
        ball.ClearBallEffectByEffect(clearedEffect);
    }
}
