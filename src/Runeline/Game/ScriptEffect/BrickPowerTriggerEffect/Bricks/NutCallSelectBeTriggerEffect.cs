using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Calls one fallen nut back: after a delay its bricks become the targets; with every nut standing another node fires at once.</summary>
public sealed class NutCallSelectBeTriggerEffect : BrickPowerTriggerEffectBase
{
    /// <summary>A nut: its core and its bricks.</summary>
    public sealed class NutGroup
    {
        public ReflectionBrick? nutCore;
        public BrickGroup? nutGroup;
    }

    public List<NutGroup> targetNuts = new();
    public BrickPowerTriggerEffectBase? subEffect;
    public BrickPowerTriggerEffectBase? nutAliveSubEffect;

    /// <summary>Seconds of game time before the called nut is targeted.</summary>
    public float callDelay;
    public MoveFx? delayMoveFx;

    [NonSerialized]
    public readonly List<FxRef<MoveFx>> currentDelayMoveFxs = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<NutGroup> candidates = new();

    [NonSerialized]
    Action? fire;

    [NonSerialized]
    Action? terminate;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        candidates.Clear();
        for (var i = 0; i < targetNuts.Count; i++)
            if (targetNuts[i]?.nutCore != null && !targetNuts[i].nutCore!.IsAlive)
                candidates.Add(targetNuts[i]);
        if (candidates.Count == 0)
        {
            nutAliveSubEffect?.OnTrigger(triggerProperty);
            return;
        }
        var nut = candidates.RandomItem()!;
        currentDelayMoveFxs.Clear();
        if (delayMoveFx != null)
            currentDelayMoveFxs.Add(delayMoveFx.NewFx(triggerProperty.triggerCenter, nut.nutCore!.Center).SetMoveTime(callDelay));
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.SetTargetBricks(nut.nutGroup?.Bricks);
        // A second call before the first is due redirects it: both read the scratch record when they run.
        MainGameUpdater.Instance.RegisterDelayAction(callDelay, fire ??= Fire, terminate ??= TerminateFlights, false);
    }

    void Fire() => subEffect?.OnTrigger(tempProperty);

    void TerminateFlights()
    {
        for (var i = 0; i < currentDelayMoveFxs.Count; i++)
            currentDelayMoveFxs[i].Fx?.Terminate();
    }

    public override void Interrupt()
    {
        subEffect?.Interrupt();
        nutAliveSubEffect?.Interrupt();
    }
}
