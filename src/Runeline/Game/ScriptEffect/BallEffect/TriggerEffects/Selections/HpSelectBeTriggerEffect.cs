using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Keeps only the weakest target bricks (or the strongest), by the damage each still takes to fall.</summary>
public class HpSelectBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>How many bricks to keep; a fraction keeps one more by its chance.</summary>
    public StatusValueFunction? maxTarget;
    public BallEffectTriggerEffectBase? subEffect;

    /// <summary>Keep the strongest instead of the weakest.</summary>
    public bool selectHighHp;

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
        tempProperty.CopyFrom(triggerProperty);
        var n = MathTools.ChanceToInt(Value(maxTarget, triggerProperty));
        var bricks = tempProperty.targetBricks!;
        if (n < bricks.Count)
        {
            BrickOrdering.Shuffle(bricks, targetBricks);
            keys.Clear();
            for (var i = 0; i < targetBricks.Count; i++)
                keys.Add(selectHighHp ? -targetBricks[i].EquivalenceHp : targetBricks[i].EquivalenceHp);
            BrickOrdering.StableSort(targetBricks, keys);
            BrickOrdering.KeepFirst(targetBricks, n);
            tempProperty.SetTargetBricks(targetBricks);
        }
        subEffect?.OnTrigger(tempProperty);
    }
}
