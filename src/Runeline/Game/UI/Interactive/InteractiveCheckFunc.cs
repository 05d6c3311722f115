/*
 * Picks one flag of a timing record by the type of a flow state; related states, such as the two
 * pause states, share a flag.
 */
namespace Runeline;

/// <summary>Says whether a timing record lets a touch target work in a flow state.</summary>
public static class InteractiveCheckFunc
{
    public static bool CanStateInteractive(InteractiveTiming timing, GameFlowState? state)
    {
        if (state == null)
            return false;
        if (state is MainGameFlowState)
            return timing.interactiveInGaming;
        if (state is PauseWithoutResumeTimeGameFlowState || state is PauseWithResumeTimeGameFlowState)
            return timing.interactiveInPause;
        if (state is UpgradeGameFlowState)
            return timing.interactiveInUpgrade;
        if (state is LaunchingBallGameFlowState)
            return timing.interactiveInLaunching;
        if (state is TrainPrepareGameFlowState || state is SceneReturnMenuGameFlowState)
            return timing.interactiveInTrainPrepare;
        if (state is SelectEnviGameFlowState || state is ContinueCheckGameFlowState || state is ResumeTempSaveGameFlowState)
            return timing.interactiveInEnviSelect;
        // A state type not tested above is refused, so a new one needs a branch here before a
        // timing flag can allow it.
        return false;
    }

    /// <summary>
    /// Without a state machine the state passed on is null, which gives false.
    /// </summary>
    public static bool CanCurrentStateInteractive(InteractiveTiming timing) =>
        CanStateInteractive(timing, GameStateMechineSystem.Exists ? GameStateMechineSystem.Instance.CurrentGameState : null);
}
