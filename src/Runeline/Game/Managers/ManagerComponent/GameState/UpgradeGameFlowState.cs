/*
 * Shows the rune offer on entry, then waits for UpgradeFinalShowDone, which applies the chosen
 * rune and arms the first of two chained timers. StateUpdate lets the first timer close the spell
 * panels and arm the second, whose end clears the offer and selects the next state. ReturnToMenu
 * skips both timers and goes to settlement.
 */
namespace Runeline;

/// <summary>The rune offer after a defeated enemy; once a rune is taken the state leaves two unscaled seconds later.</summary>
public sealed class UpgradeGameFlowState : GameFlowState
{
    /// <summary>Unscaled seconds.</summary>
    public const float HIDE_SPELL_STATE_DELAY = 1f;

    /// <summary>Unscaled seconds.</summary>
    public const float EXIT_DELAY = 1f;

    /// <summary>
    /// Positive infinity means not armed, as no clock value exceeds it.
    /// </summary>
    float exitTime = float.PositiveInfinity;
    float hideSpellStateTime = float.PositiveInfinity;
    readonly PauseMenuToggle menu = new();

    public static UpgradeGameFlowState Instance => Single<UpgradeGameFlowState>();

    public PauseMenuToggle Menu => menu;

    public override void StateEnter()
    {
        menu.Reset(true);
        // The exit timer is not disarmed when it fires, so a value left from an earlier offer
        // would end this one on its first step.
        exitTime = hideSpellStateTime = float.PositiveInfinity;
        Game.UpgradeDescManager.SetDescPlane(ArtifactDescPlaneType.Upgrade);
        // The panels show the slots as they are now, whatever changed them since the last battle began.
        Game.UpgradeManager.UpdateIcon();
        Game.UpgradeManager.UpdateAttributeText();
        Game.UpgradeManager.ShowSpellStatus();
        Game.UpgradeManager.ShowUpgrade();
        Ui.SetMainGameUiEnable(false);
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    public override void StateUpdate(float deltaTime)
    {
        var now = Engine.Time.unscaledTime;
        if (now > hideSpellStateTime)
        {
            // Disarmed so that this block runs once; otherwise each step would push exitTime a
            // further second ahead and the state would never leave.
            hideSpellStateTime = float.PositiveInfinity;
            Game.UpgradeManager.HideSpellStatus();
            Ui.SetMainGameUiEnable(true);
            // The main UI, disabled on entry, is enabled again but kept hidden.
            Ui.SetMainGameUiHide(true);
            // Counted from this step, not from the event: a rune done at 10.0 hides the panels on
            // the first step past 11.0, and if that is 11.02, the state leaves on the first step
            // past 12.02.
            exitTime = now + EXIT_DELAY;
        }
        if (!(now > exitTime))
            return;
        Game.UpgradeManager.ClearUpgrade();
        var enemies = Game.EnemyManager;
        // An unfinished environment goes on to its next battle. A finished one offers the ball
        // change only if both counters are above zero: moon phase 1 with no changes remaining goes
        // straight to ChangeEnviGameFlowState.
        if (!enemies.IsEnviComplete)
            SwitchState(ReadyGameFlowState.Instance);
        else if (enemies.currentMoonPhase > 0 && Game.PlayerStatusManager.remainChangeBall > 0)
            SwitchState(ChangeBallGameFlowState.Instance);
        else
            SwitchState(ChangeEnviGameFlowState.Instance);
    }

    public override void StateExit()
    {
        Game.UpgradeDescManager.SetDescPlane(ArtifactDescPlaneType.None);
        Game.UpgradeManager.UnlockArtifactIcons();
        // A colour number's sources do not outlive the board.
        Game.FloatingUiManager.CloseAllFloatingWindows();
    }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (PauseMenuToggle.IsToggleEvent(gameFlowEvent))
        {
            menu.Toggle();
            return;
        }
        switch (gameFlowEvent)
        {
            case GameFlowEvent.UpgradeFinalShowDone:
                // Cleared before the timers start, and not set again here during the wait.
                menu.canOpenMenu = false;
                Game.SpellLineManager.UpdateSpell();
                Game.PlayerStatusManager.UpgradeReset();
                Game.UpgradeManager.UpdateAttributeText();
                Game.UpgradeManager.HideUpgrade();
                hideSpellStateTime = Engine.Time.unscaledTime + HIDE_SPELL_STATE_DELAY;
                break;
            case GameFlowEvent.StartTutorial:
                SwitchState(TutorialPauseGameFlowState.Instance);
                break;
            case GameFlowEvent.ReturnToMenu:
                Game.SceneStageManager.FadeOutBorder(null);
                Game.MissionManager.ManagerReset();
                // This path bypasses the clearing in StateUpdate, so the offer is cleared here.
                Game.UpgradeManager.ClearUpgrade();
                menu.Hide();
                SwitchState(SettlementGameFlowState.Instance);
                break;
        }
    }
}
