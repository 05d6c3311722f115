using Engine;

namespace Runeline;

/// <summary>A multi-phase enemy moves on to its next phase; the battle clock restarts.</summary>
public sealed class EnemyNextPhaseGameFlowState : GameFlowState
{
    public static EnemyNextPhaseGameFlowState Instance => Single<EnemyNextPhaseGameFlowState>();

    public override void StateEnter()
    {
        Game.SceneStageManager.NearLineToError();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        // A magic does not outlive its enemy's phase; it ends before the managers hear of the change.
        Game.MagicManager.InterruptMagic();
        Game.OnEnemyPhaseCgange();
        Game.PlayerStatusManager.OnPhaseChange();
        MainGameUpdater.Instance.BattleTime = 0;
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit()
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (enemy.Exists())
            enemy!.OnEnemyEnterStateExit();
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent != GameFlowEvent.EnemyPhaseChangeEnd)
            return;
        // Only now does the new formation stand, so its properties are the ones to explain.
        Game.TutorialManager.CheckPropertyTutorial();
        SwitchState(LaunchingBallGameFlowState.Instance);
    }
}
