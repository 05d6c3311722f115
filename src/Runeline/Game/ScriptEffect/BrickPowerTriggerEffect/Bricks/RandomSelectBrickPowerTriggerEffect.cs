/*
 * Draws a random subset of the received targets into the scratch record and fires the sub-node
 * with that record, so the caller's record keeps its full target list. An empty draw can be made
 * to fire nothing and report an achievement instead.
 */
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>Picks some of the targets at random.</summary>
public sealed class RandomSelectBrickPowerTriggerEffect : SelectBrickPowerTriggerEffectBase
{
    public const string NO_USE_ACHIEVEMENT_KEY = "ach_nouse_name";

    /// <summary>Bricks picked, rounded by chance.</summary>
    public float selectNumber;

    /// <summary>A pick of nothing fires nothing.</summary>
    public bool interruptWhenNoBrick;

    [AchievementSwitch("ach_nouse_name")]
    public bool noUseAchievement;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        tempProperty.CopyFrom(triggerProperty);
        var n = MathTools.ChanceToInt(selectNumber);
        tempProperty.SetTargetBricks(triggerProperty.targetBricks!.RandomSelect(n));
        // With interruptWhenNoBrick off, the sub-node runs even on an empty pick and the
        // achievement is not reported.
        if (!interruptWhenNoBrick || tempProperty.targetBricks!.Count > 0)
            subEffect?.OnTrigger(tempProperty);
        else if (noUseAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(NO_USE_ACHIEVEMENT_KEY, 1f);
    }
}
