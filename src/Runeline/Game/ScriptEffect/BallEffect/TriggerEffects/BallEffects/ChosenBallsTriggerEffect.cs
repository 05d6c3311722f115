using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Does one thing to each ball its enchant target chooses from the trigger.</summary>
public abstract class ChosenBallsTriggerEffect : BallEffectTriggerEffectBase
{
    public EnchantTarget enchantTarget;

    [NonSerialized]
    readonly List<ReflectionBall> balls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        EnchantedBalls.Collect(enchantTarget, triggerProperty, balls);
        for (var i = 0; i < balls.Count; i++)
            OnChosenBall(balls[i]);
    }

    protected abstract void OnChosenBall(ReflectionBall? ball);
}
