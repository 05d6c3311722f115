/*
 * Driven wholly by events, since StateUpdate does nothing. On the portal path StartEnterPortal
 * bars the pause menu, EnterPortal turns the time scale on and refreshes the scoreboard, and
 * EnviHasChanged picks the next state. ReturnToMenu abandons that path and goes to settlement
 * instead.
 */
namespace Runeline;

/// <summary>The player chooses and enters the next environment through a portal.</summary>
public sealed class SelectEnviGameFlowState : GameFlowState
{
    readonly PauseMenuToggle menu = new();

    public static SelectEnviGameFlowState Instance => Single<SelectEnviGameFlowState>();

    public PauseMenuToggle Menu => menu;

    public override void StateEnter()
    {
        menu.Reset(true);
        Ui.ScoreboardHandler?.StartBlinkNextArrow();
    }

    public override void StateUpdate(float deltaTime) { }

    /// <summary>
    /// Undoes the switch-on made at EnterPortal, whichever state follows; leaving before the portal
    /// was entered just sets it to false as well.
    /// </summary>
    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        HandleEvent(gameFlowEvent);
        // Runs after every event, menu toggles included, because the early return in HandleEvent
        // leaves only that helper.
        GameManager.Instance?.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    void HandleEvent(GameFlowEvent gameFlowEvent)
    {
        if (PauseMenuToggle.IsToggleEvent(gameFlowEvent))
        {
            menu.Toggle();
            return;
        }
        switch (gameFlowEvent)
        {
            case GameFlowEvent.StartEnterPortal:
                menu.canOpenMenu = false;
                break;
            case GameFlowEvent.EnterPortal:
                Game.TimeBoostManager.TimeScaleEnable = true;
                if (Ui.ScoreboardHandler is { } scoreboard)
                {
                    scoreboard.ResetHatProgressToNormal();
                    scoreboard.UpdateNextEnviIcon();
                }
                break;
            case GameFlowEvent.EnviHasChanged:
                // A completed game has no further battle to get ready for, so it goes to
                // settlement.
                if (Game.EnemyManager.isGameComplete)
                    SwitchState(SettlementGameFlowState.Instance);
                else
                    SwitchState(ReadyGameFlowState.Instance);
                break;
            case GameFlowEvent.ReturnToMenu:
                Game.SceneStageManager.FadeOutBorder(null);
                Game.MissionManager.ManagerReset();
                Game.GeneralUiManager.enviSelectController?.EndPortal();
                menu.Hide();
                SwitchState(SettlementGameFlowState.Instance);
                break;
        }
    }
}
