using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// Deals a share of each target brick's hit points, whole on every call: time, proc and recursion do
/// not scale it, and fatigue never softens it.
/// </summary>
public class RateDamageBeTriggerEffect : BallEffectTriggerEffectBase
{
    public const string SOUL_ACHIEVEMENT_KEY = "ach_animism_name";
    public const string TADPOLE_ACHIEVEMENT_KEY = "ach_termtrans_name";
    public const string SALAMENDA_ACHIEVEMENT_KEY = "ach_salamendask_name";

    /// <summary>Which hit-point figure the share is taken of.</summary>
    public RateSource rateSource;

    /// <summary>The share, 1 being the whole figure.</summary>
    public StatusValueFunction damageRate = null!;

    /// <summary>Proc factor of the final actions; none runs no final actions.</summary>
    public StatusValueFunction? triggerFactor;

    /// <summary>Per-step records show their damage as a running number.</summary>
    public bool useTimeFactor;

    [AchievementSwitch("ach_animism_name")]
    public bool soulAchievement;

    [AchievementSwitch("ach_termtrans_name")]
    public bool tadpoleAchievement;

    [AchievementSwitch("ach_salamendask_name")]
    public bool salamendaAchievement;

    [NonSerialized]
    float procCounter;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var tf = useTimeFactor ? triggerProperty.timeFactor : 1f;
        var p = triggerFactor == null ? float.NaN : Value(triggerFactor, triggerProperty);
        if (!float.IsNaN(p))
            FinalTargetTrigger(triggerProperty, p, ref procCounter, triggerProperty.beforeFinal);

        if (damageRate == null)
            return;
        var rate = Value(damageRate, triggerProperty);
        var record = triggerProperty.damageProperty;
        record.ignoreFatigue = true;
        record.damageType = tf == 1f ? DamageTriggerType.Direct : DamageTriggerType.Dot;
        var bricks = triggerProperty.targetBricks;
        if (bricks == null)
            return;
        var achievements = GameManager.Instance?.AchievementManager;
        for (var i = 0; i < bricks.Count; i++)
        {
            var brick = bricks[i];
            if (!brick.Exists())
                continue;
            brick.Damage(rate * RateSourceFunction.GetValue(rateSource, brick), record);
            if (achievements == null)
                continue;
            if (soulAchievement && float.IsPositiveInfinity(brick.tempHp))
                achievements.UpdateAchievementValue(SOUL_ACHIEVEMENT_KEY, 1f);
            var core = brick.OwnerCore;
            if (tadpoleAchievement && core.Exists() && core!.tempHp <= 0)
                achievements.UpdateAchievementValue(TADPOLE_ACHIEVEMENT_KEY, 1f);
            if (salamendaAchievement && GameManager.Instance!.EnemyManager?.CurrentEnemy is { } enemy && enemy.FrameCurrentHp <= 0)
                achievements.UpdateAchievementValue(SALAMENDA_ACHIEVEMENT_KEY, 1f);
        }
    }
}
