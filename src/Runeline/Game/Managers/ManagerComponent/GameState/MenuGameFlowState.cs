namespace Runeline;

/// <summary>The main menu: from here a run or a practice run starts.</summary>
public sealed class MenuGameFlowState : GameFlowState
{
    public static MenuGameFlowState Instance => Single<MenuGameFlowState>();

    public override void StateEnter()
    {
        ShowScene(SceneState.Menu);
        Game.ValueBarManager.SetLifeNodeNumber(0);
        Game.EnemyManager.BackToHomeEnvi();
        Ui.SetBackCover(false);
        Ui.SetMainGameUiEnable(false);
        Ui.SetMainGameUiHide(true);
        Ui.ScoreboardHandler?.Hide();
        Ui.bgController?.ResetBackgrountObjs();
        Ui.bgController?.EnableBackgroundScale();
        Game.OnBackToMenu();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
        Game.ObjPoolManager.CheckAndClearNoUse();
        // Progress that could not be kept is told here, where it interrupts nothing.
        SaveSystem.Instance.ShowStorageWarning();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.GameStart)
            SwitchState(GamePrepareGameFlowState.Instance);
        else if (gameFlowEvent == GameFlowEvent.CheatStart)
            SwitchState(TrainPrepareGameFlowState.Instance);
    }
}
