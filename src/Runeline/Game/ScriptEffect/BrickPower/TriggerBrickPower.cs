using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using Runeline.Tools.Generators;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// The charging attack of an enemy brick: a timer fills with game time and damage until it reaches the
/// interval, then counts the trigger duration down while the power fires its nodes at evenly spaced marks.
/// </summary>
/// <remarks>
/// Higher world levels shorten the whole cycle through the cycle factor, which scales the interval so that
/// the scaled interval plus the unscaled trigger keeps to the scaled cycle.
/// </remarks>
public class TriggerBrickPower : BrickPower, IContentChecked
{
    /// <summary>Fired at each firing mark, unless trigger data replaces them.</summary>
    public List<BrickPowerTriggerEffectBase> triggerEffects = new();

    /// <summary>Fired every step of trigger mode with the step length as time factor.</summary>
    public BrickPowerTriggerEffectBase? continueTriggerEffect;

    public BrickPowerTriggerEffectBase? beforeTriggerEffect;

    /// <summary>Fired once when trigger mode runs out of its own accord.</summary>
    public BrickPowerTriggerEffectBase? afterTriggerEffect;

    /// <summary>Fired when the owner brick is destroyed and the gates pass.</summary>
    public BrickPowerTriggerEffectBase? destroyTriggerEffect;

    public List<RandomGeneratorBase> randomizeOnStartTrigger = new();

    /// <summary>Chooses <see cref="trueTriggerData"/> or <see cref="falseTriggerData"/>.</summary>
    public BooleanCondition? triggerSwitchCondition;

    public BrickPowerTriggerData? trueTriggerData;

    public BrickPowerTriggerData? falseTriggerData;

    /// <summary>Charge interval before scaling, in game seconds; must be above 0.</summary>
    public float triggerInterval;

    /// <summary>Factor on the interval, read as a constant at each roll.</summary>
    public ValueFunction? triggerIntervalMul;

    /// <summary>Charge present when the brick starts, in game seconds before scaling.</summary>
    public float startTrigger;

    /// <summary>An interrupt during trigger mode leaves the remaining trigger time as a charge debt.</summary>
    public bool keepTimelineWhenInterrupt;

    /// <summary>Charge gains are ignored during trigger mode.</summary>
    public bool ignoreChargeGainDurationTrigger;

    /// <summary>Cycle length for the cycle factor, in game seconds; -1 is interval plus trigger duration.</summary>
    public float overrideCycle = -1f;

    /// <summary>The cycle factor scales the trigger duration as well.</summary>
    public bool cycleIncludeTrigger;

    /// <summary>The cycle factor is always 1.</summary>
    public bool ignoreCycleSpeed;

    /// <summary>Charge per second of game time; 0 charges nothing by time.</summary>
    public float accumPreSecond = 1f;

    /// <summary>Charge in seconds per point of damage while charging; 0 charges nothing by damage at all.</summary>
    public float accumPreDamage;

    /// <summary>Charge in seconds per point of damage during trigger mode.</summary>
    public float accumPreDamageWithTrigger;

    /// <summary>Firings per trigger.</summary>
    public int triggerTimes = 1;

    /// <summary>Factor on the brick's extra firings.</summary>
    public float triggerTimesMulti = 1f;

    /// <summary>Trigger duration for one firing, in game seconds.</summary>
    public float triggerDuration;

    /// <summary>Extra trigger duration per firing beyond the first, in game seconds.</summary>
    public float triggerDurationPreTimes;

    /// <summary>The first firing is at the start of trigger mode.</summary>
    public bool triggerOnTrigingStart = true;

    /// <summary>The last firing is at the end of trigger mode.</summary>
    public bool triggerOnTrigingEnd = true;

    public Texture? icon;

    /// <summary>Shown at the power's position when a trigger starts.</summary>
    public PositionFx? startFx;

    /// <summary>Attached to the owner brick during trigger mode.</summary>
    public AttachFx? activeFx;

    /// <summary>Shown at the power's position when a switch power selects it.</summary>
    public PositionFx? selectedFx;

    /// <summary>The brick's progress display shows only while the state gate is open.</summary>
    public bool progressDisplayerWithCondition;

    /// <summary>Achievement key of the check group opened for each trigger; empty opens none.</summary>
    [ReportsAchievement]
    public string achievementCheckGroup = "";

    /// <summary>Attack index stored in that group.</summary>
    public int groupIndex = -1;

    /// <summary>A trigger with exactly one firing reports "ach_copyblade_name".</summary>
    public bool copybladeAchi;

    public const string CopyBladeAchievementKey = "ach_copyblade_name";

    [NonSerialized]
    float triggerTimer;

    [NonSerialized]
    bool triggerMode;

    [NonSerialized]
    float nextTriggerTime;

    [NonSerialized]
    int remainTriggerTimes;

    [NonSerialized]
    float currentTriggerInterval;

    [NonSerialized]
    float currentTriggerDuration;

    [NonSerialized]
    float currentTriggerTimes = 1f;

    [NonSerialized]
    float currentCycleMultupy;

    [NonSerialized]
    float cycleMultipyCalTime = -1f;

    [NonSerialized]
    AttachFx? currentActiveFx;

    [NonSerialized]
    List<BrickPowerTriggerEffectBase>? currentTriggerEffect;

    [NonSerialized]
    float damageAccumMul;

    [NonSerialized]
    AchievementCheckGroup? currentCheckGroup;

    /// <summary>Whether the trigger that the last entry started still has its exit work to do.</summary>
    [NonSerialized]
    bool exitPending;

    static EnemyManager? Enemies => GameManager.Instance?.EnemyManager;

    static float GameTime => MainGameUpdater.Instance.GameTime;

    Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public bool TriggerMode => triggerMode;

    public float TriggerTimer
    {
        get => triggerTimer;
        set => triggerTimer = value;
    }

    /// <summary>The factor on the interval that fits the whole cycle to the world level's charge speed; cached per game time.</summary>
    public float CycleMultipy
    {
        get
        {
            if (ignoreCycleSpeed)
                return 1f;
            var now = GameTime;
            if (now <= cycleMultipyCalTime)
                return currentCycleMultupy;
            cycleMultipyCalTime = now;
            var cycle = overrideCycle == -1f ? currentTriggerInterval + triggerDuration : overrideCycle;
            var speed = Enemies?.GetGameWorldLevelChargeSpeedValue() ?? 1f;
            var a = 1f / speed;
            if (ownerBrick != null && !ownerBrick.IsFrameAlive && ownerBrick.Unyielded)
                a /= Enemies?.GetGameWorldLevelUnyieldedValue() ?? 1f;
            var baseLength = cycleIncludeTrigger ? triggerDuration : currentTriggerInterval;
            currentCycleMultupy = MathF.Max((cycle * a - cycle + baseLength) / baseLength, 0f);
            return currentCycleMultupy;
        }
    }

    /// <summary>The charge needed to trigger, in game seconds.</summary>
    public float CurrentTriggerInterval => currentTriggerInterval * CycleMultipy;

    public float TriggerTimerMax => triggerMode ? currentTriggerDuration : CurrentTriggerInterval;

    public float StartTrigger => startTrigger * CycleMultipy;

    BrickPowerTriggerData? SwitchedData
    {
        get
        {
            if (triggerSwitchCondition == null)
                return null;
            return triggerSwitchCondition.CheckCondition() ? trueTriggerData : falseTriggerData;
        }
    }

    public int TriggerTimes => SwitchedData is { } data ? data.TriggerTimes : triggerTimes;

    public float TriggerTimesMulti => SwitchedData is { } data ? data.TriggerTimesMulti : triggerTimesMulti;

    public float TriggerDuration => SwitchedData is { } data ? data.TriggerDuration : triggerDuration;

    public List<BrickPowerTriggerEffectBase> TriggerEffects => SwitchedData is { } data ? data.TriggerEffects : triggerEffects;

    public float TotalTriggerTimes => TriggerTimes + MathF.Floor((ownerBrick?.AdditionalTriggerTimes ?? 0f) * TriggerTimesMulti);

    public float TotalTriggerDuration =>
        (TriggerDuration + triggerDurationPreTimes * (TotalTriggerTimes - 1f)) * (cycleIncludeTrigger ? CycleMultipy : 1f);

    /// <summary>The spacing of the firing marks, in game seconds.</summary>
    public float DuringTriggerInterval =>
        currentTriggerDuration / (currentTriggerTimes + 1f - (triggerOnTrigingStart ? 1f : 0f) - (triggerOnTrigingEnd ? 1f : 0f));

    public float AccelerateRate => ownerBrick?.TotalAccelerateRate ?? 1f;

    /// <summary>The owner brick's charge rate: 1, scaled by every charge-rate effect on it.</summary>
    public float ChargeRate => ownerBrick?.TotalChargeRate ?? 1f;

    /// <summary>Damage charges less against enemies whose hit points the run has scaled up.</summary>
    public float DamageAccumMul
    {
        get
        {
            if (damageAccumMul == 0f)
                damageAccumMul = 1f / (((Enemies?.CurrentHealthMultipy ?? 1f) - 1f) * 0.5f + 1f);
            return damageAccumMul;
        }
    }

    public override float ProgressValue
    {
        get
        {
            if (float.IsPositiveInfinity(triggerTimer))
                return 1f;
            return triggerMode ? triggerTimer / currentTriggerDuration : triggerTimer / CurrentTriggerInterval;
        }
    }

    public override Texture? Icon => icon;

    public override void Init(ReflectionBrick ownerBrick)
    {
        base.Init(ownerBrick);
        RandomTriggerAttribute();
        triggerTimer = startTrigger * CycleMultipy;
        InitNodes(triggerEffects);
        if (trueTriggerData != null)
            InitNodes(trueTriggerData.TriggerEffects);
        if (falseTriggerData != null)
            InitNodes(falseTriggerData.TriggerEffects);
    }

    static void InitNodes(List<BrickPowerTriggerEffectBase> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i]?.Init();
    }

    public void RandomTriggerAttribute()
    {
        currentTriggerInterval = triggerInterval;
        if (triggerIntervalMul != null)
            currentTriggerInterval *= triggerIntervalMul.GetConstValue();
    }

    protected override void OnActivePassTime(float deltaTime)
    {
        if (triggerMode)
        {
            if (continueTriggerEffect != null)
                continueTriggerEffect.OnTrigger(GeneralTriggerProperty().SetTimeFactor(deltaTime));
            ChangeTriggerTimer(-deltaTime);
        }
        else if (accumPreSecond != 0f)
        {
            ChangeTriggerTimer(AccelerateRate * deltaTime * accumPreSecond);
        }
    }

    protected override void OnActiveBeDamaged(float damage)
    {
        if (accumPreDamage == 0f)
            return;
        var rate = triggerMode ? accumPreDamageWithTrigger : accumPreDamage;
        ChangeTriggerTimer(rate * damage * DamageAccumMul);
    }

    public override void ChangePowerTinmer(float delta) => ChangeTriggerTimer(delta);

    public void ChangeTriggerTimer(float delta)
    {
        var v = ChargeRate * delta;
        if (triggerMode && v > 0f && ignoreChargeGainDurationTrigger)
            return;
        TimerChange(v);
        if (!triggerMode)
        {
            if (triggerTimer >= CurrentTriggerInterval)
            {
                OnStartTrigger();
                EnterTimeTriggerMode();
            }
            return;
        }
        while (remainTriggerTimes > 0)
        {
            if (!float.IsPositiveInfinity(triggerTimer) && triggerTimer > nextTriggerTime)
                return;
            if (currentTriggerTimes > 1f)
                nextTriggerTime = MathF.Max(nextTriggerTime - DuringTriggerInterval, 0f);
            OnTrigger();
            remainTriggerTimes--;
            // A node may have interrupted the power and ended this trigger.
            if (!triggerMode)
                return;
        }
        if (triggerTimer <= 0f)
            ExitTriggerMode(0f, true);
    }

    /// <summary>Moves the timer; a debt below 0 only pays back, and a charge above the interval stays.</summary>
    public void TimerChange(float delta)
    {
        if (delta < 0f)
        {
            if (triggerTimer >= 0f)
                triggerTimer = MathF.Max(triggerTimer + delta, 0f);
        }
        else
        {
            var max = CurrentTriggerInterval;
            if (triggerTimer <= max)
                triggerTimer = MathF.Min(triggerTimer + delta, max);
        }
    }

    public virtual void OnStartTrigger()
    {
        startFx?.NewFx(Position);
        if (!string.IsNullOrEmpty(achievementCheckGroup))
        {
            currentCheckGroup = new AchievementCheckGroup();
            currentCheckGroup.OpenGroup(achievementCheckGroup, true);
            currentCheckGroup.SetIndex(groupIndex);
        }
        for (var i = 0; i < randomizeOnStartTrigger.Count; i++)
            randomizeOnStartTrigger[i]?.Randomize();
    }

    public void EnterTimeTriggerMode()
    {
        triggerMode = true;
        exitPending = true;
        currentTriggerTimes = TotalTriggerTimes;
        currentTriggerDuration = TotalTriggerDuration;
        currentTriggerEffect = TriggerEffects;
        triggerTimer = currentTriggerDuration;
        nextTriggerTime = currentTriggerDuration;
        if (ownerBrick != null)
        {
            // One lock stack cancels this firing, and the lock with it.
            var effects = ownerBrick.AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                if (effects[i] is LockBrickEffectHandler lockEffect && lockEffect.HaveStack)
                {
                    Interrupt();
                    lockEffect.OnLockTrigger();
                    return;
                }
        }
        if (!triggerOnTrigingStart)
        {
            var e = triggerOnTrigingEnd ? 1f : 0f;
            nextTriggerTime = MathF.Max(nextTriggerTime - currentTriggerDuration / (currentTriggerTimes + 1f - e), 0f);
        }
        remainTriggerTimes = MathTools.ChanceToInt(currentTriggerTimes);
        beforeTriggerEffect?.OnTrigger(GeneralTriggerProperty());
        if (activeFx != null && ownerBrick != null)
            currentActiveFx = activeFx.NewAttach(ownerBrick.Transform);
        if (copybladeAchi && currentTriggerTimes == 1f)
            GameManager.Instance?.achievementManager?.UpdateAchievementValue(CopyBladeAchievementKey, 1f);
    }

    public virtual void OnTrigger()
    {
        var nodes = currentTriggerEffect;
        if (nodes == null)
            return;
        var record = GeneralTriggerProperty();
        for (var i = 0; i < nodes.Count; i++)
            nodes[i]?.OnTrigger(record);
    }

    /// <summary>Fires the running list with a time factor; offered to callers, the power never calls it itself.</summary>
    public virtual void OnContinueTrigger(float timeFactor)
    {
        var nodes = currentTriggerEffect;
        if (nodes == null)
            return;
        var record = GeneralTriggerProperty().SetTimeFactor(timeFactor);
        for (var i = 0; i < nodes.Count; i++)
            nodes[i]?.OnTrigger(record);
    }

    public void ExitTriggerMode(float nextTimer, bool runAfterNode)
    {
        triggerMode = false;
        triggerTimer = nextTimer;
        if (runAfterNode)
            afterTriggerEffect?.OnTrigger(GeneralTriggerProperty());
        RandomTriggerAttribute();
        OnConditionDone();
        if (!exitPending)
            return;
        exitPending = false;
        if (currentActiveFx != null)
        {
            currentActiveFx.Unattach();
            currentActiveFx = null;
        }
        continueTriggerEffect?.Interrupt();
        currentCheckGroup?.CloseGroup();
    }

    public override void Interrupt()
    {
        if (currentTriggerEffect != null)
            for (var i = 0; i < currentTriggerEffect.Count; i++)
                currentTriggerEffect[i]?.Interrupt();
        continueTriggerEffect?.Interrupt();
        beforeTriggerEffect?.Interrupt();
        afterTriggerEffect?.Interrupt();
        if (!triggerMode)
            return;
        ExitTriggerMode(keepTimelineWhenInterrupt ? -triggerTimer : 0f, false);
        base.Interrupt();
    }

    public override void ResetPower() => ExitTriggerMode(0f, false);

    public override void ClearPowerCharge()
    {
        triggerMode = false;
        triggerTimer = 0f;
    }

    public override void DestroyReset()
    {
        OnUpdateCondition(false);
        Interrupt();
    }

    protected override void OnActiveBeDestroyed() => destroyTriggerEffect?.OnTrigger(GeneralTriggerProperty());

    public override void OnSelected() => selectedFx?.NewFx(Position);

    public override void OnUpdateCondition(bool pass)
    {
        base.OnUpdateCondition(pass);
        if (progressDisplayerWithCondition)
            ownerBrick?.SetProgressDisplay(pass);
    }

    protected override void AddAdditionalBrickInfoDatas(List<BrickInfoData> datas)
    {
        for (var i = 0; i < triggerEffects.Count; i++)
            if (triggerEffects[i] != null)
                datas.Add(triggerEffects[i].AdditionalBrickData);
    }

    public override TriggerProperty GeneralTriggerProperty() => base.GeneralTriggerProperty().SetAchievementCheckGroup(currentCheckGroup);

    public void CheckContent(ContentCheck check)
    {
        // The cycle factor divides by the interval, so a power without one would never charge.
        if (!(triggerInterval > 0f))
            check.Error($"triggerInterval is {triggerInterval}: it must be above 0, or the power never charges");
    }
}
