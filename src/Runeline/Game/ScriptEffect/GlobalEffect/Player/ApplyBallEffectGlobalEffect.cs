using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Gives every main ball in play its own copy of a ball effect, again at each refresh, and takes them all back at its end.</summary>
public sealed class ApplyBallEffectGlobalEffect : GlobalEffect
{
    public BallEffectBase? applyBallEffect;

    static List<ReflectionBall>? Balls => GameManager.Instance?.BallManager.AllBalls;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        ApplyToMainBalls();
    }

    public override void OnReflesh(int stack) => ApplyToMainBalls();

    void ApplyToMainBalls()
    {
        var balls = Balls;
        if (applyBallEffect == null || balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            if (balls[i].IsMainBall())
                balls[i].AddBallEffect(applyBallEffect.New(), false);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        var balls = Balls;
        if (applyBallEffect == null || balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            balls[i].RemoveBallEffectByOrigin(applyBallEffect);
    }
}
