/*
 * Takes a snapshot of the record when fired and registers a delayed action that fires the sub-node
 * with it. The optional flight is timed to last exactly as long as the delay.
 */
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires its sub-node later; one effect flies from the power's brick to the trigger centre meanwhile.</summary>
public sealed class DelayBrickCenterToTriggerCenterPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public BrickPowerTriggerEffectBase? subEffect;
    public MoveFx? delayMoveFx;

    /// <summary>Seconds of game time.</summary>
    public float delayTime;
    public bool cancelOnEnemyMove = true;

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var kept = triggerProperty;
        // Made anew for each firing, so a second one before the first is due does not overwrite
        // what the first will use.
        var snapshot = new TriggerProperty(triggerProperty.triggerObj);
        snapshot.CopyFrom(triggerProperty);
        FxRef<MoveFx> flight = default;
        var from = triggerProperty.sourceBrickPower?.OwnerBrick;
        if (delayMoveFx != null && from != null)
            flight = delayMoveFx.NewFx(from.Center, triggerProperty.triggerCenter).SetMoveTime(delayTime);
        MainGameUpdater.Instance.RegisterDelayAction(
            delayTime,
            () =>
            {
                // The record may have been refilled during the delay, so its present contents are
                // set aside, the snapshot is shown to the sub-node, and the contents are put back.
                tempSubProperty.CopyFrom(kept);
                kept.CopyFrom(snapshot);
                subEffect?.OnTrigger(kept);
                kept.CopyFrom(tempSubProperty);
            },
            () => flight.Fx?.Terminate(),
            cancelOnEnemyMove
        );
    }

    public override void Interrupt() => subEffect?.Interrupt();
}
