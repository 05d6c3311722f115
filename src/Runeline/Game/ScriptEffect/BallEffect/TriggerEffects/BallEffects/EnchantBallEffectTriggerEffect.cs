using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Puts a fresh copy of an effect on each chosen ball, stacking as a new enchant would.</summary>
public class EnchantBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectBase? enchantEffect;
    public EnchantTarget enchantTarget;

    [NonSerialized]
    readonly List<ReflectionBall> balls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        EnchantedBalls.Collect(enchantTarget, triggerProperty, balls);
        for (var i = 0; i < balls.Count; i++)
            EnchantBall(balls[i]);
    }

    public void EnchantBall(ReflectionBall? ball)
    {
        if (ball == null || enchantEffect == null)
            return;
        ball.AddBallEffect(enchantEffect.New(), false);
    }
}
