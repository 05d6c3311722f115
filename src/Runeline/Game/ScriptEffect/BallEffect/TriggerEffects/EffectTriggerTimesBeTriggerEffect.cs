using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Runs its node the whole number of times its value gives, once without a value; an endless value runs nothing.</summary>
public class EffectTriggerTimesBeTriggerEffect : BallEffectTriggerEffectBase
{
    public StatusValueFunction? triggerTimes;
    public BallEffectTriggerEffectBase? triggerEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerEffect == null)
            return;
        var n = 1;
        if (triggerTimes != null)
        {
            var v = triggerTimes.GetStatusValue(triggerProperty.mainStatus, triggerProperty.sourceBallEffect);
            if (!float.IsFinite(v) || v < 1f)
                return;
            n = (int)MathF.Min(v, int.MaxValue);
        }
        for (var i = 0; i < n; i++)
            triggerEffect.OnTrigger(triggerProperty);
    }
}
