using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Takes one branch by chance, the other otherwise.</summary>
public class ChanceJudgeBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Probability of the first branch, 0 to 1.</summary>
    public StatusValueFunction? chance;
    public BallEffectTriggerEffectBase? subEffects;
    public BallEffectTriggerEffectBase? failSubEffects;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        // Without a chance neither branch is meant.
        if (chance == null)
            return;
        // The draw comes first, so a chance function that draws itself sees the same order every time.
        var v = EngineRandom.value;
        var p = Value(chance, triggerProperty);
        (v < p ? subEffects : failSubEffects)?.OnTrigger(triggerProperty);
    }
}
