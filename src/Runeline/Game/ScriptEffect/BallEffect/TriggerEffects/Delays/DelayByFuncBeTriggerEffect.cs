using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Runs its node after a delay that its value function gives, in seconds of game time.</summary>
public class DelayByFuncBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;
    public StatusValueFunction? delayFunc;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var node = subEffect;
        if (node == null || delayFunc == null)
            return;
        var kept = new TriggerProperty(null);
        kept.CopyFrom(triggerProperty);
        var delay = Value(delayFunc, triggerProperty);
        MainGameUpdater.Instance.RegisterDelayAction(delay, () => node.OnTrigger(kept));
    }
}
