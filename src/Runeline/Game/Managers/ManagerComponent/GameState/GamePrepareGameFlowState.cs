/*
 * Sets a run up on entry, then waits until events have raised two flags. StateEnter sends
 * GamePrepareReady itself when the tutorial is on or there is nothing to choose; otherwise it
 * shows the set-up scene and the event must come later. Whichever event completes the pair lets
 * NextStateIfReady start the run and switch to ReadyGameFlowState.
 */
namespace Runeline;

/// <summary>Prepares a new run: waits both for the run's set-up and for the field to be shown, in either order.</summary>
public sealed class GamePrepareGameFlowState : GameFlowState
{
    /// <summary>
    /// Also gates Back, which is ignored until the field is ready.
    /// </summary>
    bool gameFieldReady;
    bool gamePrepareReady;

    public static GamePrepareGameFlowState Instance => Single<GamePrepareGameFlowState>();

    public override void StateEnter()
    {
        // The instance keeps its flags between visits. They are cleared before GamePrepareReady
        // can be sent below, since clearing them afterwards could wipe out that event.
        gameFieldReady = gamePrepareReady = false;
        Game.OnGamePrepare();
        Ui.SetBackCover(true);
        if (Ui.bgController is { } backdrop)
        {
            backdrop.StartGameShift();
            backdrop.SetFadeOutBackgroundScale();
        }
        else
            Ui.SwitchHomeEnviToBattle();
        Game.EnemyManager.LoadWorldDataFromSave();
        if (SaveSystem.Instance.TutorialEnable)
        {
            SaveSystem.Instance.ResetByTutorial();
            Game.OnTrtorialStart();
            Game.SendEvent(GameFlowEvent.GamePrepareReady);
        }
        else if (HaveGamePrepare())
            ShowScene(SceneState.GamePrepare);
        else
            Game.SendEvent(GameFlowEvent.GamePrepareReady);
    }

    /// <summary>Whether the scene has a pre-run set-up screen with something to choose.</summary>
    public bool HaveGamePrepare() => Game.SceneManager.HaveGamePrepare();

    public override void StateUpdate(float deltaTime) { }

    /// <summary>
    /// Runs on the way back to the menu too, so the world data is saved even when no run starts.
    /// </summary>
    public override void StateExit() => Game.EnemyManager.SaveWorldData();

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.GamePrepareReady:
                gamePrepareReady = true;
                ShowScene(SceneState.Game);
                Game.ValueBarManager.ClearEnemyHealthBar();
                Ui.UpdateUiByUnlock();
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

    /// <summary>
    /// Called after either flag is raised. If the field is ready first, the call made then returns
    /// early, and the one made by GamePrepareReady goes through.
    /// </summary>
    public void NextStateIfReady()
    {
        if (!gameFieldReady || !gamePrepareReady)
            return;
        Ui.SetMainGameUiEnable(true);
        Ui.SetMainGameUiHide(true);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        Game.OnNewGame();
        // After the new game, which takes the run's world level from the one chosen.
        Ui.SetupScoreBroad();
        SwitchState(ReadyGameFlowState.Instance);
    }
}
