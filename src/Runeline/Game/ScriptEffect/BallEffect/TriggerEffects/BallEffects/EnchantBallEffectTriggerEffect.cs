using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Puts a fresh copy of an effect on each chosen ball, stacking as a new enchant would.</summary>
public class EnchantBallEffectTriggerEffect : ChosenBallsTriggerEffect
{
    public BallEffectBase? enchantEffect;

    protected override void OnChosenBall(ReflectionBall? ball) => EnchantBall(ball);

    public void EnchantBall(ReflectionBall? ball)
    {
        if (ball == null || enchantEffect == null)
            return;
        ball.AddBallEffect(enchantEffect.New(), false);
    }
}
