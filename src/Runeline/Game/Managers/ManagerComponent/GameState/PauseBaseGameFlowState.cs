using Engine;

namespace Runeline;

/// <summary>What the two pauses share: the world's clock stops, and the pause menu can give up the run.</summary>
public abstract class PauseBaseGameFlowState : GameFlowState
{
    GameFlowState? resumeState;

    /// <summary>The state to return to; the state that pauses sets it before switching.</summary>
    public GameFlowState? ResumeState
    {
        get => resumeState;
        set => resumeState = value;
    }

    public override void StateEnter()
    {
        Engine.Time.timeScale = 0f;
        Ui.SetPauseUiShow(true);
        Ui.SetMainGameUiEnable(false);
        Game.UpgradeManager.ShowSpellStatus();
        Game.UpgradeDescManager.SetDescPlane(ArtifactDescPlaneType.Pause);
        Game.SpellLineManager.ResetInput();
        MoveBrickRenderers(true);
        LaunchingBallGameFlowState.SetEnemyWarning(true);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        SaveSystem.Instance.ShowStorageWarning();
    }

    // The bricks are drawn over the pause screen's shade while it is up.
    static void MoveBrickRenderers(bool intoPause)
    {
        var enemy = Game.EnemyManager.CurrentEnemy;
        if (!enemy.Exists())
            return;
        if (intoPause)
            enemy!.MoveBrickRendererEnterPause();
        else
            enemy!.MoveBrickRendererExitPause();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit()
    {
        Engine.Time.timeScale = 1f;
        Ui.SetPauseUiShow(false);
        Ui.SetMainGameUiEnable(true);
        Game.UpgradeManager.HideSpellStatus();
        Game.UpgradeDescManager.SetDescPlane(ArtifactDescPlaneType.None);
        Game.FloatingUiManager.CloseAllFloatingWindows();
        MoveBrickRenderers(false);
        LaunchingBallGameFlowState.SetEnemyWarning(false);
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.PauseMenuOn:
                Ui.SetPauseMenuShow(true);
                Game.FloatingUiManager.CloseAllFloatingWindows();
                break;
            case GameFlowEvent.PauseMenuOff:
                Ui.SetPauseMenuShow(false);
                break;
            case GameFlowEvent.ReturnToMenu:
                Game.ClearGameField(System.Numerics.Vector2.Zero, true);
                var stage = Game.SceneStageManager;
                stage.NearLineToHide();
                stage.FadeOutBorder(null);
                Game.MissionManager.ManagerReset();
                // A run given up goes straight to the settlement, without the resume countdown.
                Ui.SetPauseUiFastResume(true);
                SwitchState(SettlementGameFlowState.Instance);
                break;
        }
    }

    protected static bool IsResumeEvent(GameFlowEvent e) => e is GameFlowEvent.PauseOrResume or GameFlowEvent.EscButton;
}
