/*
 * Adds the countdown to the shared pause: a resume event passes the stored state to
 * PauseResumeGameFlowState and switches there.
 */
namespace Runeline;

/// <summary>The pause of the running battle; resuming goes through a countdown.</summary>
public sealed class PauseWithResumeTimeGameFlowState : PauseBaseGameFlowState
{
    public static PauseWithResumeTimeGameFlowState Instance => Single<PauseWithResumeTimeGameFlowState>();

    public override void StateEnter()
    {
        base.StateEnter();
        Ui.SetPauseUiFastResume(false);
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        // The events the base handles are not resume events, so one event leads to at most one
        // switch.
        base.RecivedEvent(gameFlowEvent);
        if (!IsResumeEvent(gameFlowEvent))
            return;
        PauseResumeGameFlowState.Instance.ResumeState = ResumeState;
        SwitchState(PauseResumeGameFlowState.Instance);
    }
}
