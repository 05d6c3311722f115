using System.Globalization;
using System.Text;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>
/// The base of the status effects that stack on bricks: poisons, shields, freezes, locks, defences and the
/// like. A brick holds one handler per template, and every application adds a stack to it.
/// </summary>
public class BrickEffectHandlerBase : StringProcesserMono, IEfficiencySource
{
    public const string DURATION_VALUE_KEYWORD = "$VED%";
    public const string POISON_HEART_ACHIEVEMENT_KEY = "ach_poisonheart_name";
    public const string BIOMAGN_ACHIEVEMENT_KEY = "ach_biomagnification_name";
    public const string ASHES_ACHIEVEMENT_KEY = "ach_posionrain_name";

    /// <summary>Seconds a stack lasts before <see cref="duration"/> scales it.</summary>
    public float durationBase = 1f;

    /// <summary>Factor on <see cref="durationBase"/>, evaluated once per stack; none means 1.</summary>
    public StatusValueFunction? duration;

    /// <summary>Attached to the owner brick while the handler holds stacks.</summary>
    public AttachFx? attachBrickFx;

    /// <summary>The attached look's progress follows the strongest stack's elapsed share.</summary>
    public bool setProgressToAttachFx;

    public bool enableBrickDefence;
    public bool enableSecondBrickDefence;

    /// <summary>Added to the brick's threat while the handler holds stacks.</summary>
    public float increaseThreat;

    /// <summary>The effect never sits on a core.</summary>
    public bool avoidCore;

    /// <summary>Every stack goes when the field is cleared.</summary>
    public bool clearStackOnClearField;

    /// <summary>At most one stack; later applications merge into it.</summary>
    public bool unique;

    /// <summary>With <see cref="unique"/>, a merge keeps the old end time.</summary>
    public bool notResetDurationOnStack;

    /// <summary>The power of a new stack, which orders the stacks; none means 0.</summary>
    public StatusValueFunction? effectPower;

    /// <summary>Further placeholder processors of the description.</summary>
    public List<StringProcesserMono> subStringProcessers = new();

    [AchievementSwitch("ach_biomagnification_name")]
    public bool biomagnAchievement;

    [AchievementSwitch("ach_posionrain_name")]
    public bool ashesAchievement;

    [AchievementSwitch("ach_poisonheart_name")]
    public bool poisonHeartAchievement;

    [NonSerialized]
    public BrickEffectHandlerBase? originPrefab;

    [NonSerialized]
    public FxRef<AttachFx> currentAttachFx;

    [NonSerialized]
    public ReflectionBrick? ownerBrick;

    /// <summary>The brick that listed this handler last; shared global handlers serve many bricks in turn.</summary>
    [NonSerialized]
    public ReflectionBrick? tempOwnerBrick;

    /// <summary>The stacks, strongest first.</summary>
    [NonSerialized]
    public readonly List<BrickEffectAttribute> stackAttributes = new();

    [NonSerialized]
    public bool disable;

    [NonSerialized]
    public bool isGlobalEffect;

    [NonSerialized]
    public float randomSeed = -1f;

    /// <summary>The stacks handed to the next trigger record.</summary>
    [NonSerialized]
    public readonly List<BrickEffectAttribute> tempAttributes = new();

    // Expiry walks its own copy: a removal fires slots that refill the record's list.
    [NonSerialized]
    readonly List<BrickEffectAttribute> expiryAttributes = new();

    [NonSerialized]
    public TriggerProperty triggerProperty = new(null);

    static float GameTime => MainGameUpdater.Instance.GameTime;

    static AchievementManager? Achievements => GameManager.Instance?.AchievementManager;

    public ReflectionBrick? OwnerBrick => ownerBrick ?? tempOwnerBrick;

    public BrickEffectHandlerBase OriginPrefab => originPrefab ?? this;

    /// <summary>The key under which a brick files this handler: the template it was made from.</summary>
    public virtual object StackKey => OriginPrefab;

    public virtual bool HaveStack => stackAttributes.Count > 0;

    public int Stacks => stackAttributes.Count;

    public List<BrickEffectAttribute> StackAttributes => stackAttributes;

    /// <summary>Whether the handler acts now; a global handler always does.</summary>
    public virtual bool IsActive => isGlobalEffect || (!disable && HaveStack);

    public virtual float Threat => increaseThreat;

    /// <summary>The threat the handler adds to its brick for target selection.</summary>
    public virtual float IncreaseThreat => HaveStack ? Threat : 0f;

    /// <summary>The handler holds a stack and asks for the brick's first defence look.</summary>
    public virtual bool EnableBrickDefence => HaveStack && enableBrickDefence;

    /// <summary>The handler holds a stack and asks for the brick's second defence look.</summary>
    public virtual bool EnableSecondBrickDefence => HaveStack && enableSecondBrickDefence;

    public float RandomSeed
    {
        get
        {
            if (randomSeed == -1f)
                randomSeed = EngineRandom.Range(0f, 100f);
            return randomSeed;
        }
    }

    public AttachFx? CurrentAttachFx => currentAttachFx.Fx;

    public bool IsGlobalEffect
    {
        get => isGlobalEffect;
        set => isGlobalEffect = value;
    }

    public ReflectionBrick? TempOwnerBrick
    {
        get => tempOwnerBrick;
        set => tempOwnerBrick = value;
    }

    // ---- efficiency source ----

    public virtual float GetRandomSeed() => RandomSeed;

    public virtual float GetRemainDuration() => 0f;

    public virtual float GetRemainDurationRate() => 1f;

    public virtual float GetTimer() => 0f;

    public virtual float GetTriggerTimer() => 0f;

    public virtual float GetReflectionTimer() => 0f;

    public virtual float GetSpeed() => 0f;

    // ---- applying ----

    /// <summary>A handler of this template with no owner brick and one stack, for a global effect.</summary>
    public BrickEffectHandlerBase? New() => NewAttach(null);

    public BrickEffectHandlerBase? NewAttach(ReflectionBrick? brick) => NewAttach(brick, new SimpleStatus(10, 10, 10), default, 0f);

    /// <summary>
    /// Applies one stack of this template to <paramref name="brick"/> and returns the handler that took it,
    /// or none when the template keeps off cores and the brick is one.
    /// </summary>
    public BrickEffectHandlerBase? NewAttach(ReflectionBrick? brick, IStatus? status, DamageProperty damageProperty, float initDamage)
    {
        if (brick != null && avoidCore && brick.IsCore)
            return null;
        var attribute = GeneralNewAttribute(status, damageProperty);
        attribute.absorbedDamage = initDamage;
        var handler = FindOrMake(brick);
        handler.AddStack(attribute);
        // A brick without hit points refuses the handler, which would then hold its look forever.
        if (brick != null && brick.GetCurrentEffect(handler.StackKey) != handler)
            handler.DestroyInstance();
        return handler;
    }

    /// <summary>Copies a stack of this template onto another brick; the copy ends when its source would.</summary>
    public void CloneAttach(BrickEffectAttribute from, ReflectionBrick brick)
    {
        if (avoidCore && brick.IsCore)
            return;
        var clone = new BrickEffectAttribute
        {
            status = from.status,
            damageProperty = new DamageProperty(from.damageProperty),
            attachedTime = from.attachedTime,
            totalDuration = from.totalDuration,
            power = from.power,
            endTime = from.endTime,
            cloneTimes = from.cloneTimes + 1,
        };
        var handler = FindOrMake(brick);
        handler.AddStack(clone);
        if (brick.GetCurrentEffect(handler.StackKey) != handler)
            handler.DestroyInstance();
    }

    BrickEffectHandlerBase FindOrMake(ReflectionBrick? brick)
    {
        var origin = OriginPrefab;
        if (brick != null && brick.GetCurrentEffect(origin) is BrickEffectHandlerBase found)
            return found;
        var handler = SceneObject.Instantiate(origin, GameManager.Instance?.RootManager.BrickEffectRoot);
        handler.originPrefab = origin;
        handler.ownerBrick = brick;
        handler.OnNew();
        brick?.AddBrickEffect(handler);
        return handler;
    }

    BrickEffectAttribute GeneralNewAttribute(IStatus? status, DamageProperty damageProperty)
    {
        var now = GameTime;
        var total = durationBase * (duration == null ? 1f : duration.GetNoneEfficiencyValue(status));
        return new BrickEffectAttribute
        {
            status = status,
            damageProperty = new DamageProperty(damageProperty),
            power = GetEffectPower(status),
            attachedTime = now,
            totalDuration = total,
            endTime = now + total,
        };
    }

    public float GetEffectPower(IStatus? status) => effectPower == null ? 0f : effectPower.GetStatusValue(status, this);

    // ---- stacks ----

    public void AddStack(BrickEffectAttribute attribute)
    {
        var owner = OwnerBrick;
        if (poisonHeartAchievement && owner != null && owner.IsCore)
            Achievements?.UpdateAchievementValue(POISON_HEART_ACHIEVEMENT_KEY, 1f);
        if (stackAttributes.Count == 0 && attachBrickFx != null && ownerBrick != null)
            currentAttachFx = attachBrickFx.NewAttach(ownerBrick.Transform).SetFxScale(ownerBrick.BrickEffectFxScale);
        if (unique && stackAttributes.Count > 0)
        {
            stackAttributes[0].UpdateTo(attribute, !notResetDurationOnStack);
            return;
        }
        var at = stackAttributes.Count;
        for (var i = 0; i < stackAttributes.Count; i++)
            if (stackAttributes[i].power <= attribute.power)
            {
                at = i;
                break;
            }
        stackAttributes.Insert(at, attribute);
        UpdateOwnerBrickSpecialEffect();
        OnNewStack(attribute);
    }

    /// <summary>Takes one stack off; its removal hook runs while it is still listed.</summary>
    public void RemoveStack(BrickEffectAttribute attribute)
    {
        if (!stackAttributes.Contains(attribute))
            return;
        OnRemoveStack(attribute);
        stackAttributes.Remove(attribute);
        if (stackAttributes.Count == 0)
            UnattachFx();
        UpdateOwnerBrickSpecialEffect();
    }

    public virtual void RemoveAllStack()
    {
        for (var i = stackAttributes.Count - 1; i >= 0; i--)
            if (i < stackAttributes.Count)
                RemoveStack(stackAttributes[i]);
    }

    public void ClearStack()
    {
        if (isGlobalEffect)
            return;
        RemoveAllStack();
        UnattachFx();
        UpdateOwnerBrickSpecialEffect();
    }

    void UnattachFx()
    {
        if (currentAttachFx.TryGet(out var fx))
            fx.Unattach();
        currentAttachFx = default;
    }

    public virtual void Disable()
    {
        if (!isGlobalEffect)
            disable = true;
    }

    /// <summary>Takes the handler and its look off the field for good.</summary>
    public virtual void DestroyInstance()
    {
        if (!SceneObject.ActiveInHierarchy || !this.Exists())
            return;
        UnattachFx();
        SceneObject.Destroy(SceneObject);
    }

    // ---- trigger records ----

    /// <summary>The handler's record with its <paramref name="maxStack"/> strongest stacks (all for 0); the copy shares the record's lists.</summary>
    public virtual TriggerProperty GenerateBaseTriggerProperty(int maxStack)
    {
        tempAttributes.Clear();
        var n = maxStack != 0 && stackAttributes.Count > maxStack ? maxStack : stackAttributes.Count;
        for (var i = 0; i < n; i++)
            tempAttributes.Add(stackAttributes[i]);
        FillRecord();
        triggerProperty = triggerProperty.SetAttributes(tempAttributes);
        return triggerProperty;
    }

    /// <summary>The handler's record with exactly <paramref name="attribute"/>.</summary>
    public virtual TriggerProperty GenerateBaseTriggerProperty(BrickEffectAttribute attribute)
    {
        FillRecord();
        triggerProperty = triggerProperty.SetAttribute(attribute);
        return triggerProperty;
    }

    void FillRecord()
    {
        triggerProperty = triggerProperty.Clear().SetTriggerObj(SceneObject).SetSourceBrickEffect(this).SetEfficiency(new SnapshotEfficiency(this));
        var owner = OwnerBrick;
        if (owner != null)
            triggerProperty = triggerProperty.SetTriggerCenter(owner.Center).AddTargetBrick(owner);
    }

    // ---- hooks ----

    /// <summary>Once, right after the handler is made and before its first stack.</summary>
    public virtual void OnNew() { }

    public virtual void OnEffectChange() { }

    public virtual void UpdateOwnerBrickSpecialEffect()
    {
        if ((enableBrickDefence || enableSecondBrickDefence) && OwnerBrick != null)
            OwnerBrick.UpdateBrickDefenceEffect();
    }

    public virtual void OnNewStack(BrickEffectAttribute attribute)
    {
        if (biomagnAchievement)
            Achievements?.IncTempAchievement(BIOMAGN_ACHIEVEMENT_KEY, true);
        if (ashesAchievement && stackAttributes.Count == 1)
            Achievements?.IncTempAchievement(ASHES_ACHIEVEMENT_KEY, true);
    }

    public virtual void OnRemoveStack(BrickEffectAttribute attribute)
    {
        if (biomagnAchievement)
            Achievements?.DecTempAchievement(BIOMAGN_ACHIEVEMENT_KEY);
        if (ashesAchievement && stackAttributes.Count == 1)
            Achievements?.DecTempAchievement(ASHES_ACHIEVEMENT_KEY);
    }

    public virtual void OnPassTime(float deltaTime)
    {
        if (!setProgressToAttachFx || stackAttributes.Count == 0 || !currentAttachFx.TryGet(out var fx))
            return;
        var first = stackAttributes[0];
        var total = first.totalDuration;
        fx.SetProgress((total - (first.endTime - GameTime)) / total);
    }

    /// <summary>End-of-step expiry: forced stacks and stacks whose end time has passed go.</summary>
    public virtual void OnCheckDestroy()
    {
        expiryAttributes.Clear();
        expiryAttributes.AddRange(stackAttributes);
        var now = GameTime;
        for (var i = 0; i < expiryAttributes.Count; i++)
        {
            var stack = expiryAttributes[i];
            if (stack.forceUnattach || stack.endTime < now)
                RemoveStack(stack);
        }
        expiryAttributes.Clear();
    }

    /// <summary>The field is being cleared.</summary>
    public virtual void OnClearGameField()
    {
        if (clearStackOnClearField)
            RemoveAllStack();
    }

    /// <summary>The brick has completed its destruction.</summary>
    public virtual void OnBrickDestroy() => ClearStack();

    /// <summary>The brick was hit, with the incoming damage.</summary>
    public virtual void OnBrickDamaged(float damage, DamageTriggerType damageType) { }

    /// <summary>The brick has launched a projectile, which the handler may change or replace.</summary>
    public virtual void OnMissleLaunch(ref ReflectionBall projectile) { }

    /// <summary>A trigger record has reached the brick.</summary>
    public virtual void AffectBy(TriggerProperty triggerProperty) { }

    /// <summary>May scale the brick's power acceleration.</summary>
    public virtual void ProcessAccelerate(ref float rate) { }

    /// <summary>How much of an incoming hit the handler takes away.</summary>
    public virtual float AbsorbDamage(float damage) => 0f;

    /// <summary>What is left of the handler's absorb pool.</summary>
    public virtual float GetRemainAbsorb() => 0f;

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        sb.Replace(DURATION_VALUE_KEYWORD, durationBase.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < subStringProcessers.Count; i++)
            subStringProcessers[i]?.ProcessValueKeyword(ref sb);
    }
}
