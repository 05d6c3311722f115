using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Deals damage to every target brick, scaled by the trigger's time, proc and recursion factors and pushed
/// away from the trigger centre.
/// </summary>
public class DamageBeTriggerEffect : BallEffectTriggerEffectBase
{
    public const string RADIATION_ACHIEVEMENT_KEY = "ach_radpullotion_name";
    public const string SCALPEL_ACHIEVEMENT_KEY = "ach_scalpel_name";

    /// <summary>Damage per hit, or per second with the time factor.</summary>
    public StatusValueFunction damage = null!;

    /// <summary>Proc factor of the final actions; none runs no final actions.</summary>
    public StatusValueFunction? procFactor;

    /// <summary>Scale by the record's time factor; otherwise every call is a one-off hit.</summary>
    public bool useTimeFactor;

    /// <summary>Scale by the record's proc factor.</summary>
    public bool useProcFactor;

    /// <summary>World units of push on each hit brick's destroy effect; 0 or less keeps the record's push.</summary>
    public float damageForce;

    public bool radiationAchievementProc;
    public bool addAchievementCountOnDamage;
    public bool addAchievementCountOnDestroy;

    [NonSerialized]
    float procCounter;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    Action? radiationAchievement;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var p = procFactor == null ? float.NaN : Value(procFactor, triggerProperty);
        var working = triggerProperty;
        working.timeFactor = useTimeFactor ? triggerProperty.timeFactor : 1f;
        working.procFactor = useProcFactor ? triggerProperty.procFactor : 1f;

        if (!float.IsNaN(p))
        {
            tempProperty.CopyFrom(working);
            if (radiationAchievementProc)
                tempProperty.AddAfterProc(radiationAchievement ??= CountRadiation);
            FinalTargetTrigger(tempProperty, p, ref procCounter, working.beforeFinal);
        }

        // Without a damage figure the node only finishes the chain.
        if (damage == null)
            return;
        var d = Value(damage, working);
        var amount = d * working.timeFactor * working.procFactor * RecursiveFactor(working);
        var bricks = working.targetBricks;
        if (bricks == null)
            return;
        var group = working.achievementCountGroup;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (!brick.Exists())
                continue;
            var record = working.damageProperty;
            record.damageType = working.timeFactor == 1f ? DamageTriggerType.Direct : DamageTriggerType.Dot;
            if (damageForce > 0)
                record.damageForce = Unit(brick.Center - working.triggerCenter) * damageForce;
            brick.Damage(amount, record);
            if (working.isPrioritySelect && brick.BrickType == BrickType.Special && brick.tempHp <= 0)
                GameManager.Instance?.AchievementManager?.UpdateAchievementValue(SCALPEL_ACHIEVEMENT_KEY, 1f);
            if (group == null)
                continue;
            if (addAchievementCountOnDamage)
                group.AddCount();
            if (addAchievementCountOnDestroy && brick.tempHp <= 0)
                group.AddCount();
        }
    }

    /// <summary>Adds one to the count of the radiation achievement, after a final action it asked for.</summary>
    internal static void CountRadiation() => GameManager.Instance?.AchievementManager?.UpdateAchievementValue(RADIATION_ACHIEVEMENT_KEY, 1f);

    /// <summary>The recursion factor once per recursion; 1 for a first firing.</summary>
    public static float RecursiveFactor(TriggerProperty triggerProperty)
    {
        var r = 1f;
        for (var i = 0; i < triggerProperty.recursiveTimes; i++)
            r *= triggerProperty.recursiveInfo.recursiveFactor;
        return r;
    }

    public static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }
}
