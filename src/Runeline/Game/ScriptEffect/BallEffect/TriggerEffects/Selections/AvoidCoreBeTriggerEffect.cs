/*
 * Saves the record, strips the cores from its target brick list in place, runs the node, then
 * restores the record so that the caller gets its full targets back.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on the target bricks without the cores.</summary>
public class AvoidCoreBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        // Goes backwards, so a removal skips no brick.
        if (bricks != null)
            for (var i = bricks.Count - 1; i >= 0; i--)
                if (bricks[i].IsCore)
                    bricks.RemoveAt(i);
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }
}
