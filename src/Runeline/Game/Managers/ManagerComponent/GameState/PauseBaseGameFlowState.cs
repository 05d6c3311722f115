namespace Runeline;

/// <summary>What the two pauses share: the world's clock stops, and the pause menu can give up the run.</summary>
public abstract class PauseBaseGameFlowState : GameFlowState
{
    GameFlowState? resumeState;

    /// <summary>The state to return to; the state that pauses sets it before switching.</summary>
    public GameFlowState? ResumeState
    {
        get => resumeState;
        set => resumeState = value;
    }

    public override void StateEnter() => Engine.Time.timeScale = 0f;

    public override void StateUpdate(float deltaTime) { }

    public override void StateExit() => Engine.Time.timeScale = 1f;

    public override void RecivedEvent(GameFlowEvent gameFlowEvent)
    {
        if (gameFlowEvent != GameFlowEvent.ReturnToMenu)
            return;
        Game.ClearGameField(System.Numerics.Vector2.Zero, true);
        SwitchState(SettlementGameFlowState.Instance);
    }

    protected static bool IsResumeEvent(GameFlowEvent e) => e is GameFlowEvent.PauseOrResume or GameFlowEvent.EscButton;
}
