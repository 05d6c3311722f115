using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes each chosen ball drop the effects it carries that were made from a template.</summary>
public class ClearBallEffectTriggerEffect : ChosenBallsTriggerEffect
{
    public BallEffectBase? clearedEffect;

    protected override void OnChosenBall(ReflectionBall? ball) => ClearBall(ball);

    public void ClearBall(ReflectionBall? ball)
    {
        if (ball == null || clearedEffect == null)
            return;
        ball.ClearBallEffectByEffect(clearedEffect);
    }
}
