using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// The general trigger host: it watches its ball's events, and for each event it has a trigger for it
/// fires that trigger behind a chance and a skip count, shows an effect, pays a cost and stamps a success.
/// </summary>
public class EventTriggerBallEffect : TriggerBallEffect
{
    /// <summary>The period timer has not started.</summary>
    public const float TIMER_DEFAULT = -1f;

    public const string BROTHER_ACHIEVEMENT_KEY = "ach_mbthoming_name";
    public const string SHORT_POWER_ACHIEVEMENT_KEY = "ach_powershort_name";
    public const string MOON_SLASH_ACHIEVEMENT_KEY = "ach_moonslash_name";
    public const string EVIL_SEALING_ACHIEVEMENT_KEY = "ach_evilsealing_name";
    public const string REMOTE_BOMB_ACHIEVEMENT_KEY = "ach_remotebomb_name";

    /// <summary>Shown at the ball when a trigger fires.</summary>
    public PositionFx? triggerFx;
    public bool triggerFxOnlySuccess;
    public bool costOnlySuccess;

    public BallEffectTriggerBase? beforeReflectionTrigger;

    /// <summary>The before-reflection trigger fires only on brick edges.</summary>
    public bool onlyBrick;
    public BallEffectTriggerBase? onEnchantTrigger;
    public BallEffectTriggerBase? onAttachTrigger;
    public BallEffectTriggerBase? onUnattachTrigger;
    public BallEffectTriggerBase? onOutOfDuration;
    public BallEffectTriggerBase? onExitTrigger;
    public BallEffectTriggerBase? onBallDestroyTrigger;
    public BallEffectTriggerBase? onStackTrigger;

    /// <summary>Least stack count for the stack trigger.</summary>
    public int stackRequest;

    /// <summary>Chance from 0 to 1 that a counted event may fire; none means always.</summary>
    public StatusValueFunction? triggerChance;

    /// <summary>Counted events skipped before each firing; none skips nothing.</summary>
    public StatusValueFunction? triggerCount;

    /// <summary>A stacked copy adds its own count to the current one.</summary>
    public bool isStackCount;
    public BallEffectTriggerBase? onReflectionTrigger;
    public BallEffectTriggerBase? afterReflectionTrigger;

    /// <summary>The after-reflection trigger fires only after a bounce off a brick's edge, on the ball's new way.</summary>
    public bool afterReflectionOnlyBrick;
    public BallEffectTriggerBase? onFirstReflectionTrigger;
    public BallEffectTriggerBase? onSpellReflectionTrigger;
    public BallEffectTriggerBase? onEdgeReflectionTrigger;
    public BallEffectTriggerBase? onCoreReflectionTrigger;
    public BallEffectTriggerBase? onBrickReflectionTrigger;
    public BallEffectTriggerBase? onSpellBlockTrigger;
    public BallEffectTriggerBase? periodTrigger;

    /// <summary>Base period in seconds.</summary>
    public float triggerIntervalBaseValue = 1f;

    /// <summary>Factor on the base period; none means 1.</summary>
    public StatusValueFunction? triggerInterval;

    /// <summary>The first period firing waits one interval.</summary>
    public bool startWithInterval;

    /// <summary>The period restarts only after a successful firing.</summary>
    public bool intervalOnlySuccess;
    public BallEffectTriggerBase? continueHintTrigger;
    public BallEffectTriggerBase? continueTrigger;
    public bool continueTriggerRequireSnapCenter;

    [AchievementSwitch("ach_mbthoming_name")]
    public bool brotherAchievement;

    [AchievementSwitch("ach_powershort_name")]
    public bool shortPowerAchievement;

    [AchievementSwitch("ach_moonslash_name")]
    public bool moonSlashAchievement;

    [AchievementSwitch("ach_evilsealing_name")]
    public bool evilSealingAchievement;
    public bool noRemoteBombAchievement;

    /// <summary>Game seconds, with the ball's timer offset, of the last successful firing.</summary>
    [NonSerialized]
    public float lastSuccessTime;

    /// <summary>Counted events still to skip before the next firing.</summary>
    [NonSerialized]
    public int currentCount;

    [NonSerialized]
    public bool hasTriggerUnattach;

    [NonSerialized]
    public bool hasFirstReflection;

    // Whether the contact now being answered is with a brick's edge; the after-reflection hook has no edge.
    [NonSerialized]
    bool reflectingOffBrick;

    /// <summary>Seconds to the next period firing.</summary>
    [NonSerialized]
    public float nextTriggerTimer = TIMER_DEFAULT;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    static AchievementManager? Achievements => GameManager.Instance?.AchievementManager;

    /// <summary>The current period in seconds.</summary>
    public float TriggerInterval =>
        triggerInterval == null
            ? triggerIntervalBaseValue
            : triggerIntervalBaseValue * triggerInterval.GetStatusValue(GetSpellStatus(), OriginMainEffect);

    public virtual bool OnTrigger(BallEffectTriggerBase trigger) => OnTrigger(trigger, GeneralBaseTriggerProperty());

    /// <summary>Fires <paramref name="trigger"/> with the record, then shows, pays and stamps as configured.</summary>
    public virtual bool OnTrigger(BallEffectTriggerBase trigger, TriggerProperty triggerProperty)
    {
        var result = trigger.OnSingleTrigger(triggerProperty);
        if (triggerFx != null && (result || !triggerFxOnlySuccess))
        {
            var ball = OwnerBall;
            if (ball.Exists())
                triggerFx.NewFx(ball!.Position).SetDirection(ball.Speed);
        }
        if (result || !costOnlySuccess)
            TriggerCost();
        if (!result)
            return false;
        if (shortPowerAchievement)
            Achievements?.UpdateAchievementValue(SHORT_POWER_ACHIEVEMENT_KEY, GetTriggerTimer());
        if (moonSlashAchievement)
            Achievements?.UpdateAchievementValue(MOON_SLASH_ACHIEVEMENT_KEY, GetTriggerTimer());
        lastSuccessTime = GameTime + GetTimerOffset();
        return true;
    }

    /// <summary>The chance and skip-count gate in front of a firing; a failed chance keeps the count.</summary>
    public bool OnCountTrigger(BallEffectTriggerBase? trigger)
    {
        if (trigger == null)
            return false;
        if (triggerChance != null && EngineRandom.value > triggerChance.GetStatusValue(GetSpellStatus(), OriginMainEffect))
            return false;
        if (currentCount <= 0)
        {
            ResetTriggerCount();
            return OnTrigger(trigger);
        }
        currentCount--;
        return false;
    }

    void Fire(BallEffectTriggerBase? trigger)
    {
        if (trigger != null)
            OnTrigger(trigger);
    }

    public void ResetTriggerCount() => currentCount = CountOf(triggerCount);

    int CountOf(StatusValueFunction? count) => count == null ? 0 : MathTools.ChanceToInt(count.GetStatusValue(GetSpellStatus(), OriginMainEffect));

    public void ResetNextTriggerTimer()
    {
        if (nextTriggerTimer == TIMER_DEFAULT)
            nextTriggerTimer = startWithInterval ? TriggerInterval : 0f;
    }

    /// <summary>Seconds since the last success.</summary>
    public override float GetTriggerTimer() => GameTime - lastSuccessTime + GetTimerOffset();

    public override void OnEnchant()
    {
        base.OnEnchant();
        Fire(onEnchantTrigger);
    }

    // A clone carries its stamp, timer and count over and goes on where the copied effect stood.
    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (!isClone)
        {
            Fire(onAttachTrigger);
            lastSuccessTime = GameTime + GetTimerOffset();
            ResetNextTriggerTimer();
            ResetTriggerCount();
        }
        if (brotherAchievement && ball is not MainReflectionBall)
            Achievements?.IncTempAchievement(BROTHER_ACHIEVEMENT_KEY, true, 1f);
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        if (!IsEnable || hasTriggerUnattach)
            return;
        hasTriggerUnattach = true;
        if (!noUnattachEvent)
            Fire(onUnattachTrigger);
        continueHintTrigger?.OnUnattach();
        continueTrigger?.OnUnattach();
        if (brotherAchievement && OwnerBall is not MainReflectionBall)
            Achievements?.DecTempAchievement(BROTHER_ACHIEVEMENT_KEY, 1f);
        if (evilSealingAchievement)
            Achievements?.IncTempAchievement(EVIL_SEALING_ACHIEVEMENT_KEY, true, passTimer);
    }

    public override void OnOutOfDuration()
    {
        base.OnOutOfDuration();
        Fire(onOutOfDuration);
    }

    public override void OnActiveExit()
    {
        base.OnActiveExit();
        Fire(onExitTrigger);
    }

    public override void OnBallDestroy()
    {
        base.OnBallDestroy();
        Fire(onBallDestroyTrigger);
    }

    public override void OnStackEffect(BallEffectBase addedEffect)
    {
        base.OnStackEffect(addedEffect);
        SetRemainDuration(totalDuration);
        // Copies that merge inside a spell have no ball yet, so there is nothing to fire at.
        if (onStackTrigger != null && StackTimes >= stackRequest && OwnerBall.Exists())
            OnTrigger(onStackTrigger);
        if (isStackCount && addedEffect is EventTriggerBallEffect added)
            currentCount += CountOf(added.triggerCount);
    }

    public override void BeforeActiveReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        base.BeforeActiveReflection(ref edge, collisionPosition);
        if (beforeReflectionTrigger == null || (onlyBrick && edge.ownerBrick == null))
            return;
        var record = GeneralBaseTriggerProperty();
        record.originTargetBrick = edge.ownerBrick;
        OnTrigger(beforeReflectionTrigger, record);
    }

    public override void OnActiveReflection(Vector2 collisionPosition, SimpleEdge edge)
    {
        base.OnActiveReflection(collisionPosition, edge);
        reflectingOffBrick = edge.IsBrickEdge;
        if (onReflectionTrigger != null)
        {
            OnCountTrigger(onReflectionTrigger);
            if (
                !noRemoteBombAchievement
                && edge.ownerSpellLine != null
                && GameManager.Instance?.AreaManager is { } area
                && !area.IsNear(collisionPosition)
            )
                Achievements?.UpdateAchievementValue(REMOTE_BOMB_ACHIEVEMENT_KEY, 1f);
        }
        if (!hasFirstReflection)
            OnCountTrigger(onFirstReflectionTrigger);
        hasFirstReflection = true;
    }

    public override void AfterActiveReflection()
    {
        base.AfterActiveReflection();
        if (afterReflectionOnlyBrick && !reflectingOffBrick)
            return;
        OnCountTrigger(afterReflectionTrigger);
    }

    public override void OnActiveSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        OnCountTrigger(onSpellReflectionTrigger);
    }

    public override void OnActiveSpellReflection(MainLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellReflection(line, collisionPosition);
        OnCountTrigger(onSpellReflectionTrigger);
    }

    public override void OnActiveEdgeReflection(Vector2 collisionPosition)
    {
        base.OnActiveEdgeReflection(collisionPosition);
        OnCountTrigger(onEdgeReflectionTrigger);
    }

    public override void OnActiveBrickReflection(ReflectionBrick brick)
    {
        base.OnActiveBrickReflection(brick);
        if (brick.IsCore)
            OnCountTrigger(onCoreReflectionTrigger);
        OnCountTrigger(onBrickReflectionTrigger);
    }

    public override void OnActiveSpellBlock(SpellLine line, Vector2 collisionPosition)
    {
        base.OnActiveSpellBlock(line, collisionPosition);
        OnCountTrigger(onSpellBlockTrigger);
    }

    /// <summary>The duration step, then the period trigger and the continuous triggers.</summary>
    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        nextTriggerTimer -= triggerProperty.timeFactor;
        if (periodTrigger != null && nextTriggerTimer <= 0)
        {
            var ok = OnCountTrigger(periodTrigger);
            if (!intervalOnlySuccess)
                nextTriggerTimer += TriggerInterval;
            else if (ok)
                nextTriggerTimer = TriggerInterval;
        }
        continueHintTrigger?.OnContinueHint(triggerProperty);
        continueTrigger?.OnContinueTrigger(triggerProperty);
    }

    public override void SetFxTimeScale(float timeScale)
    {
        base.SetFxTimeScale(timeScale);
        continueHintTrigger?.OnTimeScaleSet(timeScale);
        continueTrigger?.OnTimeScaleSet(timeScale);
    }

    public override void CloneTo(BallEffectBase cloned)
    {
        base.CloneTo(cloned);
        if (cloned is not EventTriggerBallEffect copy)
            return;
        copy.lastSuccessTime = lastSuccessTime;
        copy.nextTriggerTimer = nextTriggerTimer;
        copy.currentCount = currentCount;
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        SetRemainDuration(totalDuration);
        lastSuccessTime = GameTime + GetTimerOffset();
        ResetNextTriggerTimer();
        ResetTriggerCount();
    }
}
