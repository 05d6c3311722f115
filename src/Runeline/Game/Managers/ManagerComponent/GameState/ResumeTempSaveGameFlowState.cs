namespace Runeline;

/// <summary>Restores an interrupted run and lets the player continue it through a portal or give it up.</summary>
public sealed class ResumeTempSaveGameFlowState : GameFlowState
{
    bool isContinue;

    public static ResumeTempSaveGameFlowState Instance => Single<ResumeTempSaveGameFlowState>();

    public bool IsContinue
    {
        get => isContinue;
        set => isContinue = value;
    }

    public override void StateEnter() => Game.OnGamePrepare();

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.EnterPortal:
                Game.TimeBoostManager.TimeScaleEnable = true;
                break;
            case GameFlowEvent.EnviHasChanged:
                if (!isContinue)
                {
                    SwitchState(SettlementGameFlowState.Instance);
                    break;
                }
                switch (SaveSystem.Instance.GetTempSaveTiming())
                {
                    case TempSaveTiming.Upgrade:
                        SwitchState(UpgradeGameFlowState.Instance);
                        break;
                    case TempSaveTiming.Ready:
                        SwitchState(ReadyGameFlowState.Instance);
                        break;
                }
                break;
        }
    }
}
