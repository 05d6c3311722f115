namespace Runeline;

/// <summary>Prepares a practice run on the practice screen.</summary>
public sealed class TrainPrepareGameFlowState : GameFlowState
{
    float passTime;

    public static TrainPrepareGameFlowState Instance => Single<TrainPrepareGameFlowState>();

    public override void StateEnter()
    {
        Game.EnemyManager.ManagerReset();
        Game.TutorialManager.ManagerReset();
        Game.PlayerStatusManager.ResetManaCore();
        Game.PlayerStatusManager.RefillMana();
        Game.SoundManager.StopBgm();
        Ui.SetBackCover(true);
        ShowScene(SceneState.TrainPrepare);
        Game.TrainManager.StartPrepare();
        Ui.MainGameUiFastDisable();
        Game.OnNewGame();
        passTime = 0;
    }

    public override void StateUpdate(float deltaTime) => passTime += deltaTime;

    public override void StateExit() => Game.TrainManager.EndPrepare(null);

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.Next)
        {
            Game.TrainManager.SetUpTrain();
            Ui.SetMainGameUiEnable(true);
            ShowScene(SceneState.Game);
            SwitchState(DelayToReadyGameFlowState.Instance);
        }
        else if (gameFlowEvent == GameFlowEvent.Back)
            SwitchState(SceneReturnMenuGameFlowState.Instance);
    }
}
