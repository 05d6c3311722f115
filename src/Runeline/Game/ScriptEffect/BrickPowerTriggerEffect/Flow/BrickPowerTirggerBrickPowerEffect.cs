/*
 * Splits one firing into one per target: with three targets the sub-node runs three times, each
 * time seeing a single brick. The scratch record holds the full list meanwhile, because the
 * received record is rewritten for each brick.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its sub-node once for each target brick, centred on it and aimed at it alone.</summary>
public sealed class BrickPowerTirggerBrickPowerEffect : BrickPowerTriggerEffectBase
{
    public const string BLACK_SPIKE_ACHIEVEMENT_KEY = "ach_blackspike_name";

    public BrickPowerTriggerEffectBase? subEffect;

    /// <summary>A firing that finds no target reports "ach_blackspike_name".</summary>
    [AchievementSwitch("ach_blackspike_name")]
    public bool blackSpikeAchievement;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        var targets = tempProperty.targetBricks!;
        for (var i = 0; i < targets.Count; i++)
        {
            var brick = targets[i];
            triggerProperty.triggerCenter = brick.Center;
            triggerProperty.SetTargetBrick(brick);
            subEffect?.OnTrigger(triggerProperty);
            // Undoes the new centre and the single target, so the sub-node's changes do not reach
            // the next round and the caller gets its targets back.
            triggerProperty.CopyFrom(tempProperty);
        }
        if (blackSpikeAchievement && targets.Count == 0)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(BLACK_SPIKE_ACHIEVEMENT_KEY, 1f);
    }

    public override void Interrupt() => subEffect?.Interrupt();
}
