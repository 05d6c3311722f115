using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Shows on a main ball how close a delayed rush is: a timeline that fills from its last reflection and fires a flash when due.</summary>
public class SuddenRushHintBallEffect : DurationBallEffect
{
    /// <summary>Seconds from a reflection to the rush.</summary>
    public float suddenRushDelay;

    public TimelineFx? suddenRushHintFx;

    /// <summary>Shown at the ball, facing its flight, when the rush is due.</summary>
    public PositionFx? suddenRushTriggerFx;

    [NonSerialized]
    public TimelineFx? currentTimelineFx;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        StartHint();
    }

    public override void OnActiveReflection(Vector2 collisionPosition, SimpleEdge edge)
    {
        base.OnActiveReflection(collisionPosition, edge);
        StartHint();
    }

    void StartHint()
    {
        var ball = OwnerBall;
        if (currentTimelineFx != null || suddenRushHintFx == null || ball is not MainReflectionBall || !ball.Exists())
            return;
        currentTimelineFx = suddenRushHintFx.NewFx(ball.Position);
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var ball = OwnerBall;
        if (currentTimelineFx == null || !ball.Exists())
            return;
        var t = OriginMainEffect.GetReflectionTimer();
        var velocity = ball.Speed;
        currentTimelineFx.SetPos(ball.Position).SetDirection(velocity).SetT(suddenRushDelay > 0 ? t / suddenRushDelay : 1f);
        if (t <= suddenRushDelay)
            return;
        EndHint();
        suddenRushTriggerFx?.NewFx(ball.Position).SetDirection(velocity);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        EndHint();
    }

    void EndHint()
    {
        if (currentTimelineFx == null)
            return;
        currentTimelineFx.Terminate();
        currentTimelineFx = null;
    }
}
