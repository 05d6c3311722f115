/*
 * Filters the target balls into a reused list, then sets them on its own record rather than the
 * caller's before running the node.
 */
using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes on only the target balls that move towards the trigger centre; stops when none does.</summary>
public class BallEnterCheckEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<ReflectionBall> triggerBalls = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerBalls.Clear();
        var balls = triggerProperty.targetBalls;
        // A negative dot product means approaching: offset (2, 0) with speed (-1, 0) gives -2 and
        // passes, while a ball at rest or moving squarely sideways gives 0 and is dropped.
        if (balls != null)
            for (var i = 0; i < balls.Count; i++)
                if (Vector2.Dot(balls[i].Position - triggerProperty.triggerCenter, balls[i].Speed) < 0)
                    triggerBalls.Add(balls[i]);
        if (triggerBalls.Count == 0)
            return;
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.SetTargetBalls(triggerBalls);
        subEffect?.OnTrigger(tempProperty);
    }
}
