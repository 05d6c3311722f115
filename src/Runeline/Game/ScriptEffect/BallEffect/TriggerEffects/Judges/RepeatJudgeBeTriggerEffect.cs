using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Takes the first branch when the spell was cast again on its ball (or came round again), the other on a first cast.</summary>
public class RepeatJudgeBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? trueEffects;
    public BallEffectTriggerEffectBase? falseEffects;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var root = triggerProperty.sourceBallEffect?.OriginMainEffect;
        (root != null && root.IsRepeatEnchant ? trueEffects : falseEffects)?.OnTrigger(triggerProperty);
    }
}
