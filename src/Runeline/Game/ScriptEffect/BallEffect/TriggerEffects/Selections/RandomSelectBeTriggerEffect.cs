using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Keeps a number of the target bricks, drawn at random, and gives the caller its list back afterwards.</summary>
public class RandomSelectBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>How many bricks to keep; a fraction keeps one more by its chance.</summary>
    public StatusValueFunction? maxTarget;
    public List<BallEffectTriggerEffectBase> subEffects = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        // Without a limit there is nothing to pick by.
        if (maxTarget == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        var n = MathTools.ChanceToInt(Value(maxTarget, triggerProperty));
        var bricks = triggerProperty.targetBricks;
        if (bricks == null || n >= bricks.Count)
        {
            for (var i = 0; i < subEffects.Count; i++)
                subEffects[i]?.OnTrigger(triggerProperty);
            return;
        }
        triggerProperty.SetTargetBricks(bricks.RandomSelect(n));
        tempSubProperty.CopyFrom(triggerProperty);
        for (var i = 0; i < subEffects.Count; i++)
        {
            subEffects[i]?.OnTrigger(triggerProperty);
            triggerProperty.CopyFrom(tempSubProperty);
        }
        triggerProperty.CopyFrom(tempProperty);
    }
}
