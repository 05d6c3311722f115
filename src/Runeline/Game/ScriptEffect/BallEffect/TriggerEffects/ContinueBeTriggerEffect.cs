using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Runs its nodes, in list order, a number of passes; a fraction is a chance of one pass more.</summary>
public class ContinueBeTriggerEffect : BallEffectTriggerEffectBase
{
    public StatusValueFunction? times;
    public List<BallEffectTriggerEffectBase> subEffects = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (times == null)
            return;
        var n = MathTools.ChanceToInt(Value(times, triggerProperty));
        for (var pass = 0; pass < n; pass++)
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.OnTrigger(triggerProperty);
    }
}
