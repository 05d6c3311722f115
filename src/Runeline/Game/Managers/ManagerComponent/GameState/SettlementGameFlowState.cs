namespace Runeline;

/// <summary>Ends the run: the battle ends, the world clock is reset, and the fresh scene's first frame returns to the menu.</summary>
public sealed class SettlementGameFlowState : GameFlowState
{
    public static SettlementGameFlowState Instance => Single<SettlementGameFlowState>();

    public override void StateEnter()
    {
        Game.OnBattleEnd();
        MainGameUpdater.Instance.Reset();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent != GameFlowEvent.GameManagerAwake)
            return;
        SaveSystem.Instance.Load();
        SwitchState(MenuGameFlowState.Instance);
    }
}
