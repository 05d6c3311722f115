using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Spends some of the source effect's remaining duration.</summary>
public class CostDurationBallEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Seconds of duration spent per firing.</summary>
    public float costDuration;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        if (triggerProperty.sourceBallEffect is DurationBallEffect duration)
            duration.CostDuration(costDuration);
        return true;
    }
}
