using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Repeats a trigger in a row along the trigger's direction: the first now, the others one step further each.</summary>
public class CenterIterationEffectTrigger : BallEffectTriggerBase
{
    public BallEffectTriggerBase? firstTriggers;
    public BallEffectTriggerBase? subTriggers;

    /// <summary>Firings in all; a fraction is a chance of one more.</summary>
    public StatusValueFunction? iterationTimes;

    /// <summary>World units between two firings.</summary>
    public StatusValueFunction? iterationDistance;

    /// <summary>Seconds of game time between two firings.</summary>
    public float iterationDelay;

    [NonSerialized]
    TriggerProperty temp = new(null);

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var kept = triggerProperty;
        var n = iterationTimes == null ? 1 : MathTools.ChanceToInt(iterationTimes.GetStatusValue(triggerProperty));
        if (n > 1 && subTriggers != null)
        {
            var step =
                DamageBeTriggerEffect.Unit(kept.triggerSpeed) * (iterationDistance == null ? 0f : iterationDistance.GetStatusValue(triggerProperty));
            for (var i = 1; i < n; i++)
            {
                var offset = step * i;
                MainGameUpdater.Instance.RegisterDelayAction(
                    iterationDelay * i,
                    () =>
                    {
                        temp.CopyFrom(kept);
                        temp.triggerCenter = kept.triggerCenter + offset;
                        subTriggers.OnSingleTrigger(temp);
                    }
                );
            }
        }
        return firstTriggers != null && firstTriggers.OnSingleTrigger(triggerProperty);
    }

    public override void OnUnattach()
    {
        firstTriggers?.OnUnattach();
        subTriggers?.OnUnattach();
    }
}
