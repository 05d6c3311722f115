using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on the target bricks that pass a shared brick condition; stops when none does, unless told to go on.</summary>
public class ConditionSelectBeTriggerEffect : BallEffectTriggerEffectBase
{
    public SelectBrickCondition? selectCondition;
    public BallEffectTriggerEffectBase? subEffect;

    /// <summary>Go on even when no brick passes.</summary>
    public bool subEffectWithoutTargetBrick;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (selectCondition == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        // The condition hands back its own list, which the next call empties; the record takes a copy at once.
        tempProperty.SetTargetBricks(selectCondition.SelectBricks(triggerProperty));
        if (tempProperty.targetBricks!.Count == 0 && !subEffectWithoutTargetBrick)
            return;
        subEffect?.OnTrigger(tempProperty);
    }
}
