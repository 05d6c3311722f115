namespace Runeline;

/// <summary>A multi-phase enemy moves on to its next phase; the battle clock restarts.</summary>
public sealed class EnemyNextPhaseGameFlowState : GameFlowState
{
    public static EnemyNextPhaseGameFlowState Instance => Single<EnemyNextPhaseGameFlowState>();

    public override void StateEnter()
    {
        Game.OnEnemyPhaseCgange();
        MainGameUpdater.Instance.BattleTime = 0;
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnemyPhaseChangeEnd)
            SwitchState(LaunchingBallGameFlowState.Instance);
    }
}
