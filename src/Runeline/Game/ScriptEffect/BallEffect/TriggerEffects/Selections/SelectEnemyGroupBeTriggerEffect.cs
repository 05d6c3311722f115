using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on the bricks of one of the enemy's brick groups, such as a wing or a shell.</summary>
public class SelectEnemyGroupBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>The group's number in the enemy's list of groups.</summary>
    public int groupIndex;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        // An enemy without that group gives no bricks; the node below still runs, as for the cores.
        tempProperty.SetTargetBricks(Game?.EnemyManager?.CurrentEnemy?.GetGroup(groupIndex)?.Bricks);
        subEffect?.OnTrigger(tempProperty);
    }
}
