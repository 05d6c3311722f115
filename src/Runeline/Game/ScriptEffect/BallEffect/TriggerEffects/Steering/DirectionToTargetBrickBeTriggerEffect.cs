/*
 * Narrows and aims the caller's record for one brick at a time, then puts it back from the saved
 * copy, which also supplies the list being walked.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target brick, aimed from the trigger centre at that brick alone.</summary>
public class DirectionToTargetBrickBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var bricks = tempProperty.targetBricks!;
        for (var i = 0; i < bricks.Count; i++)
        {
            triggerProperty.SetTargetBrick(bricks[i]);
            triggerProperty.SetTriggerSpeed(bricks[i].Center - tempProperty.triggerCenter);
            subEffect?.OnTrigger(triggerProperty);
            // Undoes this brick's target and velocity along with anything the node changed, so the
            // caller gets its full target list back after the last brick.
            triggerProperty.CopyFrom(tempProperty);
        }
    }
}
