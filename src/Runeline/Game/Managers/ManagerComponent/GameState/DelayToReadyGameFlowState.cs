/*
 * Holds the flow for eight unscaled seconds, then starts the background music and switches to
 * ReadyGameFlowState.
 */
namespace Runeline;

/// <summary>Waits before a practice battle begins.</summary>
public sealed class DelayToReadyGameFlowState : GameFlowState
{
    /// <summary>Unscaled seconds.</summary>
    public const float EXIT_DELAY = 8f;

    float exitTime;

    public static DelayToReadyGameFlowState Instance => Single<DelayToReadyGameFlowState>();

    /// <summary>
    /// The instance is reused between visits, so the deadline is set anew on each entry: entering
    /// at 100 gives 108.
    /// </summary>
    public override void StateEnter() => exitTime = Engine.Time.unscaledTime + EXIT_DELAY;

    public override void StateUpdate(float deltaTime)
    {
        if (!(Engine.Time.unscaledTime > exitTime))
            return;
        GameManager.Instance?.SoundManager.PlayBgm();
        SwitchState(ReadyGameFlowState.Instance);
    }

    public override void StateExit() { }

    public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }
}
