/*
 * Keeps the count on the node instance, so callers sharing it advance one count.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on every n-th trigger.</summary>
public class CounterBeTriggerEffect : BallEffectTriggerEffectBase
{
    public int counterTimes;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    public int currentCounterTimes;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        currentCounterTimes++;
        // With counterTimes 3, counts 1 and 2 return and 3 runs the node; 1 or less passes every
        // trigger.
        if (currentCounterTimes < counterTimes)
            return;
        subEffect?.OnTrigger(triggerProperty);
        currentCounterTimes = 0;
    }
}
