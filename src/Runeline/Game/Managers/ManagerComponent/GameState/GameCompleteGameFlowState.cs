/*
 * Records the won run on entry and sets off the end environment and the settlement's completion,
 * then waits for events. EnterPortal turns the time boost on, and EnviHasChanged switches to the
 * settlement.
 */
namespace Runeline;

/// <summary>The run is won: the way leads through the final portal to the settlement.</summary>
public sealed class GameCompleteGameFlowState : GameFlowState
{
    public static GameCompleteGameFlowState Instance => Single<GameCompleteGameFlowState>();

    public override void StateEnter()
    {
        SaveSystem.Instance.RecordGameComplete();
        Game.EnemyManager.GoEndEnvi();
        Game.SettlementManager.GameComplete();
        Game.PlayerStatusManager.SetFollowCursorUiEnable(false);
    }

    public override void StateUpdate(float deltaTime) { }

    /// <summary>
    /// Takes back what EnterPortal turned on, so the boost does not carry over into the settlement.
    /// </summary>
    public override void StateExit() => Game.TimeBoostManager.TimeScaleEnable = false;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent == GameFlowEvent.EnterPortal)
            Game.TimeBoostManager.TimeScaleEnable = true;
        else if (gameFlowEvent == GameFlowEvent.EnviHasChanged)
            SwitchState(SettlementGameFlowState.Instance);
    }
}
