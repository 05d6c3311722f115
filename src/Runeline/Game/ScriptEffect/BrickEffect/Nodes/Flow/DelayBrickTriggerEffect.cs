using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires its sub-node later with the record as it stands now; an effect may fly to each target meanwhile.</summary>
public class DelayBrickTriggerEffect : BrickTriggerEffect
{
    /// <summary>Seconds of game time.</summary>
    public float delay;
    public BrickTriggerEffect? subEffect;

    /// <summary>Flies from the trigger centre to each target for the length of the delay.</summary>
    public MoveFx? delayMoveFx;

    /// <summary>The enemy's move withdraws the pending firing.</summary>
    public bool cancelOnEnemyMove = true;

    /// <summary>The flights of the latest firing, ended when its pending firing is withdrawn.</summary>
    [NonSerialized]
    public readonly List<FxRef<MoveFx>> currentDelayMoveFxs = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        currentDelayMoveFxs.Clear();
        var bricks = triggerProperty.targetBricks;
        if (delayMoveFx != null && bricks != null)
            for (var i = 0; i < bricks.Count; i++)
                currentDelayMoveFxs.Add(delayMoveFx.NewFx(triggerProperty.triggerCenter, bricks[i].Center).SetMoveTime(delay));
        var snapshot = new TriggerProperty(triggerProperty.triggerObj);
        snapshot.CopyFrom(triggerProperty);
        MainGameUpdater.Instance.RegisterDelayAction(
            delay,
            () => subEffect?.Trigger(new TriggerProperty(snapshot)),
            TerminateFlights,
            cancelOnEnemyMove
        );
    }

    void TerminateFlights()
    {
        for (var i = 0; i < currentDelayMoveFxs.Count; i++)
            currentDelayMoveFxs[i].Fx?.Terminate();
    }
}
