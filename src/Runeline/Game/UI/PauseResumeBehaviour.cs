using Engine;

namespace Runeline;

/// <summary>Sits on the pause screen's animator state that follows the resume countdown: entering it ends the pause.</summary>
public sealed class PauseResumeBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator) => GameManager.Instance?.SendEvent(GameFlowEvent.ResumeCounterUp);
}
