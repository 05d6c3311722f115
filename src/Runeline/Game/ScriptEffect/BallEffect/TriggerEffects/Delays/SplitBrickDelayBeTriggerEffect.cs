using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Sends something to each target brick on its own: a fly effect per brick, and a delayed run with that brick alone as target.</summary>
public class SplitBrickDelayBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    /// <summary>Seconds of game time.</summary>
    public float delayTime;

    /// <summary>Factor on the delay, read again for each brick; none means 1.</summary>
    public StatusValueFunction? delayTimeMultipy;
    public MoveFx? delayMoveFx;

    /// <summary>The pending runs are dropped when the enemy dodges.</summary>
    public bool cancelOnEnemyMove = true;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        var node = subEffect;
        // The bricks of the caller's list may change under later nodes; each run holds its own.
        var targets = bricks.ToArray();
        for (var i = 0; i < targets.Length; i++)
        {
            var brick = targets[i];
            var d = delayTime * (delayTimeMultipy == null ? 1f : Value(delayTimeMultipy, triggerProperty));
            var flight = new PendingFlights();
            if (delayMoveFx != null)
                flight.Add(delayMoveFx.NewFx(triggerProperty.triggerCenter, brick.Center).SetMoveTime(d));
            var kept = new TriggerProperty(triggerProperty);
            MainGameUpdater.Instance.RegisterDelayAction(
                d,
                () =>
                {
                    kept.SetTargetBrick(brick);
                    node?.OnTrigger(kept);
                },
                flight.Terminate,
                cancelOnEnemyMove
            );
        }
    }
}
