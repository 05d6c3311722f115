using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Runs its nodes a while later, with fly effects travelling from the trigger centre to each brick meanwhile.</summary>
public class DelayBySimpleBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();

    /// <summary>Seconds of game time.</summary>
    public float delayTime;

    /// <summary>Factor on the delay; none means 1.</summary>
    public StatusValueFunction? delayTimeMultipy;

    /// <summary>Fly effects per target brick, rounded up; none means 1.</summary>
    public StatusValueFunction? splitFxTimes;
    public MoveFx? delayMoveFx;

    /// <summary>The pending run is dropped when the enemy dodges.</summary>
    public bool cancelOnEnemyMove = true;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var d = delayTime * (delayTimeMultipy == null ? 1f : Value(delayTimeMultipy, triggerProperty));
        var flights = new PendingFlights();
        var bricks = triggerProperty.targetBricks;
        if (delayMoveFx != null && bricks != null)
        {
            var k = splitFxTimes == null ? 1f : Value(splitFxTimes, triggerProperty);
            if (k > 0)
            {
                var count = (int)MathF.Min(MathF.Ceiling(k), 1000f);
                for (var i = 0; i < bricks.Count; i++)
                for (var j = 0; j < count; j++)
                    flights.Add(delayMoveFx.NewFx(triggerProperty.triggerCenter, bricks[i].Center).SetMoveTime(d));
            }
        }
        var kept = new TriggerProperty(triggerProperty);
        var nodes = subEffects;
        MainGameUpdater.Instance.RegisterDelayAction(
            d,
            () =>
            {
                for (var i = 0; i < nodes.Count; i++)
                    nodes[i]?.OnTrigger(kept);
            },
            flights.Terminate,
            cancelOnEnemyMove
        );
    }
}
