/*
 * Times the interlude after the last ball leaves with one step-time counter, which StateEnter
 * restarts. StateUpdate clears the field once past the first delay and calls Decide past the
 * second. Decide switches straight to the relaunch, consumes a mana core and leaves the switch to
 * RecivedEvent, or opens a dialog whose closing refills mana and relaunches.
 */
namespace Runeline;

/// <summary>The last main ball has left: the field is cleared after a moment, then a core decides between relaunch and the end.</summary>
public sealed class AllBallExitGameFlowState : GameFlowState
{
    /// <summary>Seconds of step time.</summary>
    public const float CLEAR_DELAY = 0.7f;

    /// <summary>Seconds of step time.</summary>
    public const float NEXT_STATE_DELAY = 1.2f;

    public const string HOME_REFILL_MANA_DIALOG_KEY = "dialog_fail_mana";

    float passTime;
    bool hasClear;

    public static AllBallExitGameFlowState Instance => Single<AllBallExitGameFlowState>();

    public bool HasClear => hasClear;

    public override void StateEnter()
    {
        MainGameUpdater.Instance.ClearSolo();
        Game.SceneStageManager.NearLineToError();
        Game.GeneralResourceManager.allBallExitFx?.NewFx(Game.BallManager.LastBallExitPos);
        passTime = 0;
        hasClear = false;
        Game.MagicManager.InterruptMagic();
        Game.PlayerStatusManager.OnAllBallExit();
        Game.BallManager.IncBallClearCount();
    }

    public override void StateUpdate(float deltaTime)
    {
        passTime += deltaTime;
        // The flag limits clearing to once per entry; a single step of 1.3 s from zero passes both
        // delays, so it clears first and decides in the same call.
        if (passTime > CLEAR_DELAY && !hasClear)
        {
            hasClear = true;
            Game.ClearGameField(Game.BallManager.LastBallExitPos, false);
        }
        if (passTime > NEXT_STATE_DELAY)
        {
            // Adding to negative infinity leaves it unchanged, so Decide runs once per entry even
            // while the state waits for an event or the dialog.
            passTime = float.NegativeInfinity;
            Decide();
        }
    }

    void Decide()
    {
        var status = Game.PlayerStatusManager;
        if (Game.MagicBallManager.CanRelaunch())
            SwitchState(RelaunchGameFlowState.Instance);
        else if (!status.IsManaProtection())
            status.ConsumeManaCore();
        else
            Game.FloatingUiManager.ShowDialog(HOME_REFILL_MANA_DIALOG_KEY, onRefillDialogClosed ??= OnRefillDialogClosed);
    }

    Action? onRefillDialogClosed;

    void OnRefillDialogClosed()
    {
        Game.PlayerStatusManager.RefillMana();
        // If another state has taken over by the time the dialog closes, mana is still refilled
        // but the flow is left alone.
        if (GameStateMechineSystem.Instance.CurrentGameState == this)
            SwitchState(RelaunchGameFlowState.Instance);
    }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.OutOfManaCore)
            SwitchState(OverGameFlowState.Instance);
        else if (gameFlowEvent == GameFlowEvent.ComsumedManaCore)
            SwitchState(CoreRefillManaFlowState.Instance);
    }
}
