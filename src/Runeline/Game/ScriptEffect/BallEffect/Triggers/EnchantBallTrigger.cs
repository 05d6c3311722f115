using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Puts a fresh copy of an effect on other balls, flying there first when it has a flight effect.</summary>
public class EnchantBallTrigger : BallEffectTriggerBase
{
    public BallEffectBase? enchantEffect;
    public EnchantTarget enchantTarget;
    public MoveFx? enchantFx;

    /// <summary>Game time at which this trigger last handed copies on.</summary>
    [NonSerialized]
    float? handedOnAt;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        // An effect let go keeps its hooks to the end of the step. Once it has handed its copies on in that
        // step it hands on no more: an effect that passes itself on at a blow and then lets itself go would
        // otherwise hand on a copy at every contact of the step, and each copy again at its own, without end.
        var now = MainGameUpdater.Instance.GameTime;
        if (triggerProperty.sourceBallEffect is { unattached: true } && handedOnAt == now)
            return false;
        handedOnAt = now;
        var owner = triggerProperty.sourceBallEffect?.OwnerBall;
        var from = owner?.Position ?? Vector2.Zero;
        switch (enchantTarget)
        {
            case EnchantTarget.Target:
                var targets = triggerProperty.targetBalls;
                for (var i = 0; targets != null && i < targets.Count; i++)
                    EnchantBall(from, targets[i]);
                break;
            case EnchantTarget.Owner:
                EnchantBall(from, owner);
                break;
            default:
                var balls = EnchantTargetFunc.GetTargetBalls(enchantTarget);
                for (var i = 0; i < balls.Count; i++)
                    EnchantBall(from, balls[i]);
                break;
        }
        return true;
    }

    public void EnchantBall(Vector2 sourcePoint, ReflectionBall? ball)
    {
        if (ball == null || enchantEffect == null)
            return;
        var effect = enchantEffect;
        if (enchantFx == null)
        {
            ball.AddBallEffect(effect.New(), false);
            return;
        }
        // A ball that went while the copy was on its way takes nothing: on its list the copy would never be
        // let go, and its object would stay in the scene for the rest of the battle.
        enchantFx
            .CreatEnchantFx(sourcePoint, ball)
            .SetOnArrive(() =>
            {
                if (ball.Exists() && !ball.willDestroy)
                    ball.AddBallEffect(effect.New(), false);
            });
    }
}
