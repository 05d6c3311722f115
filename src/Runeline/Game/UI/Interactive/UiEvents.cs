using Engine;

namespace Runeline;

/// <summary>An action bound in the scene to a touch target's or a button's event.</summary>
public abstract class UiEventBase : Component
{
    public abstract void OnEvent();
}

/// <summary>Sends a flow event.</summary>
public sealed class GameEventUiEvent : UiEventBase
{
    public GameFlowEvent sendEvent;

    public override void OnEvent() => GameManager.Instance?.SendEvent(sendEvent);
}

/// <summary>Passes the call on only in the flow states its timing allows.</summary>
public sealed class TimingCheckUiEvent : UiEventBase
{
    public InteractiveTiming requestTiming;

    public UiEventBase? nextEvent;

    public override void OnEvent()
    {
        if (InteractiveCheckFunc.CanCurrentStateInteractive(requestTiming))
            nextEvent?.OnEvent();
    }
}

/// <summary>Exchanges which spell the left and right side show and enchant with; bound to the board's swap control.</summary>
public sealed class SwapSpellEvent : Component
{
    public void OnEvent() => GameManager.Instance?.UpgradeManager?.SwapSpell();
}
