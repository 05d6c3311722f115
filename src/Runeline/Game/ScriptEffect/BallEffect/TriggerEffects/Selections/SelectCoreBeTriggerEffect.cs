/*
 * Replaces the target bricks in a private copy of the record with the current enemy's core bricks,
 * leaving the caller's record alone.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on the enemy's cores.</summary>
public class SelectCoreBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        tempProperty.ClearTargetBricks();
        var enemy = Game?.EnemyManager?.CurrentEnemy;
        if (enemy != null)
        {
            var cores = enemy.CoreBricks;
            for (var i = 0; i < cores.Count; i++)
                tempProperty.targetBricks!.Add(cores[i]);
        }
        // Runs even with no enemy or no cores, in which case the target list is empty, so the node
        // must cope with that.
        subEffect?.OnTrigger(tempProperty);
    }
}
