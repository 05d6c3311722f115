namespace Runeline;

/// <summary>The run's last enemy is destroyed on the way to the final portal.</summary>
public sealed class DefeatedToCompleteGameFlowState : GameFlowState
{
    public static DefeatedToCompleteGameFlowState Instance => Single<DefeatedToCompleteGameFlowState>();

    public override void StateEnter() => Game.TimeBoostManager.TimeScaleEnable = true;

    /// <summary>The enemy's destruction has ended.</summary>
    public void OnEnemyDestroyEnd()
    {
        MainGameUpdater.Instance.Reset();
        Game.SendEvent(GameFlowEvent.EnemyDefeatedComplete);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnemyDefeatedComplete)
            SwitchState(GameCompleteGameFlowState.Instance);
    }
}
