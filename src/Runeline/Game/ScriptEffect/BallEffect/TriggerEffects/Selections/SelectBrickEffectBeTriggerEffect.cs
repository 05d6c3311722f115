/*
 * Narrows the caller's own record for the length of one node call: the full record is saved, the
 * brick list is refilled with those that pass, and the saved copy is written back afterwards.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on the target bricks that carry a given brick effect.</summary>
public class SelectBrickEffectBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BrickEffectHandlerBase? brickEffect;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (brickEffect == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        var bricks = triggerProperty.targetBricks;
        var saved = tempProperty.targetBricks!;
        if (bricks != null)
        {
            // Emptying this list leaves the saved copy whole, so the loop reads from there. With
            // three targets of which one carries the effect, the node sees one and the caller gets
            // three back.
            bricks.Clear();
            for (var i = 0; i < saved.Count; i++)
                if (saved[i].HasBrickEffect(brickEffect))
                    bricks.Add(saved[i]);
        }
        subEffect?.OnTrigger(triggerProperty);
        triggerProperty.CopyFrom(tempProperty);
    }
}
