using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Gives the source effect a new drain rate.</summary>
public class ReplaceDurationCostFuncBeTrigger : BallEffectTriggerBase
{
    public StatusValueFunction? replaceFunc;

    // A source that has no duration has no drain rate to replace.
    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        if (triggerProperty.sourceBallEffect is DurationBallEffect duration)
            duration.DurationCostRate = replaceFunc;
        return true;
    }
}
