using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// One brick of an enemy formation: balls reflect off its outline and wear down its hit points, which a
/// step lowers and the step's end commits. It also hosts the brick's effects and powers.
/// </summary>
public class ReflectionBrick : Component, Blinkable
{
    /// <summary>World length of one grid unit; collider sizes are given in these units.</summary>
    public const float SIZE_UNIT = 0.24f;
    public const string DESTROYED_KEY = "_Destroyed";
    public const string SHADER_LERP_VALUE = "_LerpValue";
    public const string ICON_KEY_STRING = "_IconMap";
    public const string MAIN_COLOR_KEY = "_MainColor";
    public const string BLADEBACK_ACHIEVEMENT_KEY = "ach_bladeback_name";
    public const string CHOOSE_SOFT_ACHIEVEMENT_KEY = "ach_choosesoft_name";
    public const string HAMMER_TURTLE_ACHIEVEMENT_KEY = "ach_hammerturtle_name";

    public BrickCollider? brickCollider;

    /// <summary>The enemy keeps this brick out of its collision grid and always tests it.</summary>
    public bool notUseGrid;

    /// <summary>Source point of the one-way direction, when the brick reflects from one side only.</summary>
    public Transform? directionCheckFrom;

    /// <summary>Base maximum hit points; +infinity makes the brick unbreakable.</summary>
    public float maxHp;

    /// <summary>Share of the real damage passed to the owner core, and of healing passed to the enemy.</summary>
    public float hpDamageRatio = 1f;

    /// <summary>Base threat read by target selection.</summary>
    public int threat;
    public BrickType brickType = BrickType.Normal;

    /// <summary>Tag read by effect conditions.</summary>
    public string globalCheckString = "";

    /// <summary>The brick never counts as unyielded.</summary>
    public bool noUnyielded;
    public Renderer? brickRenderer;

    /// <summary>Outline shown while the brick stands.</summary>
    public SceneObject? outlineObj;

    /// <summary>First defence look, made on first use under <see cref="defenceFxRoot"/>.</summary>
    public BrickShieldFx? defenceFx1;

    /// <summary>Second defence look, made on first use under <see cref="defenceFxRoot"/>.</summary>
    public BrickShieldFx? defenceFx2;

    /// <summary>Parent of the defence look instances.</summary>
    public Transform? defenceFxRoot;

    [NonSerialized]
    public BrickShieldFx? currentDefenceFx1;

    [NonSerialized]
    public BrickShieldFx? currentDefenceFx2;
    public SceneObject? warningObj;

    /// <summary>The warning marker is used only by bricks with powers.</summary>
    public bool showWarningObjWithPower = true;

    /// <summary>Plays the flashes that effects ask of the brick.</summary>
    public BlinkEffectController? blinkController;

    /// <summary>Scale that brick effects apply to the looks they attach.</summary>
    public float brickEffectFxScale = 1f;

    /// <summary>Shown at the centre when the enemy is ready.</summary>
    public PositionFx? readyFx;

    /// <summary>Stage look attached to the brick when the enemy is ready.</summary>
    public StageAttachFx? specialStageFx;

    /// <summary>The brick shows damage numbers.</summary>
    public bool displayDamage;
    public List<BrickPower> brickPowers = new();
    public BrickInfoUi? brickInfoUi;
    public List<BrickInfoData> additionInfoDatas = new();

    /// <summary>Shows the first power's charge progress.</summary>
    public RendererFloatSetter? progressDisplayer;

    /// <summary>Bricks that share this brick's real damage.</summary>
    public List<ReflectionBrick> linkedBricks = new();

    /// <summary>Resource given back when the brick is destroyed.</summary>
    public float destroyRegainMana;
    public TimelineRunner? destroyTimeline;
    public PositionFx? destroyFx;
    public TimelineRunner? reviveTimeline;

    /// <summary>Bricks hidden under this one.</summary>
    public List<ReflectionBrick> coveredBricks = new();

    /// <summary>Tutorial tags this brick answers to.</summary>
    public List<string> tutorialKeys = new();

    /// <summary>The brick feeds the soft-damage achievement.</summary>
    [AchievementSwitch("ach_choosesoft_name")]
    public bool softAchievement;

    /// <summary>Set by the enemy before the brick can take damage.</summary>
    [NonSerialized]
    public Enemy? ownerEnemy;

    /// <summary>Set by the core for each of its bricks; a core is its own.</summary>
    [NonSerialized]
    public CoreReflectionBrick? ownerCore;

    /// <summary>The one-way direction; zero means the brick reflects from every side.</summary>
    [NonSerialized]
    public Vector2 directionCheck;

    /// <summary>Committed hit points, as of the last step end.</summary>
    [NonSerialized]
    public float currentHp;

    /// <summary>Hit points within the current step; the brick's edges stop reflecting at 0.</summary>
    [NonSerialized]
    public float tempHp;

    /// <summary>The brick's own effect handlers, one for each stack key.</summary>
    [NonSerialized]
    public readonly Dictionary<object, BrickEffectHandlerBase> effectsDict = new();

    [NonSerialized]
    public readonly List<DefenceBrickEffectHandler> defenceBrickEffects = new();

    [NonSerialized]
    public readonly List<TriggerTimesBrickEffectHandler> triggerTimesEffects = new();

    [NonSerialized]
    public bool hasDestroyed;

    /// <summary>Hidden under another brick.</summary>
    [NonSerialized]
    public bool isCovered;

    [NonSerialized]
    public bool startCompleteDestroy;

    [NonSerialized]
    public bool hasCompleteDestroy;

    /// <summary>Vetoes asked before a ball reflects; any true lets the ball pass.</summary>
    [NonSerialized]
    public readonly List<Func<ReflectionBall, bool>> beforeReflection = new();

    [NonSerialized]
    public Action<DamageTriggerType>? beforeDamaged;

    [NonSerialized]
    public Action<ReflectionBrick>? onBrickDestroy;

    /// <summary>Multiplier of <see cref="maxHp"/> set by the enemy.</summary>
    [NonSerialized]
    public float hpScale = 1f;

    /// <summary>The empty list handed out when the brick offers no edges.</summary>
    [NonSerialized]
    public readonly List<SimpleEdge> empty = new();

    /// <summary>Push of the killing hit, given to the destruction effect as its speed.</summary>
    [NonSerialized]
    public Vector2 damageForce;

    [NonSerialized]
    public bool disableDestroyFx;

    [NonSerialized]
    public readonly List<BrickEffectHandlerBase> allGlobalEffectsTemp = new();

    [NonSerialized]
    public readonly List<BrickEffectHandlerBase> allEffectsTemp = new();

    [NonSerialized]
    public readonly List<DefenceBrickEffectHandler> allDefEffectsTemp = new();

    [NonSerialized]
    public readonly List<TriggerTimesBrickEffectHandler> allTriggerEffectsTemp = new();

    [NonSerialized]
    public float lastUpdateGlobalEffectsTime;

    [NonSerialized]
    public float lastUpdateAllEffectsTime;

    [NonSerialized]
    public float lastUpdateDefEffectsTime;

    [NonSerialized]
    public float lastUpdateTriggerEffectsTime;

    /// <summary>Next game time at which the soft-damage achievement may be reported.</summary>
    [NonSerialized]
    public float achievementTimer;

    /// <summary>Soft damage not yet reported.</summary>
    [NonSerialized]
    public float achievementDamageRecorder;

    /// <summary>The running damage number of each damage-over-time source and tint.</summary>
    [NonSerialized]
    public readonly Dictionary<(EnchantSpellSourceType, Color), FxRef<DamageTextFx>> dotDamageDict = new();

    [NonSerialized]
    public StageAttachFx? currentStageFx;

    /// <summary>The record filled for damage nodes.</summary>
    [NonSerialized]
    public TriggerProperty triggerProperty;

    /// <summary>The copy of <see cref="triggerProperty"/> that the nodes receive.</summary>
    [NonSerialized]
    public TriggerProperty tempProperty;

    /// <summary>Committed hit points. Setting them also sets the step's, refreshes the look, and at 0 or below destroys the brick.</summary>
    public virtual float CurrentHp
    {
        get => currentHp;
        set
        {
            tempHp = value;
            currentHp = value;
            UpdateHpMaterial();
            if (value <= 0)
                DestroyBrick();
        }
    }

    public float TempHp => tempHp;

    public float MaxHp => maxHp * hpScale;

    public bool IsAlive => tempHp > 0;

    public bool IsFrameAlive => CurrentHp > 0;

    public bool HasDestroyed => hasDestroyed;

    public bool HasCompleteDestroy => hasCompleteDestroy;

    public virtual bool IsCore => false;

    public virtual CoreReflectionBrick? OwnerCore
    {
        get => ownerCore;
        set => ownerCore = value;
    }

    public Enemy? OwnerEnemy
    {
        get => ownerEnemy;
        set => ownerEnemy = value;
    }

    public BrickType BrickType => brickType;

    public string GlobalCheckString => globalCheckString;

    public bool NotUseGrid => notUseGrid;

    public List<BrickPower> BrickPowers => brickPowers;

    public BrickInfoUi? BrickInfoUi => brickInfoUi;

    public List<ReflectionBrick> CoverBricks
    {
        get => coveredBricks;
        set => coveredBricks = value;
    }

    public float BrickEffectFxScale => brickEffectFxScale;

    /// <summary>Bricks with an info target are drawn in front of the pause screen.</summary>
    public bool FrontFromPause => brickInfoUi != null;

    /// <summary>The centre of the brick's outline.</summary>
    public Vector2 Center => brickCollider!.Center;

    public List<Vector2> AllEndpoint => brickCollider!.AllEndpoints;

    public Material? MainMaterial
    {
        get => brickRenderer?.Material;
        set
        {
            if (brickRenderer != null)
                brickRenderer.material = value;
        }
    }

    /// <summary>Bricks with powers keep them running after destruction while the run's unyielding value is above 0.</summary>
    public bool Unyielded =>
        !noUnyielded && brickPowers.Count > 0 && (GameManager.Instance?.EnemyManager.GetGameWorldLevelUnyieldedValue() ?? 0f) > 0f;

    public float Scale
    {
        set => Transform.LocalScale = new Vector3(value, value, value);
    }

    static float GameTime => MainGameUpdater.Instance.GameTime;

    static AchievementManager? Achievements => GameManager.Instance?.AchievementManager;

    public void SetHpScale(float mul) => hpScale = mul;

    public void ResetHp() => CurrentHp = MaxHp;

    public bool CheckProperty(string key) => tutorialKeys.Contains(key);

    public TriggerConditionProperty GenerateConditionProperty() => new(this, DamageTriggerType.None);

    // ---- damage ---------------------------------------------------------------------------------

    /// <summary>
    /// Runs one hit through the brick: before-damage nodes, absorption, defence and fatigue, the split over
    /// linked bricks and the owner core's share, then the reactions of effects, powers and nodes. Only the
    /// step's hit points change; the step's end commits them.
    /// </summary>
    public virtual void Damage(float damage, DamageProperty property)
    {
        if (tempHp <= 0)
            return;
        var condition = new TriggerConditionProperty(this, property.damageType);

        var processed = damage;
        if (property.beforeDamage != null)
        {
            FillNodeRecord(property, damage);
            triggerProperty = triggerProperty.SetProcessedDamage(damage);
            var holder = triggerProperty.processedDamageHolder!;
            FireNodes(property.beforeDamage);
            processed = holder.Value;
        }

        var absorb = 0f;
        if (!property.ignoreAbsorb)
        {
            var effects = AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                absorb = MathF.Max(absorb, effects[i].AbsorbDamage(damage));
        }

        beforeDamaged?.Invoke(property.damageType);

        var dealt = MathF.Max(processed - absorb, 0f) * TotalDefenceRate;
        if (!property.ignoreFatigue)
            dealt *= FatigueDefenceRate;
        // Damage derived from an infinite figure meets a zero defence or an unbreakable brick as NaN or
        // infinity minus infinity; either would leave hit points that never reach 0.
        if (float.IsNaN(dealt) || (float.IsPositiveInfinity(dealt) && float.IsPositiveInfinity(tempHp)))
            dealt = 0f;
        if (displayDamage)
            ShowDamageNumber(dealt, property);

        var real = LinkedSplit(dealt, property, condition);
        var fatigue = FatigueDefenceRate;

        var all = AllBrickEffects;
        for (var i = 0; i < all.Count; i++)
            all[i].OnBrickDamaged(damage, property.damageType);
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].BeDamaged(real / fatigue, condition);

        if (property.onDamage != null)
        {
            FillNodeRecord(property, damage);
            FireNodes(property.onDamage);
        }
        if (tempHp <= 0 && property.onDestroy != null)
        {
            FillNodeRecord(property, -tempHp);
            FireNodes(property.onDestroy);
        }
    }

    /// <summary>Whether the player wants damage numbers.</summary>
    protected static bool DamageTextOn => GameManager.Instance?.settingManager?.DamageText == true;

    /// <summary>
    /// A number of its own for a plain hit; a tick over time joins the running number of its source and
    /// tint while that number is young, so a burn reads as one growing figure.
    /// </summary>
    void ShowDamageNumber(float dealt, DamageProperty property)
    {
        if (dealt == 0 || !DamageTextOn)
            return;
        var resources = GameManager.Instance!.GeneralResourceManager;
        if (property.damageType != DamageTriggerType.Dot)
        {
            resources.NormalDirectDamage?.NewDamageText(dealt, Center).SetColor(property.damageColor);
            return;
        }
        AddDotDamage(dotDamageDict, resources.NormalDotDamage, dealt, property);
    }

    /// <summary>Adds a tick to the running number under its key, starting a new one when that number has gone or grown old.</summary>
    protected void AddDotDamage(
        Dictionary<(EnchantSpellSourceType, Color), FxRef<DamageTextFx>> numbers,
        DamageTextFx? template,
        float damage,
        DamageProperty property
    )
    {
        var key = (property.enchantSource, property.damageColor);
        if (!numbers.TryGetValue(key, out var held) || !held.TryGet(out var number) || number.IsOverDotInterval())
        {
            if (template == null)
                return;
            number = template.NewDamageText(0, Center).SetColor(property.damageColor);
            numbers[key] = number;
        }
        number.AddDamage(damage);
    }

    float FatigueDefenceRate => GameManager.Instance?.GlobalEffectManager.GetFatigueDefenceRate() ?? 1f;

    void FillNodeRecord(DamageProperty property, float triggerDamage)
    {
        triggerProperty = triggerProperty
            .Clear()
            .SetTriggerObj(SceneObject)
            .SetTriggerCenter(Center)
            .SetMainStatus(property.status)
            .SetTriggerDamage(triggerDamage)
            .SetTargetBrick(this)
            .SetDamageProperty(new DamageProperty(property))
            .SetCheckString(property.checkString)
            .SetSourceBallEffect(property.sourceSpellEffect);
    }

    void FireNodes(List<DamagePropertyTrigger> nodes)
    {
        tempProperty.CopyFrom(triggerProperty);
        // Nodes may damage this brick again, which refills both records; each node gets the record as it
        // stood when this list began.
        var handed = new TriggerProperty(tempProperty);
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].Trigger(handed);
    }

    float LinkedSplit(float dealt, DamageProperty property, TriggerConditionProperty condition)
    {
        var n = linkedBricks.Count;
        if (n == 0)
            return RealDamageBrick(dealt, property, condition);
        var share = dealt / (n + 1);
        var linkedProperty = new DamageProperty(property).SetDamageForce(Vector2.Zero);
        for (var i = 0; i < n; i++)
            linkedBricks[i].RealDamageBrick(share, linkedProperty, condition);
        return RealDamageBrick(share, property, condition);
    }

    /// <summary>Takes <paramref name="share"/> off the step's hit points and passes what was really lost to the owner core.</summary>
    public float RealDamageBrick(float share, DamageProperty property, TriggerConditionProperty condition)
    {
        var old = tempHp;
        float real;
        // A brick that already fell this step still counts in a split but stays as it is and passes on 0,
        // or its negative hit points would cancel real damage at the core and a kind hit would revive it.
        if (old <= 0)
            real = 0f;
        else
        {
            if (float.IsNaN(share) || (float.IsPositiveInfinity(share) && float.IsPositiveInfinity(old)))
                share = 0f;
            tempHp = old - share;
            if (float.IsPositiveInfinity(tempHp))
                real = share;
            else if (tempHp > 0)
                real = old - tempHp;
            else if (property.kindness)
            {
                tempHp = float.Epsilon;
                real = old - tempHp;
                if (old > float.Epsilon)
                    Achievements?.UpdateAchievementValue(BLADEBACK_ACHIEVEMENT_KEY, 1f);
            }
            else
            {
                damageForce = property.damageForce;
                real = old;
            }
        }
        OwnerCore?.CoreDamage(real * hpDamageRatio, IsCore, condition, property);
        if (softAchievement && TotalDefenceRate == 1f)
        {
            achievementDamageRecorder += real * hpDamageRatio;
            ReportSoftDamage();
        }
        return real;
    }

    // Reported at most once a second of game time, so a stream of small hits does not flood the
    // achievements; what is gathered after a report goes out with the next step past the timer.
    void ReportSoftDamage()
    {
        if (!(GameTime > achievementTimer))
            return;
        achievementTimer = GameTime + 1f;
        Achievements?.UpdateAchievementValue(CHOOSE_SOFT_ACHIEVEMENT_KEY, achievementDamageRecorder);
        achievementDamageRecorder = 0f;
    }

    public void Heal(float amount, bool healOwner)
    {
        if (tempHp <= 0)
            return;
        var before = tempHp;
        tempHp = MathF.Min(tempHp + amount, MaxHp);
        // An unbreakable brick stays at infinity; infinity minus infinity would make the enemy's hit points NaN.
        var gain = float.IsInfinity(before) ? 0f : tempHp - before;
        if (healOwner)
            ownerEnemy?.Heal(gain * hpDamageRatio);
    }

    public void DirectDestroy(bool disableDestroyFx) => DirectDestroy(disableDestroyFx, Vector2.Zero);

    /// <summary>Kills the brick outright at the step's end, passing no damage to the enemy; an unbreakable brick stays.</summary>
    public void DirectDestroy(bool disableDestroyFx, Vector2 damageForce)
    {
        if (!float.IsInfinity(tempHp))
        {
            tempHp = 0;
            if (disableDestroyFx)
                this.disableDestroyFx = true;
            this.damageForce = damageForce;
        }
        Achievements?.UpdateAchievementValue(HAMMER_TURTLE_ACHIEVEMENT_KEY, TotalDefenceRate);
    }

    public void ForceDestroyBrick()
    {
        if (isCovered)
            return;
        DestroyBrick();
        CheckDestroy(true);
    }

    public virtual void DestroyBrick() => MarkDestroyed();

    protected void MarkDestroyed()
    {
        if (hasDestroyed)
            return;
        tempHp = 0;
        hasDestroyed = true;
    }

    /// <summary>The step's end: expires effect stacks, commits the step's hit points and starts destruction once.</summary>
    public void CheckDestroy(bool forceDestroy)
    {
        // Expiry may register or drop handlers, so it walks a copy of the registry.
        CopyRegistry(checkScratch);
        for (var i = 0; i < checkScratch.Count; i++)
            checkScratch[i].OnCheckDestroy();
        checkScratch.Clear();
        if (!hasCompleteDestroy)
        {
            if (tempHp != CurrentHp)
                CurrentHp = tempHp;
            if (forceDestroy || (hasDestroyed && !startCompleteDestroy))
            {
                startCompleteDestroy = true;
                CompleteDestroy(forceDestroy);
            }
        }
        else if (forceDestroy)
        {
            ShowDestroyFx();
            SetRendererStateByDestroyed(true);
        }
    }

    public virtual void CompleteDestroy(bool forceDestroy)
    {
        if (hasCompleteDestroy && !Unyielded)
            return;
        var p = Transform.Position;
        GameManager.Instance?.GeneralResourceManager.GainChangeResourceShared(
            destroyRegainMana,
            new Vector2(p.X, p.Y),
            ChangeResourceType.DestroyBrick
        );
        if (destroyFx != null && !disableDestroyFx)
            ShowDestroyFx();
        ownerEnemy?.OnBrickDestroyed(this);
        var condition = GenerateConditionProperty();
        var unyielded = Unyielded;
        for (var i = 0; i < brickPowers.Count; i++)
        {
            brickPowers[i].BeDestroyed(condition);
            if (!unyielded)
                brickPowers[i].Disable();
        }
        if (forceDestroy)
            DestroyAllHandlers();
        else
            foreach (var handler in effectsDict.Values)
            {
                var h = handler;
                MainGameUpdater.Instance.RegisterDelayAction(0f, h.OnBrickDestroy);
            }
        onBrickDestroy?.Invoke(this);
        Interrupt();
        if (forceDestroy || destroyTimeline == null)
            SetRendererStateByDestroyed(true);
        else
        {
            brickRenderer?.Material.SetFloat(SHADER_LERP_VALUE, 1f);
            destroyTimeline.Play();
        }
        hasCompleteDestroy = true;
    }

    // Also empties the family lists, or a revived brick would keep stacks that never expire.
    void DestroyAllHandlers()
    {
        CopyRegistry(destroyScratch);
        effectsDict.Clear();
        defenceBrickEffects.Clear();
        triggerTimesEffects.Clear();
        for (var i = 0; i < destroyScratch.Count; i++)
            destroyScratch[i].DestroyInstance();
        destroyScratch.Clear();
    }

    readonly List<BrickEffectHandlerBase> checkScratch = new();
    readonly List<BrickEffectHandlerBase> destroyScratch = new();

    void CopyRegistry(List<BrickEffectHandlerBase> into)
    {
        into.Clear();
        foreach (var handler in effectsDict.Values)
            into.Add(handler);
    }

    void ShowDestroyFx()
    {
        if (destroyFx == null || !SceneObject.ActiveInHierarchy)
            return;
        var p = Transform.Position;
        var fx = destroyFx.NewFx(new Vector2(p.X, p.Y)).SetSpeed(damageForce);
        var material = brickRenderer?.Material;
        if (material != null && material.HasProperty(MAIN_COLOR_KEY))
            fx.SetColor(material.GetColor(MAIN_COLOR_KEY));
    }

    /// <summary>
    /// A destroyed brick disappears, unless it is unyielded and its enemy and core stand: then it stays
    /// with its destroyed look and its powers keep running.
    /// </summary>
    public void SetRendererStateByDestroyed(bool isDestroyed)
    {
        if (isDestroyed)
        {
            var core = OwnerCore;
            if (!Unyielded || (ownerEnemy != null && ownerEnemy.CurrentHp <= 0) || (core != null && core.CoreDestroyed))
            {
                SceneObject.SetActive(false);
                return;
            }
        }
        else
            SceneObject.SetActive(true);
        brickRenderer?.Material.SetInt(DESTROYED_KEY, isDestroyed ? 1 : 0);
        progressDisplayer?.SetDestroyed(isDestroyed);
        outlineObj?.SetActive(!isDestroyed);
    }

    /// <summary>Brings a destroyed brick back at full hit points, or tops up a standing one.</summary>
    public virtual void ReviveBrick()
    {
        if (isCovered)
            return;
        EnableBrickPowers();
        if (tempHp > 0)
        {
            tempHp = MathF.Min(tempHp + 100000f, MaxHp);
            CheckDestroy(false);
            return;
        }
        hasDestroyed = false;
        startCompleteDestroy = false;
        hasCompleteDestroy = false;
        GameManager.Instance?.BallManager.AddIgnoreBrick(this);
        CurrentHp = MaxHp;
        SetRendererStateByDestroyed(false);
        reviveTimeline?.Play();
        if (specialStageFx != null)
        {
            currentStageFx?.Unattach();
            currentStageFx = (StageAttachFx)specialStageFx.NewAttach(Transform);
            currentStageFx.UpdateStageParticle();
        }
        ClearPowerCharge();
    }

    public virtual void UpdateHpMaterial()
    {
        var max = MaxHp;
        if (float.IsInfinity(max))
            return;
        brickRenderer?.Material.SetFloat(SHADER_LERP_VALUE, Math.Clamp(CurrentHp / max, 0f, 1f));
    }

    /// <summary>The last step at which this brick can still be hit is over once its object goes with its enemy.</summary>
    protected override void OnDestroy()
    {
        startCompleteDestroy = true;
        hasCompleteDestroy = true;
        DestroyAllHandlers();
    }

    // ---- effects and totals ---------------------------------------------------------------------

    public void AddBrickEffect(BrickEffectHandlerBase handler)
    {
        if (CurrentHp <= 0)
            return;
        effectsDict.TryAdd(handler.StackKey, handler);
        AddSpecialEffect(handler);
    }

    public void AddSpecialEffect(BrickEffectHandlerBase handler)
    {
        if (handler is DefenceBrickEffectHandler defence)
            defenceBrickEffects.Add(defence);
        if (handler is TriggerTimesBrickEffectHandler times)
            triggerTimesEffects.Add(times);
    }

    public void RemoveBrickEffect(BrickEffectHandlerBase handler)
    {
        if (effectsDict.TryGetValue(handler.StackKey, out var registered))
            registered.RemoveAllStack();
    }

    public bool HasBrickEffect(BrickEffectHandlerBase handler) =>
        effectsDict.TryGetValue(handler.StackKey, out var registered) && registered.HaveStack;

    public BrickEffectHandlerBase? GetCurrentEffect(object template) => effectsDict.TryGetValue(template, out var registered) ? registered : null;

    /// <summary>The handlers of the enemy side's brick-wide effects that take this brick, rebuilt once per game time.</summary>
    public List<BrickEffectHandlerBase> GlobalEffects
    {
        get
        {
            if (lastUpdateGlobalEffectsTime != GameTime)
            {
                lastUpdateGlobalEffectsTime = GameTime;
                FillGlobalEffects(allGlobalEffectsTemp);
            }
            return allGlobalEffectsTemp;
        }
    }

    void FillGlobalEffects(List<BrickEffectHandlerBase> into)
    {
        into.Clear();
        var manager = GameManager.Instance?.GlobalEffectManager;
        if (manager == null)
            return;
        var globals = manager.GetGlobalBrickEffects();
        for (var i = 0; i < globals.Count; i++)
            if (globals[i].CheckBrick(this) && globals[i] is BrickEffectGlobalEffect withHandlers)
                into.AddRange(withHandlers.currentAllBrickEffects);
    }

    /// <summary>The brick's own handlers, then the global ones that apply to it; rebuilt once per game time.</summary>
    public List<BrickEffectHandlerBase> AllBrickEffects
    {
        get
        {
            if (lastUpdateAllEffectsTime != GameTime)
                UpdateAllBrickEffectList();
            ClaimHandlers(allEffectsTemp);
            return allEffectsTemp;
        }
    }

    /// <summary>The same list as <see cref="AllBrickEffects"/>, built now into a list of the caller's own.</summary>
    public List<BrickEffectHandlerBase> AllBrickEffectsImmed
    {
        get
        {
            var list = new List<BrickEffectHandlerBase>(effectsDict.Values);
            list.AddRange(GlobalEffects);
            ClaimHandlers(list);
            return list;
        }
    }

    public void UpdateAllBrickEffectList()
    {
        lastUpdateAllEffectsTime = GameTime;
        allEffectsTemp.Clear();
        foreach (var handler in effectsDict.Values)
            allEffectsTemp.Add(handler);
        allEffectsTemp.AddRange(GlobalEffects);
    }

    // Global handlers are shared by every brick they apply to, so each reader names itself their owner.
    void ClaimHandlers(List<BrickEffectHandlerBase> handlers)
    {
        for (var i = 0; i < handlers.Count; i++)
            handlers[i].tempOwnerBrick = this;
    }

    public List<DefenceBrickEffectHandler> DefenceBrickEffects
    {
        get
        {
            if (lastUpdateDefEffectsTime != GameTime)
            {
                lastUpdateDefEffectsTime = GameTime;
                allDefEffectsTemp.Clear();
                allDefEffectsTemp.AddRange(defenceBrickEffects);
                var globals = GlobalEffects;
                for (var i = 0; i < globals.Count; i++)
                    if (globals[i] is DefenceBrickEffectHandler defence)
                        allDefEffectsTemp.Add(defence);
            }
            // A shared defence may depend on the brick it protects, so this read names the owner as well.
            for (var i = 0; i < allDefEffectsTemp.Count; i++)
                allDefEffectsTemp[i].tempOwnerBrick = this;
            return allDefEffectsTemp;
        }
    }

    public List<TriggerTimesBrickEffectHandler> TriggerTimesEffects
    {
        get
        {
            if (lastUpdateTriggerEffectsTime != GameTime)
            {
                lastUpdateTriggerEffectsTime = GameTime;
                allTriggerEffectsTemp.Clear();
                allTriggerEffectsTemp.AddRange(triggerTimesEffects);
                var globals = GlobalEffects;
                for (var i = 0; i < globals.Count; i++)
                    if (globals[i] is TriggerTimesBrickEffectHandler times)
                        allTriggerEffectsTemp.Add(times);
            }
            return allTriggerEffectsTemp;
        }
    }

    /// <summary>The factor on damage dealt to this brick: 0 while its enemy moves, else the product of its defences.</summary>
    public float TotalDefenceRate
    {
        get
        {
            if (ownerEnemy != null && ownerEnemy.IsMoving)
                return 0f;
            var rate = 1f;
            var defences = DefenceBrickEffects;
            for (var i = 0; i < defences.Count; i++)
                defences[i].ProcessDefence(ref rate);
            return rate;
        }
    }

    public float TotalAbsorb
    {
        get
        {
            var absorb = 0f;
            var effects = AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                absorb = MathF.Max(absorb, effects[i].GetRemainAbsorb());
            return absorb;
        }
    }

    /// <summary>How much damage the brick can still take, counting defence and absorption.</summary>
    public float EquivalenceHp => CurrentHp / TotalDefenceRate + TotalAbsorb;

    public float TargetThreat
    {
        get
        {
            var total = (float)threat;
            var effects = AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                total += effects[i].IncreaseThreat;
            return total + (GameManager.Instance?.GeneralFuncManager.GetAdditionThreatByBrick(this) ?? 0f);
        }
    }

    public float TotalAccelerateRate
    {
        get
        {
            var rate = 1f;
            var manager = GameManager.Instance?.GlobalEffectManager;
            if (manager != null)
            {
                var enemySide = manager.EnemyEffectList;
                for (var i = 0; i < enemySide.Count; i++)
                    enemySide[i].ProcessAccelerate(ref rate);
            }
            var effects = AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                effects[i].ProcessAccelerate(ref rate);
            return rate;
        }
    }

    /// <summary>The factor on the charge its trigger powers gain: 1, scaled by every charge-rate effect.</summary>
    public float TotalChargeRate
    {
        get
        {
            var rate = 1f;
            var effects = AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                if (effects[i] is ChargeRateBrickEffectHandler charge)
                    charge.ProcessChargeRate(ref rate);
            return rate;
        }
    }

    public float AdditionalTriggerTimes
    {
        get
        {
            var times = 0f;
            var handlers = TriggerTimesEffects;
            for (var i = 0; i < handlers.Count; i++)
                handlers[i].ProcessTriggerTimes(ref times);
            return times;
        }
    }

    // ---- callbacks from powers ------------------------------------------------------------------

    public void RegisterBeforeDamaged(Action<DamageTriggerType> callback) => beforeDamaged += callback;

    public void RegisterBeforeReflection(Func<ReflectionBall, bool> veto) => beforeReflection.Add(veto);

    public void RegisterOnDestroy(Action<ReflectionBrick> callback) => onBrickDestroy += callback;

    /// <summary>Asks every veto, all of them; any true lets the ball pass.</summary>
    public bool BeforeReflection(ReflectionBall ball)
    {
        var pass = false;
        for (var i = 0; i < beforeReflection.Count; i++)
            pass |= beforeReflection[i](ball);
        return pass;
    }

    // ---- geometry -------------------------------------------------------------------------------

    // Made once, so offering edges allocates nothing.
    Func<ReflectionBall, bool>? beforeReflectionFunc;

    /// <summary>The one-way direction, taken once from the source point; zero for a two-sided brick.</summary>
    public Vector2 DirectionCheck
    {
        get
        {
            if (directionCheckFrom != null && directionCheck.LengthSquared() < 1e-10f)
            {
                var from = directionCheckFrom.Position;
                directionCheck = Center - new Vector2(from.X, from.Y);
            }
            return directionCheck;
        }
    }

    /// <summary>
    /// The edges a circle moving along <paramref name="direction"/> may hit: none once the brick has fallen
    /// this step, or when the ball crosses a one-way brick in its open direction.
    /// </summary>
    public virtual List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction)
    {
        if (tempHp > 0 && Vector2.Dot(direction, DirectionCheck) <= 0)
        {
            var edges = brickCollider!.GeneratePossibleEdges(center, radius, this, direction);
            beforeReflectionFunc ??= BeforeReflection;
            for (var i = 0; i < edges.Count; i++)
                edges[i] = edges[i].SetBeforeReflection(beforeReflectionFunc);
            return edges;
        }
        empty.Clear();
        return empty;
    }

    public List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius) => GeneratePossibleEdges(center, radius, Vector2.Zero);

    public bool IsTouchBall(Vector2 center, float radius)
    {
        var edges = GeneratePossibleEdges(center, radius);
        if (edges.Count == 0)
            return false;
        for (var i = 0; i < edges.Count; i++)
            if (MathTools.DistancePLs(center, edges[i].end1, edges[i].end2) < radius)
                return true;
        return brickCollider!.IsPointInBrick(center);
    }

    readonly List<ReflectionBrick> nearBricks = new();

    /// <summary>
    /// Standing bricks of the same enemy with a side within <paramref name="nearRadius"/> of this one's
    /// centre, for splash hits; a reused list. A brick that merely contains the centre is not near.
    /// </summary>
    public List<ReflectionBrick> FindNearBricks(float nearRadius)
    {
        nearBricks.Clear();
        if (ownerEnemy == null)
            return nearBricks;
        var center = Center;
        CircleRange.FindAllBrickInCircleRange(center, nearRadius, ownerEnemy.FindPossibleBricksByGrid(center, 0f), nearBricks);
        nearBricks.Remove(this);
        return nearBricks;
    }

    // ---- hooks the enemy drives -----------------------------------------------------------------

    /// <summary>
    /// Runs once, when the brick first becomes active, after the enemy has scaled its hit points: full hit
    /// points, the power icon, and the powers bound with their info records.
    /// </summary>
    protected override void OnStart()
    {
        CurrentHp = MaxHp;
        UpdatePowerIcon();
        for (var i = 0; i < brickPowers.Count; i++)
        {
            var power = brickPowers[i];
            power.Init(this);
            AddInfoDatas(power.InfoDatas);
        }
        AddInfoDatas(additionInfoDatas);
    }

    protected void AddInfoDatas(List<BrickInfoData> datas)
    {
        if (brickInfoUi == null)
            return;
        for (var i = 0; i < datas.Count; i++)
            brickInfoUi.AddInfoData(datas[i]);
    }

    /// <summary>
    /// The brick's part of a game step, run before any ball moves: powers charge and fire, then, while the
    /// brick stands, its effects tick, and soft damage held back by the once-a-second limit is reported.
    /// A switched-off brick does nothing.
    /// </summary>
    public virtual void OnPassTime(float deltaTime)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnPassTime(deltaTime);
        UpdateProgressDisplay();
        if (CurrentHp > 0)
        {
            var effects = AllBrickEffects;
            for (var i = 0; i < effects.Count; i++)
                effects[i].OnPassTime(deltaTime);
        }
        if (softAchievement && achievementDamageRecorder > 0)
            ReportSoftDamage();
        OtherPowersPassTime(deltaTime);
    }

    /// <summary>Steps the powers a kind of brick holds outside its power list, after the rest of the brick's step.</summary>
    protected virtual void OtherPowersPassTime(float deltaTime) { }

    /// <summary>Run by the enemy at the end of each step before the commit; a plain brick has nothing to do.</summary>
    public virtual void OnEndOfPassTime() { }

    /// <summary>The enemy has entered and is ready to fight.</summary>
    public void OnReady()
    {
        readyFx?.NewFx(Center);
        if (specialStageFx != null)
        {
            currentStageFx = (StageAttachFx)specialStageFx.NewAttach(Transform);
            currentStageFx.UpdateStageParticle();
        }
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnReady();
        UpdateProgressDisplay();
    }

    /// <summary>The field is being cleared: powers and effects drop what a clear ends.</summary>
    public void OnClear()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnClear();
        var effects = AllBrickEffects;
        for (var i = 0; i < effects.Count; i++)
            effects[i].OnClearGameField();
    }

    public void Interrupt()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].Interrupt();
    }

    public void ClearPowerCharge()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].ClearPowerCharge();
    }

    public void OnEnemyEvent(EnemyEvent enemyEvent)
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnEnemyEvent(enemyEvent);
    }

    /// <summary>Moves every power's charge timer by <paramref name="delta"/> seconds.</summary>
    public void ChangeBrickPowerTimer(float delta)
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].ChangePowerTinmer(delta);
    }

    public void DisablePowerAndEffect()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].Disable();
        var effects = AllBrickEffects;
        for (var i = 0; i < effects.Count; i++)
            effects[i].Disable();
    }

    public void EnableBrickPowers()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].Enable();
        UpdateProgressDisplay();
    }

    /// <summary>A power of this brick has just launched <paramref name="projectile"/>; active effects may change or replace it.</summary>
    public void OnMissleLaunch(ref ReflectionBall projectile)
    {
        var effects = AllBrickEffects;
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActive)
                effects[i].OnMissleLaunch(ref projectile);
    }

    public void AffectBy(TriggerProperty triggerProperty)
    {
        var effects = AllBrickEffects;
        for (var i = 0; i < effects.Count; i++)
            effects[i].AffectBy(new TriggerProperty(triggerProperty));
    }

    public void UpdateStageFx()
    {
        if (specialStageFx != null)
            currentStageFx?.UpdateStageParticle();
    }

    // ---- displays -------------------------------------------------------------------------------

    public virtual void Blink(BlinkEffectRequest request) => blinkController?.Blink(request);

    public void UpdatePowerIcon()
    {
        if (brickPowers.Count == 0)
            return;
        var icon = brickPowers[0].Icon;
        if (icon != null)
            brickRenderer?.Material.SetTexture(ICON_KEY_STRING, icon);
    }

    public void ShowPowerIcon()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].FadeInIcon();
    }

    public void UpdateProgressDisplay()
    {
        if (progressDisplayer != null && brickPowers.Count > 0)
            progressDisplayer.SetValue(brickPowers[0].ProgressValue);
    }

    public void SetProgressDisplay(bool show) => progressDisplayer?.SceneObject.SetActive(show);

    public void UpdateBrickDefenceEffect()
    {
        var effects = AllBrickEffectsImmed;
        var first = false;
        var second = false;
        for (var i = 0; i < effects.Count; i++)
        {
            first |= effects[i].EnableBrickDefence;
            second |= effects[i].EnableSecondBrickDefence;
        }
        SetDefenceRenderer(first, second);
    }

    public void SetDefenceRenderer(bool first, bool second)
    {
        currentDefenceFx1 = SetDefenceLook(first, defenceFx1, currentDefenceFx1);
        currentDefenceFx2 = SetDefenceLook(second, defenceFx2, currentDefenceFx2);
    }

    BrickShieldFx? SetDefenceLook(bool wanted, BrickShieldFx? template, BrickShieldFx? instance)
    {
        if (wanted)
        {
            if (instance == null && template != null)
                instance = SceneObject.Instantiate(template, defenceFxRoot ?? Transform);
            if (instance == null)
                return null;
            instance.SceneObject.SetActive(true);
            instance.SetShieldOn(true);
        }
        else
            instance?.SetShieldOn(false);
        return instance;
    }

    public void SetWarning(bool show)
    {
        if (warningObj != null && showWarningObjWithPower && brickPowers.Count > 0)
            warningObj.SetActive(show);
    }

    public void MoveRendererEnterPause()
    {
        if (FrontFromPause)
            SetRendererZ((float)ZLayer.Layer.FrontFromPause);
    }

    public void MoveRendererExitPause() => SetRendererZ(0f);

    public void SetRendererZ(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public void DisableByCovered()
    {
        isCovered = true;
        SceneObject.SetActive(false);
    }

    public void DisableCoveredBricks()
    {
        for (var i = 0; i < coveredBricks.Count; i++)
            coveredBricks[i].SceneObject.SetActive(false);
    }
}
