/*
 * Adds to the base pause a request for the pause UI's fast resume on entry, and a direct switch to
 * ResumeState once the base has handled a resume event.
 */
namespace Runeline;

/// <summary>The pause of the launching phase; resuming returns at once.</summary>
public sealed class PauseWithoutResumeTimeGameFlowState : PauseBaseGameFlowState
{
    public static PauseWithoutResumeTimeGameFlowState Instance => Single<PauseWithoutResumeTimeGameFlowState>();

    public override void StateEnter()
    {
        base.StateEnter();
        Ui.SetPauseUiFastResume(true);
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        base.RecivedEvent(gameFlowEvent);
        // With no ResumeState set, a resume event causes no switch here.
        if (IsResumeEvent(gameFlowEvent) && ResumeState != null)
            SwitchState(ResumeState);
    }
}
