namespace Runeline;

/// <summary>The enemy's heat-death attack: it runs as a solo, consumes a mana core, and ends in a relaunch or the game's end.</summary>
public sealed class HeatDeathGameFlowState : GameFlowState
{
    bool gameOver;

    public static HeatDeathGameFlowState Instance => Single<HeatDeathGameFlowState>();

    public override bool GameFlowUpdate => true;

    // A late core event of an earlier attack must not end a run that still has cores.
    public override void StateEnter()
    {
        gameOver = false;
        Game.SceneStageManager.NearLineToError();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.OutOfManaCore:
                gameOver = true;
                break;
            case GameFlowEvent.ComsumedManaCore:
                gameOver = false;
                break;
            case GameFlowEvent.HeatDeathFinished:
                if (gameOver)
                    SwitchState(OverGameFlowState.Instance);
                else
                    SwitchState(RelaunchGameFlowState.Instance);
                break;
            // Entered in the middle of a step, this state still hears that step's end.
            case GameFlowEvent.EnemyDefeated:
                SwitchState(EnemyDefeatedGameFlowState.Instance);
                break;
            case GameFlowEvent.EnemyPhaseChangeStart:
                SwitchState(EnemyNextPhaseGameFlowState.Instance);
                break;
        }
    }
}
