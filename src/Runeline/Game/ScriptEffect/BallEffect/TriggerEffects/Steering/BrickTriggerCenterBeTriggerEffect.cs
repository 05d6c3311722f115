/*
 * Builds a fresh copy of the caller's record for each brick, so changes a node makes to its copy
 * do not carry over to the next brick.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target brick, centred on that brick with it as the only target.</summary>
public class BrickTriggerCenterBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    readonly List<ReflectionBrick> bricks = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (triggerProperty.targetBricks == null)
            return;
        // Walks a snapshot, since nodes below may reach and change the caller's list during the
        // loop. Clearing first drops the bricks of the previous trigger.
        bricks.Clear();
        bricks.AddRange(triggerProperty.targetBricks);
        for (var i = 0; i < bricks.Count; i++)
        {
            tempProperty.CopyFrom(triggerProperty);
            tempProperty.SetTriggerCenter(bricks[i].Center);
            tempProperty.SetTargetBrick(bricks[i]);
            subEffect?.OnTrigger(tempProperty);
        }
    }
}
