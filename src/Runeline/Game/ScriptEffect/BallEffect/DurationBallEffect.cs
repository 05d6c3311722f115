using System.Globalization;
using System.Text;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// A ball effect that lasts a while: its duration drains as the ball moves and when triggers spend it,
/// and when nothing is left the tree is told and the effect comes off.
/// </summary>
public class DurationBallEffect : BallEffectBase
{
    public const string DURATION_VALUE_KEYWORD = "$VD%";

    /// <summary>Seconds of game time at drain rate 1; infinity never runs out.</summary>
    public float duration;

    /// <summary>Moving does not drain; only spends do.</summary>
    public bool onlyCostDurationByTrigger;

    /// <summary>Moving drains only once the effect has a snap point.</summary>
    public bool onlyCostDurationAfterSnapCenter;

    /// <summary>Drain rate from the effect's status; none means 1.</summary>
    public StatusValueFunction? durationCostRate;

    /// <summary>The drain rate is computed once and kept.</summary>
    public bool fixedDurationCostRate;

    /// <summary>The ball's duration cost modifiers do not apply.</summary>
    public bool ignoreBallEffectCostRate;

    /// <summary>Reports the carried-on achievement when interrupted on a ball that is not a main ball.</summary>
    [AchievementSwitch("ach_continue_name")]
    public bool continueAchievement;

    [NonSerialized]
    float timeCostRate = float.NaN;

    [NonSerialized]
    public float totalDuration;

    /// <summary>Seconds left at drain rate 1.</summary>
    [NonSerialized]
    public float remainingDuration;

    /// <summary>The duration came by inheritance; attaching keeps it.</summary>
    [NonSerialized]
    public bool hasSetDuration;

    // Out of duration runs once until the duration is refilled, and never inside itself.
    [NonSerialized]
    bool outOfDurationDone;

    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    public StatusValueFunction? DurationCostRate
    {
        get => durationCostRate;
        set => durationCostRate = value;
    }

    /// <summary>Sets the time left; time given back counts as a refill, so running out is told again.</summary>
    public void SetRemainDuration(float value)
    {
        remainingDuration = value;
        if (value > 0)
            outOfDurationDone = false;
    }

    /// <summary>The drain rate; recomputed at every read unless fixed.</summary>
    public float TimeCostRate
    {
        get
        {
            if (fixedDurationCostRate && !float.IsNaN(timeCostRate))
                return timeCostRate;
            timeCostRate = durationCostRate == null ? 1f : durationCostRate.GetStatusValue(GetSpellStatus(), OriginMainEffect);
            return timeCostRate;
        }
    }

    public override bool IsActive() => base.IsActive() && (float.IsInfinity(duration) || remainingDuration > 0);

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (isClone || hasSetDuration)
            return;
        Refill(duration);
    }

    void Refill(float full)
    {
        totalDuration = remainingDuration = full;
        outOfDurationDone = false;
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        if (onlyCostDurationByTrigger || (onlyCostDurationAfterSnapCenter && snapTransform == null))
            return;
        CostDuration(triggerProperty.timeFactor);
    }

    /// <summary>Spends cost × drain rate × the ball's modifier; only a main effect spends, and an infinite duration stays.</summary>
    public void CostDuration(float cost)
    {
        if (mainEffect != null || float.IsInfinity(remainingDuration))
            return;
        var ball = OwnerBall;
        var modifier = ignoreBallEffectCostRate || ball == null ? 1f : ball.EffectDurationCostRate;
        remainingDuration = MathF.Max(remainingDuration - TimeCostRate * cost * modifier, 0f);
        CheckDuration();
    }

    /// <summary>Spends a share of the full duration, with no floor.</summary>
    public override void Consume(float rate)
    {
        if (mainEffect != null || float.IsInfinity(remainingDuration))
            return;
        remainingDuration -= totalDuration * rate;
        CheckDuration();
    }

    /// <summary>Ends the effect when nothing is left.</summary>
    public void CheckDuration()
    {
        if (remainingDuration > 0 || float.IsInfinity(remainingDuration))
            return;
        RunOutOfDuration();
        UnattachBall();
    }

    void RunOutOfDuration()
    {
        if (outOfDurationDone)
            return;
        outOfDurationDone = true;
        OnOutOfDuration();
    }

    /// <summary>Tells the ball, then the duration affiliates: they run out too, or are interrupted when this effect was already taken off.</summary>
    public virtual void OnOutOfDuration()
    {
        OwnerBall?.OnEffectOutOfDuration(this);
        var wasMarked = unattached;
        var children = AffiliatedEffects;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is DurationBallEffect child)
            {
                if (wasMarked)
                    child.InterruptOutOfTime();
                else
                    child.RunOutOfDuration();
            }
    }

    public const string CONTINUE_ACHIEVEMENT_KEY = "ach_continue_name";

    /// <summary>Its parent ran out after being taken off, so this effect is cut off instead of running out itself.</summary>
    public virtual void InterruptOutOfTime()
    {
        if (continueAchievement && OwnerBall is not MainReflectionBall)
            GameManager.Instance?.AchievementManager.UpdateAchievementValue(CONTINUE_ACHIEVEMENT_KEY, 1f);
    }

    public override float GetRemainDuration()
    {
        if (mainEffect != null)
            return OriginMainEffect.GetRemainDuration();
        return remainingDuration / TimeCostRate;
    }

    public override float GetRemainDurationRate()
    {
        if (mainEffect != null)
            return OriginMainEffect.GetRemainDurationRate();
        return totalDuration == 0 || float.IsInfinity(totalDuration) ? 1f : remainingDuration / totalDuration;
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is DurationBallEffect copy)
        {
            copy.totalDuration = totalDuration;
            copy.remainingDuration = remainingDuration;
            copy.outOfDurationDone = outOfDurationDone;
        }
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        remainingDuration = totalDuration;
        outOfDurationDone = false;
    }

    /// <summary>Passes a finite duration on, so the inheritor's attach keeps it.</summary>
    public override void InheritTo(BallEffectBase inheritor)
    {
        base.InheritTo(inheritor);
        if (inheritor is not DurationBallEffect heir || float.IsInfinity(totalDuration))
            return;
        heir.totalDuration = totalDuration;
        heir.remainingDuration = remainingDuration;
        heir.hasSetDuration = true;
    }

    /// <summary>Each added stack refills the duration; the full duration does not grow.</summary>
    public override void OnStackEffect(BallEffectBase addedEffect)
    {
        base.OnStackEffect(addedEffect);
        remainingDuration = totalDuration;
        outOfDurationDone = false;
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        base.ProcessValueKeyword(ref sb);
        sb.Replace(DURATION_VALUE_KEYWORD, duration.ToString(CultureInfo.InvariantCulture));
    }
}
