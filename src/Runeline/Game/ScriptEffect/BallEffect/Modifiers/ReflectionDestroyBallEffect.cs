using System.Numerics;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Ends its ball at a set reflection: walls, lines and bricks all count.</summary>
public class ReflectionDestroyBallEffect : BallEffectBase
{
    /// <summary>Reflections the ball survives up to; a fraction gives one more with that chance.</summary>
    public StatusValueFunction? reflectionTimes;

    [NonSerialized]
    public int remainingReflection;

    int DrawCount() => reflectionTimes == null ? 0 : MathTools.ChanceToInt(reflectionTimes.GetStatusValue(GetSpellStatus(), OriginMainEffect));

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (!isClone)
            remainingReflection = DrawCount();
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        remainingReflection = DrawCount();
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is ReflectionDestroyBallEffect copy)
            copy.remainingReflection = remainingReflection;
    }

    public override void OnActiveReflection(Vector2 collisionPosition, SimpleEdge edge)
    {
        base.OnActiveReflection(collisionPosition, edge);
        // Without a count there is nothing to spend down.
        if (reflectionTimes == null)
            return;
        remainingReflection--;
        if (remainingReflection <= 0)
            OwnerBall?.DestroySelf();
    }
}
