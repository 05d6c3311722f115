namespace Runeline;

/// <summary>Prepares a new run: waits both for the run's set-up and for the field to be shown, in either order.</summary>
public sealed class GamePrepareGameFlowState : GameFlowState
{
    bool gameFieldReady;
    bool gamePrepareReady;

    public static GamePrepareGameFlowState Instance => Single<GamePrepareGameFlowState>();

    public override void StateEnter()
    {
        gameFieldReady = gamePrepareReady = false;
        Game.OnGamePrepare();
        // The set-up needs no confirmation here, so it is ready at once.
        Game.SendEvent(GameFlowEvent.GamePrepareReady);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.GamePrepareReady:
                gamePrepareReady = true;
                NextStateIfReady();
                break;
            case GameFlowEvent.GameFieldReady:
                gameFieldReady = true;
                NextStateIfReady();
                break;
            case GameFlowEvent.Back:
                if (gameFieldReady)
                    SwitchState(MenuGameFlowState.Instance);
                break;
        }
    }

    public void NextStateIfReady()
    {
        if (!gameFieldReady || !gamePrepareReady)
            return;
        Game.OnNewGame();
        SwitchState(ReadyGameFlowState.Instance);
    }
}
