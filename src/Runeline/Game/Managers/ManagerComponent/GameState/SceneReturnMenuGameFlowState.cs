namespace Runeline;

/// <summary>Returns from the practice screen to the menu on the next step.</summary>
public sealed class SceneReturnMenuGameFlowState : GameFlowState
{
    /// <summary>Unscaled seconds: the state leaves on the first step on which the clock has moved on.</summary>
    public const float EXIT_DELAY = 0f;

    float exitTime;

    public static SceneReturnMenuGameFlowState Instance => Single<SceneReturnMenuGameFlowState>();

    public override void StateEnter() => exitTime = Engine.Time.unscaledTime + EXIT_DELAY;

    public override void StateUpdate(float deltaTime)
    {
        if (Engine.Time.unscaledTime > exitTime)
            SwitchState(MenuGameFlowState.Instance);
    }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
