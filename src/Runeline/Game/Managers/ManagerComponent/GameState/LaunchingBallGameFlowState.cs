using Engine;

namespace Runeline;

/// <summary>The player aims and launches the main ball; the world stands still.</summary>
public sealed class LaunchingBallGameFlowState : GameFlowState
{
    public static LaunchingBallGameFlowState Instance => Single<LaunchingBallGameFlowState>();

    public override void StateEnter()
    {
        Game.SceneStageManager.NearLineToLaunch();
        Game.MagicBallManager.SetLaunchAreaHint(true);
        SetEnemyWarning(true);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(true);
        Ui.SetMainGameUiHide(false);
    }

    internal static void SetEnemyWarning(bool shown)
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (enemy.Exists())
            enemy!.SetWarningShow(shown);
    }

    public override void StateUpdate(float deltaTime) => GameManager.Instance?.MagicBallManager.GameFlowUpdate(deltaTime);

    public override void StateExit()
    {
        if (GameManager.Instance == null)
            return;
        SetEnemyWarning(false);
        Game.MagicBallManager.SetLaunchAreaHint(false);
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.BallLaunched:
                SwitchState(MainGameFlowState.Instance);
                break;
            case GameFlowEvent.StartTutorial:
                SwitchState(TutorialPauseGameFlowState.Instance);
                break;
            case GameFlowEvent.PauseOrResume:
            case GameFlowEvent.EscButton:
                PauseWithoutResumeTimeGameFlowState.Instance.ResumeState = this;
                SwitchState(PauseWithoutResumeTimeGameFlowState.Instance);
                break;
            // This state can be entered in the middle of a step whose end still reports the enemy's
            // defeat or phase change; they must not be lost, or a dead enemy stays on the field.
            case GameFlowEvent.EnemyDefeated:
                SwitchState(EnemyDefeatedGameFlowState.Instance);
                break;
            case GameFlowEvent.EnemyPhaseChangeStart:
                SwitchState(EnemyNextPhaseGameFlowState.Instance);
                break;
        }
    }
}
