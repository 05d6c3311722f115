using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires its sub-node later with the record as it stands now; an effect flies to each target meanwhile.</summary>
public sealed class DelayBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public MoveFx? delayMoveFx;

    /// <summary>Seconds of game time.</summary>
    public float delayTime;
    public BrickPowerTriggerEffectBase? subEffect;

    /// <summary>The enemy's move withdraws the pending firing; its flights finish on their own.</summary>
    public bool cancelOnEnemyMove = true;

    [NonSerialized]
    public readonly List<FxRef<MoveFx>> currentDelayMoveFxs = new();

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var kept = triggerProperty;
        var snapshot = new TriggerProperty(triggerProperty.triggerObj);
        snapshot.CopyFrom(triggerProperty);
        currentDelayMoveFxs.Clear();
        var bricks = triggerProperty.targetBricks;
        if (delayMoveFx != null && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                currentDelayMoveFxs.Add(delayMoveFx.NewFx(triggerProperty.triggerCenter, bricks[i].Center).SetMoveTime(delayTime));
        MainGameUpdater.Instance.RegisterDelayAction(delayTime, () => FireLater(kept, snapshot), TerminateFlights, cancelOnEnemyMove);
    }

    // The kept record shares the power's lists: they show the snapshot for the sub-node and are put back after.
    void FireLater(TriggerProperty kept, TriggerProperty snapshot)
    {
        tempSubProperty.CopyFrom(kept);
        kept.CopyFrom(snapshot);
        subEffect?.OnTrigger(kept);
        kept.CopyFrom(tempSubProperty);
    }

    void TerminateFlights()
    {
        for (var i = 0; i < currentDelayMoveFxs.Count; i++)
            currentDelayMoveFxs[i].Fx?.Terminate();
    }

    public override void Interrupt() => subEffect?.Interrupt();
}
