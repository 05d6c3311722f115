using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Opens an area around each target brick and runs its nodes on the bricks inside, centred on that brick.</summary>
public class AreaTargetBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();
    public Range? range;

    /// <summary>The brick at the centre is not among its own area's targets.</summary>
    public bool exceptSelf;

    /// <summary>One more area opens around the brick first aimed at.</summary>
    public bool areaFromOriginBrick;

    [NonSerialized]
    List<ReflectionBrick> currentTargets = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    TriggerProperty tempSubProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var saved = tempProperty.targetBricks!;
        for (var i = 0; i < saved.Count; i++)
            AreaFromBrick(saved[i], triggerProperty);
        // A record that never aimed at a brick has no origin to open an area around.
        if (areaFromOriginBrick && triggerProperty.originTargetBrick.Exists())
            AreaFromBrick(triggerProperty.originTargetBrick!, triggerProperty);
    }

    public void AreaFromBrick(ReflectionBrick brick, TriggerProperty triggerProperty)
    {
        if (range == null)
            return;
        range.SetCenterAndSpeed(brick.Center, triggerProperty.triggerSpeed);
        var at = triggerProperty;
        at.triggerCenter = brick.Center;
        range.ShowHint(at, true);
        range.ShowRangeFx(at);
        currentTargets = range.FindAllBricksInRange(triggerProperty);
        if (exceptSelf)
            currentTargets.Remove(brick);
        triggerProperty.SetTargetBricks(currentTargets);
        triggerProperty.SetTriggerCenter(brick.Center);
        tempSubProperty.CopyFrom(triggerProperty);
        for (var i = 0; i < subEffects.Count; i++)
        {
            subEffects[i]?.OnTrigger(triggerProperty);
            triggerProperty.CopyFrom(tempSubProperty);
        }
        triggerProperty.CopyFrom(tempProperty);
    }
}
