/*
 * Turns the absorbed damage into a budget, spends it on the targets from the lowest EquivalenceHp
 * upwards, and hands the chosen bricks to the sub node. The selection is set on the node's own
 * copy of the record, and the sub node is given that copy.
 */
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Picks the cheapest targets that the absorbed damage can pay for, always at least one.</summary>
public sealed class SelectByAbsorbBrickTriggerEffect : BrickTriggerEffect
{
    public const string RUIN_ACHIEVEMENT_KEY = "ach_eqruin_name";

    /// <summary>Factor on the absorbed damage that makes the budget.</summary>
    public StatusValueFunction? ratioFunc;
    public BrickTriggerEffect? subEffect;

    [AchievementSwitch("ach_eqruin_name")]
    public bool ruinAchievement;

    [NonSerialized]
    List<ReflectionBrick> selectedBricks = new();

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    static readonly Comparison<ReflectionBrick> ByEquivalenceHp = (a, b) => a.EquivalenceHp.CompareTo(b.EquivalenceHp);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var budget = DamageByAbsorbBrickTriggerEffect.WorkingAbsorb(tempProperty) * ForRecord(ratioFunc, tempProperty);
        // Shuffled before the sort so that ties in EquivalenceHp are not settled by list order.
        selectedBricks = MathTools.RandomOrderList(tempProperty.targetBricks!);
        selectedBricks.Sort(ByEquivalenceHp);
        var count = 0;
        for (var i = 0; i < selectedBricks.Count; i++)
        {
            // The brick that uses up the budget still counts: a budget of 60 against 30, 50 and 80
            // leaves 30, then -20, so two are picked.
            budget -= selectedBricks[i].EquivalenceHp;
            count++;
            if (budget <= 0f)
                break;
        }
        // With no targets count is 0, and the sub node still runs.
        selectedBricks.RemoveRange(count, selectedBricks.Count - count);
        if (ruinAchievement)
            GameManager.Instance?.AchievementManager?.UpdateAchievementValue(RUIN_ACHIEVEMENT_KEY, count);
        tempProperty.SetTargetBricks(selectedBricks);
        subEffect?.Trigger(tempProperty);
    }
}
