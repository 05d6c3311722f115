/*
 * Passes through to launching, either within StateEnter or, when the tutorial still has its
 * relaunch dialog to show, from the callback that runs as that dialog closes.
 */
namespace Runeline;

/// <summary>Back to launching after a lost ball; a running tutorial explains it once.</summary>
public sealed class RelaunchGameFlowState : GameFlowState
{
    public const string RELAUNCH_DIALOG_KEY = "dialog_fail_relaunch";

    public static RelaunchGameFlowState Instance => Single<RelaunchGameFlowState>();

    public override void StateEnter()
    {
        var tutorial = Game.TutorialManager;
        if (tutorial.ShouldShowRelaunchDialog)
        {
            tutorial.hasShowRelaunchDialog = true;
            Game.FloatingUiManager.ShowDialog(RELAUNCH_DIALOG_KEY, onDialogClosed ??= OnDialogClosed);
        }
        else
            SwitchState(LaunchingBallGameFlowState.Instance);
        // Reached on both branches, so this and the two calls below also take effect while the
        // dialog is still open.
        Game.PlayerStatusManager.SetFollowCursorUiEnable(true);
        Game.PlayerStatusManager.OnRelaunch();
        Game.GlobalEffectManager.ReflashIcon();
    }

    Action? onDialogClosed;

    void OnDialogClosed()
    {
        // The dialog can close after another state has taken over; without this check the late
        // callback would pull the game back to launching.
        if (GameStateMechineSystem.Instance.CurrentGameState == this)
            SwitchState(LaunchingBallGameFlowState.Instance);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
