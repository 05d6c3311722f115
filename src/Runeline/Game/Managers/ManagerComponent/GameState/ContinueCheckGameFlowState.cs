namespace Runeline;

/// <summary>Offers the portals after a lost game: continue against the same enemy, or go home and settle the run.</summary>
public sealed class ContinueCheckGameFlowState : GameFlowState
{
    bool isContinue;

    public static ContinueCheckGameFlowState Instance => Single<ContinueCheckGameFlowState>();

    /// <summary>The portal the player entered continues the run.</summary>
    public bool IsContinue
    {
        get => isContinue;
        set => isContinue = value;
    }

    public override void StateEnter() { }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnterPortal)
            Game.TimeBoostManager.TimeScaleEnable = true;
        else if (gameFlowEvent == GameFlowEvent.EnviHasChanged)
            SwitchState(isContinue ? ContinueReadyGameFlowState.Instance : SettlementGameFlowState.Instance);
    }
}
