using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Takes the source effect off its ball at the end of the step.</summary>
public class UnattachBallEffectTrigger : BallEffectTriggerBase
{
    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        triggerProperty.sourceBallEffect?.UnattachBall();
        return true;
    }
}
