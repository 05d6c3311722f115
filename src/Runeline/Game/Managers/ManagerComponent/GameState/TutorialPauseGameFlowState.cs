namespace Runeline;

/// <summary>Holds the game while a tutorial page is shown, then leads back to launching, the battle or where it came from.</summary>
public sealed class TutorialPauseGameFlowState : GameFlowState
{
    public static TutorialPauseGameFlowState Instance => Single<TutorialPauseGameFlowState>();

    public override void StateEnter() { }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        HandleEvent(gameFlowEvent);
        GameManager.Instance?.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    void HandleEvent(GameFlowEvent gameFlowEvent)
    {
        switch (gameFlowEvent)
        {
            case GameFlowEvent.FinishTutorialToLaunch:
                SwitchState(LaunchingBallGameFlowState.Instance);
                break;
            case GameFlowEvent.FinishTutorialToMain:
                SwitchState(MainGameFlowState.Instance);
                break;
            case GameFlowEvent.FinishTutorial:
                var previous = PrevState;
                if (previous is MainGameFlowState)
                {
                    // Back into the running battle through the countdown, as after a pause.
                    Ui.OnShowResumePause();
                    PauseResumeGameFlowState.Instance.ResumeState = previous;
                    SwitchState(PauseResumeGameFlowState.Instance);
                }
                else if (previous != null)
                    SwitchState(previous);
                break;
        }
    }
}
