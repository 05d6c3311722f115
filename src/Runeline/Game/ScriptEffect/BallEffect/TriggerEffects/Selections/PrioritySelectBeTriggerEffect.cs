using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Keeps only the most threatening target bricks and marks the record as a priority pick.</summary>
public class PrioritySelectBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>How many bricks to keep; a fraction keeps one more by its chance.</summary>
    public StatusValueFunction? maxTarget;
    public List<BallEffectTriggerEffectBase> subEffects = new();

    [NonSerialized]
    readonly List<ReflectionBrick> targetBricks = new();

    [NonSerialized]
    readonly List<float> keys = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        // Without a limit there is nothing to pick by.
        if (maxTarget == null)
            return;
        var n = MathTools.ChanceToInt(Value(maxTarget, triggerProperty));
        var bricks = triggerProperty.targetBricks;
        if (bricks == null || n >= bricks.Count)
        {
            for (var i = 0; i < subEffects.Count; i++)
                subEffects[i]?.OnTrigger(triggerProperty);
            return;
        }
        BrickOrdering.Shuffle(bricks, targetBricks);
        keys.Clear();
        for (var i = 0; i < targetBricks.Count; i++)
            keys.Add(-targetBricks[i].TargetThreat);
        BrickOrdering.StableSort(targetBricks, keys);
        BrickOrdering.KeepFirst(targetBricks, n);
        for (var i = 0; i < subEffects.Count; i++)
        {
            tempProperty.CopyFrom(triggerProperty);
            tempProperty.SetTargetBricks(targetBricks);
            tempProperty.SetPrioritySelect(true);
            subEffects[i]?.OnTrigger(tempProperty);
        }
    }
}
