/*
 * Loads the system data, the save and the temporary save on entry, then leaves the choice of the
 * next state to the first update. A cloud download starts from the login's callback, and the
 * update does not wait for it.
 */
namespace Runeline;

/// <summary>The program's start: once per process it decides between resuming an interrupted run and the menu.</summary>
public sealed class GameLaunchGameFlowState : GameFlowState
{
    bool hasLaunch;

    public static GameLaunchGameFlowState Instance => Single<GameLaunchGameFlowState>();

    public override void StateEnter()
    {
        hasLaunch = false;
        var save = SaveSystem.Instance;
        save.LoadSystemData();
        save.Load();
        save.LoadTempFromFile();
        if (save.CloudLogin)
            CloudSystem.Instance.Login(() => CloudSystem.Instance.DownloadAllSave(), null);
    }

    public override void StateUpdate(float deltaTime)
    {
        if (hasLaunch)
            return;
        // Set before the switch, so a further update in this state cannot ask for a second one.
        hasLaunch = true;
        SwitchSceneCover.Instance?.FlashCover();
        if (SaveSystem.Instance.HasTempSave)
            SwitchState(ResumeTempSaveGameFlowState.Instance);
        else
            SwitchState(MenuGameFlowState.Instance);
    }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
