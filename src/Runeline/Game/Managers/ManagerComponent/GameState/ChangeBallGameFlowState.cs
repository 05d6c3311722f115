/*
 * Holds the flow until ChangeBallComplete arrives, then moves on to the environment change;
 * StateEnter sends that event itself when there is no ball screen to show. Meanwhile toggle events
 * work the pause menu, and ReturnToMenu leads to the settlement instead.
 */
namespace Runeline;

/// <summary>Between environments the player may change the ball.</summary>
public sealed class ChangeBallGameFlowState : GameFlowState
{
    readonly PauseMenuToggle menu = new();

    public static ChangeBallGameFlowState Instance => Single<ChangeBallGameFlowState>();

    public PauseMenuToggle Menu => menu;

    public override void StateEnter()
    {
        if (Ui.changeBallController is { } screen)
            screen.Show();
        else
            Game.SendEvent(GameFlowEvent.ChangeBallComplete);
    }

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (PauseMenuToggle.IsToggleEvent(gameFlowEvent))
            menu.Toggle();
        else if (gameFlowEvent == GameFlowEvent.ReturnToMenu)
        {
            Game.SceneStageManager.FadeOutBorder(null);
            Game.MissionManager.ManagerReset();
            // StateExit does nothing, so the menu has to be hidden here, before the switch.
            menu.Hide();
            SwitchState(SettlementGameFlowState.Instance);
        }
        else if (gameFlowEvent == GameFlowEvent.ChangeBallComplete)
            SwitchState(ChangeEnviGameFlowState.Instance);
    }
}
