using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Runs its node a number of times; a fraction is a chance of one time more.</summary>
public class RepeatBeTriggerEffect : BallEffectTriggerEffectBase
{
    public StatusValueFunction? repeatTimes;
    public BallEffectTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (repeatTimes == null || subEffect == null)
            return;
        var n = MathTools.ChanceToInt(Value(repeatTimes, triggerProperty));
        for (var i = 0; i < n; i++)
            subEffect.OnTrigger(triggerProperty);
    }
}
