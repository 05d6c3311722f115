/*
 * Passes the same record to its node once per entry in the target ball list, without telling the
 * node which ball a pass stands for.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target ball.</summary>
public class MultiTimesByTargetBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? triggerEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerEffect == null)
            return;
        // The list is read again before each pass, so a node that shortens it ends the loop early.
        for (var i = 0; triggerProperty.targetBalls != null && i < triggerProperty.targetBalls.Count; i++)
            triggerEffect.OnTrigger(triggerProperty);
    }
}
