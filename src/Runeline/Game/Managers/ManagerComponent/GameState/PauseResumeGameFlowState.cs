/*
 * Stands between the pause and the battle. ResumeCounterUp switches to the stored state, while a
 * pause event goes back to the pause and hands that state along, so the target survives repeated
 * pausing.
 */
namespace Runeline;

/// <summary>The countdown back into the battle; the world stays stopped until the pause screen's animation ends it.</summary>
public sealed class PauseResumeGameFlowState : GameFlowState
{
    /// <summary>
    /// PauseWithResumeTimeGameFlowState sets it before switching here; while it is null,
    /// ResumeCounterUp does nothing.
    /// </summary>
    GameFlowState? resumeState;

    public static PauseResumeGameFlowState Instance => Single<PauseResumeGameFlowState>();

    public GameFlowState? ResumeState
    {
        get => resumeState;
        set => resumeState = value;
    }

    public override void StateEnter()
    {
        // The pause sets the scale back to 1 when it exits, so the clock must be stopped again
        // here.
        Engine.Time.timeScale = 0f;
        Game.BallManager.ShowAllDirection();
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit()
    {
        Engine.Time.timeScale = 1f;
        Game.BallManager.HideAllDirection();
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.ResumeCounterUp)
        {
            if (resumeState != null)
                SwitchState(resumeState);
        }
        else if (gameFlowEvent is GameFlowEvent.PauseOrResume or GameFlowEvent.EscButton)
        {
            PauseWithResumeTimeGameFlowState.Instance.ResumeState = resumeState;
            SwitchState(PauseWithResumeTimeGameFlowState.Instance);
        }
    }
}
