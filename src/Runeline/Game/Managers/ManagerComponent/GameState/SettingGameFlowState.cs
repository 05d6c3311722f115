namespace Runeline;

/// <summary>The settings screen group, left for the menu when its closing animation ends.</summary>
public sealed class SettingGameFlowState : GameFlowState
{
    public static SettingGameFlowState Instance => Single<SettingGameFlowState>();

    public override void StateEnter() => ShowScene(SceneState.Setting);

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.SettingExit)
            SwitchState(MenuGameFlowState.Instance);
        GameManager.Instance?.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }
}
