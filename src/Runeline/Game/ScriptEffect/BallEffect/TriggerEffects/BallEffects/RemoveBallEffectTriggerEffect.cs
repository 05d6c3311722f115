using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Takes the effect that fired off its ball at the end of the step.</summary>
public class RemoveBallEffectTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.sourceBallEffect?.UnattachBall();
    }
}
