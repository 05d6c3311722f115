using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Shows an aiming look for a while, then fires its sub-node where it aimed; an interrupt drops the shot.</summary>
public sealed class AimFxBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public TimelineFx? aimFx;

    /// <summary>Seconds of game time the aim lasts.</summary>
    public float delay;
    public BrickPowerTriggerEffectBase? subEffect;

    [NonSerialized]
    public readonly List<FxRef<TimelineFx>> currentAimFxs = new();

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var kept = triggerProperty;
        if (aimFx == null)
            return;
        var fx = aimFx.NewFx(triggerProperty.triggerCenter, delay).SetDirection(triggerProperty.triggerSpeed);
        kept.achievementCheckGroup?.AddCheck();
        FxRef<TimelineFx> held = fx;
        currentAimFxs.Add(held);
        fx.AddOnFinished(() =>
        {
            currentAimFxs.Remove(held);
            tempSubProperty.CopyFrom(kept);
            subEffect?.OnTrigger(tempSubProperty);
            kept.achievementCheckGroup?.ConfirmCheck();
        });
    }

    public override void Interrupt()
    {
        // Ending them does not run their finish, so the shots they held are dropped.
        for (var i = 0; i < currentAimFxs.Count; i++)
            currentAimFxs[i].Fx?.Terminate();
        currentAimFxs.Clear();
        subEffect?.Interrupt();
    }
}
