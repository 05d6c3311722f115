using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Tools;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline.Game.Reflection;

/// <summary>
/// A ball on the field: the player's main ball, its clones and phantoms, effect projectiles and enemy
/// missiles. Its mover moves it and runs each contact; the ball forwards every event of its life to
/// the effects it carries, builds its hits on bricks and decides when it falls and when it is gone.
/// </summary>
public abstract partial class ReflectionBall : StringProcesserMono
{
    /// <summary>Free-fall acceleration factor, per scaled second, downwards.</summary>
    public const float FREE_FALL_SPEED = 1.0f;

    /// <summary>Seconds after which the free-fall effect is let go.</summary>
    public const float FALL_FX_UNATTACH_DELAY = 2.0f;
    public const float MIN_SPEED_MODIFY = -9.0f;
    public const float MAX_SPEED_MODIFY = 9.0f;
    public const string STATUS_SHADER_STRING = "_Status";

    /// <summary>Seconds over which a carried ball slides onto its carrier's trail.</summary>
    public const float TAKE_MOVE_DURATION = 0.1f;

    /// <summary>How far back in time, in seconds, a carried ball follows its carrier.</summary>
    public const float TAKE_FOLLOW_TIME = 0.1f;

    /// <summary>Seconds of delay before destruction when an effect asks for a delayed exit.</summary>
    public const float BALL_EFFECT_DELAY_EXIT_TIME = 0.1f;
    public const string HIT_DAMAGE_KEY = "$dam%";

    /// <summary>Whether spells may enchant a ball.</summary>
    public enum EhanantTargetType
    {
        None = 0,
        Main = 1,
        Projectile = 2,
        Counter = 3,
    }

    public ReflectionFaction faction = ReflectionFaction.General;
    public BallMoverBase? mover;

    /// <summary>Effects attached at launch, in order.</summary>
    public List<BallEffectBase> defaultEffects = new();

    /// <summary>The first default effect attached becomes the main projectile effect.</summary>
    public bool recordMainEffect = true;

    /// <summary>The renderer whose material shows the ball's status.</summary>
    public Renderer? statusRenderer;

    /// <summary>Write the status into the material every rendered frame.</summary>
    public bool updateStatusMaterial;
    public EhanantTargetType enchantType = EhanantTargetType.None;

    /// <summary>Scale of knocks from effects; 0 makes the ball unknockable.</summary>
    public float knockFactor;

    /// <summary>Seconds without a reflection off anything but a wall after which the ball starts to fall.</summary>
    public float freeFallDelay = float.PositiveInfinity;

    /// <summary>Record a trail, so that other balls can be carried behind this one.</summary>
    public bool recordFollowTrail;

    /// <summary>The ball counts against the ball manager's number limit.</summary>
    public bool numberLimit;

    /// <summary>How much one reflection wears a fragile spell line.</summary>
    public int fragilePoint = 5;

    /// <summary>The ball survives a clear that is not forced.</summary>
    public bool noClearByWeak;

    /// <summary>Spell lines destroy the ball instead of reflecting it.</summary>
    public bool blockBySpell;

    /// <summary>Shown when a spell line blocks the ball.</summary>
    public PositionFx? blockFx;

    /// <summary>Leaving the field bounces the ball back instead of ending it.</summary>
    public bool rebound;

    /// <summary>Seconds of delay before destruction after leaving the field.</summary>
    public float delayExitTime;

    /// <summary>A ball made inside bricks ignores every brick until it is free.</summary>
    public bool startWithIgnoreBricks = true;
    public bool damageOnHit = true;
    public float baseDamage = 10f;

    /// <summary>Default splash range of a hit, in world units.</summary>
    public float hitSplashUnit;

    /// <summary>Default share of a hit's damage that splashes.</summary>
    public float hitSplashRatio;

    /// <summary>Push given to damaged bricks along the ball's direction, in world units per second.</summary>
    public float hitForce;
    public Color hitColor = new(0, 0, 0, 0);

    /// <summary>Shown on the ball's first frame.</summary>
    public PositionFx? enterFx;

    /// <summary>Attached when free fall starts and let go a little later.</summary>
    public AttachFx? startFallFx;

    /// <summary>Shown when the ball is cleared.</summary>
    public PositionFx? clearFx;

    /// <summary>Shown when the ball is destroyed.</summary>
    public PositionFx? destroyFx;

    /// <summary>Follows the ball for its whole life.</summary>
    public AttachFx? defaultAttachFx;

    /// <summary>Scale of spell effects attached to the ball.</summary>
    public float spellFxScale = 1f;

    /// <summary>Opacity of spell effects attached to the ball, 0 to 1.</summary>
    public float spellFxAlpha = 1f;

    /// <summary>Extra info text keys of the ball.</summary>
    public List<string> additionalKeys = new();

    /// <summary>The base damage is shown as a percentage in descriptions.</summary>
    public bool moonValueDamageString;

    /// <summary>Marks the balls counted by a spell-line achievement.</summary>
    [AchievementSwitch("ach_contract_name")]
    public bool contractAchievement;

    /// <summary>The ball's own effects, in attach order; only attaching appends and only the removal commit removes.</summary>
    [NonSerialized]
    public readonly List<BallEffectBase> ballEffects = new();

    [NonSerialized]
    public ReflectionBall? originTemplate;

    /// <summary>Bricks whose edges the ball passes through.</summary>
    [NonSerialized]
    public readonly List<ReflectionBrick> ignoreBricks = new();

    [NonSerialized]
    public readonly List<GeneralStatusParentBallEffect> generalStatusEffects = new();

    [NonSerialized]
    public readonly List<SpeedBallEffect> speedEffects = new();

    [NonSerialized]
    public readonly List<IgnoreEdgeBallEffect> ignoreEdgeBallEffects = new();

    [NonSerialized]
    public readonly List<GravityBallEffect> gravityBallEffects = new();

    [NonSerialized]
    public readonly List<TimeScaleBallEffect> timeScaleEffects = new();

    [NonSerialized]
    public readonly List<MoverBallEffect> moverEffects = new();

    /// <summary>Effects queued for removal at the end of the step.</summary>
    [NonSerialized]
    public readonly List<BallEffectBase> removedBallEffect = new();

    /// <summary>The stack texts of the stackable effects in force.</summary>
    [NonSerialized]
    public readonly HashSet<string> currentEffectStack = new();

    /// <summary>The running copy of <see cref="defaultAttachFx"/>.</summary>
    [NonSerialized]
    public AttachFx? currentAttachFx;

    [NonSerialized]
    public BallEffectBase? mainProjectileEffect;

    /// <summary>The effect attached while this ball is carried by another.</summary>
    [NonSerialized]
    public BallEffectBase? duringTakeEffect;

    [NonSerialized]
    public ReflectionBall? currentTakeBall;

    /// <summary>The look shown while this ball is carried.</summary>
    [NonSerialized]
    public AttachFx? currentTakeFx;

    /// <summary>Offset from the carrier when the carry began, in world units.</summary>
    [NonSerialized]
    public Vector2 takeOffsetStart;

    /// <summary>Sum of the gravity effects' forces in the current step.</summary>
    [NonSerialized]
    public Vector2 frameGravity;

    /// <summary>Scaled seconds carried so far.</summary>
    [NonSerialized]
    public float takePassTime;

    /// <summary>The recorded trail, oldest first; made on the first record.</summary>
    [NonSerialized]
    public List<BallMoveInfo>? followBallInfos;

    /// <summary>Reflections left before destruction; 0 means no limit.</summary>
    [NonSerialized]
    public int remainBounceTimes;

    /// <summary>Game time after which the ball may be destroyed outside the field; +infinity when none.</summary>
    [NonSerialized]
    public float delayDestroyTime = float.PositiveInfinity;

    /// <summary>Marked for destruction at the end of the step.</summary>
    [NonSerialized]
    public bool willDestroy;

    /// <summary>Destruction has been carried out.</summary>
    [NonSerialized]
    public bool completeDestroy;

    /// <summary>The leave-the-field handling has run since the ball was last inside the field.</summary>
    [NonSerialized]
    public bool hasExit;

    /// <summary>The ball's own time of its last reflection: game time plus <see cref="timerOffset"/>.</summary>
    [NonSerialized]
    public float lastReflectionTime;

    /// <summary>Seconds the ball's own clock runs behind or ahead of game time because of time-scale effects.</summary>
    [NonSerialized]
    public float timerOffset;

    /// <summary>Game time at which free fall starts; +infinity when none.</summary>
    [NonSerialized]
    public float freeFallTime = float.PositiveInfinity;

    [NonSerialized]
    public bool hasShowFallFx;

    /// <summary>A spell line blocked the ball.</summary>
    [NonSerialized]
    public bool isBlocked;

    /// <summary>The spell that enchanted the ball last.</summary>
    [NonSerialized]
    public Spell? lastSpell;

    [NonSerialized]
    public int currentSpellCount;

    [NonSerialized]
    public float lastUpdateSpellCount;

    [NonSerialized]
    public readonly List<string> infoKeys = new();

    [NonSerialized]
    public readonly List<ReflectionBrick> splashBricks = new();

    [NonSerialized]
    public readonly List<ReflectionBrick> bricks = new();

    /// <summary>Game time of the special lists' last rebuild.</summary>
    [NonSerialized]
    public float lastUpdateEffectsTime;

    /// <summary>Battle time of the launch.</summary>
    [NonSerialized]
    public float launchBattleTime;

    [NonSerialized]
    public AchievementCheckGroup? achievementCheckGroup;

    [NonSerialized]
    public AchievementCountGroup? achievementCountGroup;

    [NonSerialized]
    public readonly List<BallEffectBase> workingBallEffects = new();

    /// <summary>Game time of the working list's last rebuild.</summary>
    [NonSerialized]
    public float lastUpdateWorkingEffect;

    /// <summary>The ball's position on the field; balls always sit at depth -2.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value.X, value.Y, -2f);
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The ball's own mover, whatever mover an effect has put in its place.</summary>
    public BallMoverBase? OriginMover => mover;

    public ReflectionFaction Faction
    {
        get => faction;
        set => faction = value;
    }

    public float BaseDamage
    {
        get => baseDamage;
        set => baseDamage = value;
    }

    public Spell? LastSpell
    {
        get => lastSpell;
        set => lastSpell = value;
    }

    public float LastReflectionTime
    {
        get => lastReflectionTime;
        set => lastReflectionTime = value;
    }

    public float TimerOffset => timerOffset;

    public bool NumberLimit => numberLimit;

    public int FragilePoint => fragilePoint;

    public bool IsBlocked => isBlocked;

    public bool HasDestroy => willDestroy;

    public float SpellFxScale => spellFxScale;

    public float SpellFxAlpha => spellFxAlpha;

    public bool NoClearByWeak => noClearByWeak;

    public float LaunchBattleTime => launchBattleTime;

    public Vector2 CurrentGravity => frameGravity;

    public float FreeFallTime => freeFallTime;

    public float FreeFallDelay => freeFallDelay;

    public AchievementCheckGroup? AchievementCheckGroup => achievementCheckGroup;

    /// <summary>Binds the group to the ball; a group it is given waits for this ball's confirmation.</summary>
    public void SetAchievementCheckGroup(AchievementCheckGroup? group)
    {
        achievementCheckGroup = group;
        group?.AddCheck();
    }

    /// <summary>Confirms the ball's pending check once and lets the group go.</summary>
    public void ConfirmAchievementGroup()
    {
        achievementCheckGroup?.ConfirmCheck();
        achievementCheckGroup = null;
    }

    public AchievementCountGroup? AchievementCountGroup => achievementCountGroup;

    public bool ContractAchievement => contractAchievement;

    public bool IsIgnoring => ignoreBricks.Count > 0;

    /// <summary>The template this ball was made from, or the ball itself when it was not made from one.</summary>
    public ReflectionBall OriginTemplate => originTemplate ?? this;

    public List<BallEffectBase> BallEffects => ballEffects;

    public List<GeneralStatusParentBallEffect> GeneralStatusEffects => generalStatusEffects;

    public virtual bool IsMainBall() => false;

    /// <summary>A display-only copy of a main ball that the ball manager does not count.</summary>
    public virtual bool IsFakeBall() => false;

    /// <summary>Takes the channels of another status; only balls with a fixed status of their own do.</summary>
    public virtual void OverrideBallStatus(IStatus overrideTo) { }

    /// <summary>Called by a spell right after it enchanted this ball.</summary>
    public virtual void OnSpellEnchanted() { }

    /// <summary>Called after the per-game-time special lists were rebuilt.</summary>
    public virtual void AfterUpdateSpecialEffects() { }

    /// <summary>Called while this ball is cloned onto <paramref name="cloneTarget"/>, before its effects follow.</summary>
    public virtual void OnClone(ReflectionBall cloneTarget) { }

    /// <summary>Whether a spell may enchant this ball; projectiles only when the line enchants projectiles.</summary>
    public bool Enchantable(bool enchantProjectile) =>
        enchantType switch
        {
            EhanantTargetType.Main => true,
            EhanantTargetType.Projectile => enchantProjectile,
            _ => false,
        };

    public bool IsWitchProjectile() => enchantType == EhanantTargetType.Projectile;

    /// <summary>The spell that last enchanted the ball enchants it again, as a repeat.</summary>
    public void RepeatSpell() => lastSpell?.EnchantBall(this, null, 0, true, true, false, false, false, null);

    /// <summary>The last spell enchants this ball again, carrying an extra on the new effect.</summary>
    public void ReappearSpell(EnchantAdditionalEffect? enchantAdditionalEffect) =>
        lastSpell?.EnchantBall(this, enchantAdditionalEffect, 0, true, true, false, false, false, null);

    public bool Counterable() => false;

    /// <summary>Trail samples kept per ball; -1 until first needed.</summary>
    static int followRecordNumber = -1;

    /// <summary>Trail samples kept per ball: as many game steps as fit into <see cref="TAKE_FOLLOW_TIME"/>, counted once.</summary>
    public static int FollowRecordNumber
    {
        get
        {
            if (followRecordNumber < 0)
            {
                var interval = GameManager.Instance?.InGameTimeScaleManager.GameUpdateInterval ?? 0.02f;
                followRecordNumber = FollowRecordNumberFor(interval);
            }
            return followRecordNumber;
        }
    }

    /// <summary>The whole game steps of <paramref name="interval"/> seconds in <see cref="TAKE_FOLLOW_TIME"/>; a part step is dropped.</summary>
    internal static int FollowRecordNumberFor(float interval) => (int)(TAKE_FOLLOW_TIME / interval);

    internal static void ResetFollowRecordNumber() => followRecordNumber = -1;

    /// <summary>The ball's status, which its hits and effects read.</summary>
    public abstract IStatus FinalStatus { get; }

    /// <summary>The velocity of the mover in force including its speed scale, in speed units.</summary>
    public Vector2 Speed => Mover?.GetCurrentFinalSpeed() ?? Vector2.Zero;

    /// <summary>The velocity of the mover in force without its speed scale.</summary>
    public Vector2 OriginSpeed => Mover?.GetCurrentSpeed() ?? Vector2.Zero;

    /// <summary>The velocity before the latest contact.</summary>
    public Vector2 LastSpeed => Mover?.GetLastSpeed() ?? Vector2.Zero;

    public Material? MainMaterial
    {
        get => statusRenderer?.Material;
        set
        {
            if (statusRenderer != null && value != null)
                statusRenderer.Material = value;
        }
    }

    static float GameTime => MainGameUpdater.Instance.GameTime;

    static BallManager? Manager => GameManager.Instance?.BallManager;

    // ---- creation and launch --------------------------------------------------------------------

    // Runs inside the copy, before the position and the template are set.
    protected override void OnCreate()
    {
        if (mover != null)
            mover.Ball = this;
        Manager?.AddBall(this);
    }

    protected override void OnStart()
    {
        enterFx?.NewFx(Position).SetDirection(Speed);
        if (defaultAttachFx != null)
            currentAttachFx = defaultAttachFx.NewAttach(Transform);
    }

    protected override void Update()
    {
        if (updateStatusMaterial && statusRenderer != null)
        {
            var v = IStatusFunc.StatusVector(FinalStatus);
            statusRenderer.Material.SetVector(STATUS_SHADER_STRING, new Vector4(v, 0f));
        }
    }

    /// <summary>Whether a new ball of this template would be over a count limit.</summary>
    public virtual bool CreateOverCheck() => numberLimit && Manager != null && Manager.OverNumberLimit();

    /// <summary>Called on a template: a new ball at <paramref name="spawnPosition"/>, or null when a count limit refuses it.</summary>
    public ReflectionBall? New(Vector2 spawnPosition)
    {
        if (CreateOverCheck())
            return null;
        var template = OriginTemplate;
        var copy = SceneObject.Instantiate(template, GameManager.Instance?.RootManager.BallRoot);
        copy.originTemplate = template;
        copy.Position = spawnPosition;
        copy.lastReflectionTime = GameTime;
        copy.OnNew();
        return copy;
    }

    /// <summary>A ball made inside the current enemy's bricks ignores them until it is free of them.</summary>
    public virtual void OnNew()
    {
        if (startWithIgnoreBricks && mover != null && mover.IsTouchBrick())
            IgnoreAllBricks();
    }

    /// <summary>Run by the mover's launch: restarts the free-fall clock and attaches the default effects.</summary>
    public virtual void OnLaunch()
    {
        ResetFreeFallTime();
        foreach (var template in defaultEffects)
        {
            if (template == null)
                continue;
            var effect = BallEffectBase.New(template);
            AddBallEffect(effect, false);
            if (recordMainEffect && mainProjectileEffect == null)
                mainProjectileEffect = effect;
        }
        launchBattleTime = MainGameUpdater.Instance.BattleTime;
    }

    /// <summary>A copy of this ball, with its motion, position and effects, made without the count limit.</summary>
    public ReflectionBall Clone()
    {
        var template = OriginTemplate;
        var copy = SceneObject.Instantiate(template, GameManager.Instance?.RootManager.BallRoot);
        copy.originTemplate = template;
        CloneTo(copy);
        return copy;
    }

    public void CloneTo(ReflectionBall cloneTarget)
    {
        var from = Mover;
        var to = cloneTarget.Mover;
        if (from != null && to != null)
            from.CloneTo(to);
        cloneTarget.Position = Position;
        cloneTarget.lastSpell = lastSpell;
        cloneTarget.lastReflectionTime = lastReflectionTime;
        OnClone(cloneTarget);
        BallEffectCloneEnchant(cloneTarget);
    }

    // ---- moving ---------------------------------------------------------------------------------

    public virtual void BeforeMove(float deltaTime)
    {
        var scalers = TimeScaleEffects;
        var timeScale = 1f;
        for (var i = 0; i < scalers.Count; i++)
            timeScale = scalers[i].ProcessDeltaTime(timeScale);
        // The looks of the ball and of its own effects run at the ball's own pace.
        currentAttachFx?.SetFxTimeScale(timeScale);
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].SetFxTimeScale(timeScale);
        deltaTime *= timeScale;
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].BeforeMove(deltaTime);
    }

    public void Move(float deltaTime)
    {
        var scalers = TimeScaleEffects;
        var scaled = deltaTime;
        for (var i = 0; i < scalers.Count; i++)
            scaled = scalers[i].ProcessDeltaTime(scaled);

        var motion = Mover;
        if (currentTakeBall.Exists())
        {
            takePassTime += scaled;
            var start = currentTakeBall.Position + takeOffsetStart;
            var follow = currentTakeBall.GetFollowData();
            var target = new Vector2(follow.position.X, follow.position.Y);
            var k = Math.Clamp(takePassTime / TAKE_MOVE_DURATION, 0f, 1f);
            Position = start + (target - start) * k;
            motion?.SetDirection(new Vector2(follow.speed.X, follow.speed.Y));
            return;
        }

        currentTakeBall = null;
        if (duringTakeEffect != null)
        {
            duringTakeEffect.UnattachBall();
            duringTakeEffect = null;
        }
        if (currentTakeFx != null)
        {
            currentTakeFx.Unattach();
            currentTakeFx = null;
        }
        if (recordFollowTrail)
            RecordTrail();
        CheckIgnoreList();
        if (motion == null)
            return;
        motion.SpeedScale = SpeedModify;
        motion.ResetCollisionCount();
        motion.Move(scaled);
    }

    public virtual void OnEndOfMove(float deltaTime)
    {
        var scalers = TimeScaleEffects;
        var scaled = deltaTime;
        for (var i = 0; i < scalers.Count; i++)
        {
            scaled = scalers[i].ProcessDeltaTime(scaled);
            scalers[i].OnEndOfUpdate(deltaTime);
        }
        timerOffset += scaled - deltaTime;

        var motion = Mover;
        if (GameTime > freeFallTime)
        {
            if (!hasShowFallFx)
            {
                // A template without the look still falls.
                startFallFx?.NewAttach(Transform).Unattach(FALL_FX_UNATTACH_DELAY);
                hasShowFallFx = true;
            }
            motion?.AccRotation(new Vector2(0f, -1f) * FREE_FALL_SPEED * scaled);
        }

        frameGravity = Vector2.Zero;
        for (var i = 0; i < gravityBallEffects.Count; i++)
            frameGravity += gravityBallEffects[i].gravityForce;
        // Also without gravity: the pull of nothing still turns the ball to face its flight after a contact.
        motion?.AccRotation(frameGravity * deltaTime);

        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].OnEndOfMove(scaled);
    }

    void RecordTrail()
    {
        followBallInfos ??= new List<BallMoveInfo>(FollowRecordNumber + 1);
        followBallInfos.Add(CurrentMoveInfo());
        if (followBallInfos.Count > FollowRecordNumber)
            followBallInfos.RemoveAt(0);
    }

    BallMoveInfo CurrentMoveInfo()
    {
        var p = Position;
        var v = Speed;
        return new BallMoveInfo(new Vector3(p.X, p.Y, 0f), new Vector3(v.X, v.Y, 0f));
    }

    /// <summary>The oldest trail sample, which a ball carried behind this one follows.</summary>
    public BallMoveInfo GetFollowData() => followBallInfos is { Count: > 0 } ? followBallInfos[0] : CurrentMoveInfo();

    /// <summary>Forgets the ignored bricks once the ball is clear of every brick.</summary>
    public void CheckIgnoreList()
    {
        if (ignoreBricks.Count > 0 && (mover == null || !mover.IsTouchBrick()))
            ignoreBricks.Clear();
    }

    /// <summary>Lets the ball slide behind <paramref name="takeBall"/> and follow its trail, passing through bricks meanwhile.</summary>
    public void TakeBy(ReflectionBall takeBall, AttachFx? takeFx, BallEffectBase? takeEffect)
    {
        if (currentTakeBall.Exists())
            return;
        currentTakeBall = takeBall;
        takeOffsetStart = Position - takeBall.Position;
        takePassTime = 0f;
        currentTakeFx = takeFx?.NewAttach(Transform);
        if (takeEffect != null)
        {
            duringTakeEffect = BallEffectBase.New(takeEffect);
            AddBallEffect(duringTakeEffect, false);
        }
        IgnoreAllBricks();
    }

    // ---- contacts -------------------------------------------------------------------------------

    /// <summary>Drops from the mover's candidates the edges of ignored bricks and those an effect lets the ball pass.</summary>
    public virtual void OnProcessReflectionEdges(List<SimpleEdge> edges)
    {
        var ignoreEdges = IgnoreEdgeBallEffects;
        for (var i = edges.Count - 1; i >= 0; i--)
        {
            var edge = edges[i];
            var drop = edge.ownerBrick != null && ignoreBricks.Contains(edge.ownerBrick);
            for (var j = 0; !drop && j < ignoreEdges.Count; j++)
                drop = ignoreEdges[j].CheckEdge(edge);
            if (drop)
                edges.RemoveAt(i);
        }
    }

    public virtual void BeforeReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].BeforeReflection(ref edge, collisionPosition);
    }

    public virtual void OnReflection(SimpleEdge edge, Vector2 collisionPosition)
    {
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].OnReflection(collisionPosition, edge);
        if (edge.ownerSpellLine != null)
            OnSpellReflection(edge.ownerSpellLine, collisionPosition);
        if (edge.ownerMainLine.Exists() && edge.ownerMainLine.isSpellLine)
            OnSpellReflection(edge.ownerMainLine, collisionPosition);
        if (edge.isBorderEdge)
            OnEdgeReflection(collisionPosition);
        else
            OnNonEdgeReflection();
        lastReflectionTime = GameTime + timerOffset;
        if (remainBounceTimes > 0)
        {
            remainBounceTimes--;
            if (remainBounceTimes == 0)
                DestroySelf();
        }
        CheckIgnoreList();
    }

    public virtual void OnSpellReflection(SpellLine line, Vector2 collisionPosition)
    {
        var working = WorkingBallEffects;
        var protect = false;
        for (var i = 0; i < working.Count; i++)
        {
            protect |= working[i].IsSpellBlockProtection();
            working[i].OnSpellReflection(line, collisionPosition);
        }
        if (!blockBySpell || protect)
            return;
        ShowBlockFx();
        isBlocked = true;
        line.OnFullBlock(this);
        for (var i = 0; i < working.Count; i++)
            working[i].OnSpellBlock(line, collisionPosition);
        DestroySelf();
    }

    // A missing block effect is simply not shown.
    void ShowBlockFx() => blockFx?.NewFx(Position).SetDirection(Speed);

    public virtual void OnSpellReflection(MainLine line, Vector2 collisionPosition)
    {
        var working = WorkingBallEffects;
        var protect = false;
        for (var i = 0; i < working.Count; i++)
        {
            protect |= working[i].IsSpellBlockProtection();
            working[i].OnSpellReflection(line, collisionPosition);
        }
        if (!blockBySpell || protect)
            return;
        ShowBlockFx();
        isBlocked = true;
        DestroySelf();
        for (var i = 0; i < working.Count; i++)
            working[i].OnSpellBlock(line, collisionPosition);
    }

    public virtual void OnEdgeReflection(Vector2 collisionPosition)
    {
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].OnEdgeReflection(collisionPosition);
    }

    /// <summary>Any reflection but off a wall keeps the ball from falling.</summary>
    public virtual void OnNonEdgeReflection() => ResetFreeFallTime();

    public virtual void AfterReflection()
    {
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].AfterReflection();
    }

    public virtual void OnBrickReflection(ReflectionBrick brick)
    {
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].OnBrickReflection(brick);
    }

    public virtual void OnEffectOutOfDuration(BallEffectBase outDurationEffect)
    {
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].OnOtherEffectOutOfDuration(outDurationEffect);
    }

    // ---- hits -----------------------------------------------------------------------------------

    /// <summary>The hit record of this ball before its effects shape it.</summary>
    public BallHitProperty GenerateHitProperty()
    {
        var hit = new BallHitProperty(baseDamage, hitSplashUnit, hitSplashRatio) { hitColor = hitColor };
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
            working[i].ProcessHitProperty(ref hit);
        return hit;
    }

    /// <summary>
    /// A hit on a brick: the effects shape the hit record and see the hit and splashed bricks; the damage
    /// of the hit and of each splash comes from <see cref="HitDamage"/>.
    /// </summary>
    public virtual void OnHit(ReflectionBrick brick)
    {
        var hit = GenerateHitProperty();
        splashBricks.Clear();
        var radius = 0.12f;
        if (hit.SplashRange > 0)
        {
            var resources = GameManager.Instance?.GeneralResourceManager;
            if (resources != null)
            {
                radius = resources.GetSplashRadius(hit.SplashRange);
                splashBricks.AddRange(brick.FindNearBricks(radius));
            }
        }
        bricks.Clear();
        bricks.Add(brick);
        var working = WorkingBallEffects;
        for (var i = 0; i < working.Count; i++)
        {
            working[i].OnHitBricks(bricks, 1f);
            working[i].OnSplashBricks(splashBricks, hit.SplashRatio);
        }
        if (damageOnHit)
        {
            HitBrick(brick, hit, false);
            for (var i = 0; i < splashBricks.Count; i++)
                HitBrick(splashBricks[i], hit, true);
        }
        var centre = brick.Center;
        if (hit.hitFx != null)
            hit.hitFx.NewFx(centre).SetScale(radius);
        if (hit.additionHitFxs != null)
            for (var i = 0; i < hit.additionHitFxs.Count; i++)
                hit.additionHitFxs[i].NewFx(centre);
    }

    /// <summary>Deals one hit's damage to a brick, the splash share of it for a splashed brick.</summary>
    public void HitBrick(ReflectionBrick brick, in BallHitProperty hitProperty, bool isSplash)
    {
        var damage = HitDamage(hitProperty, isSplash, out var record);
        brick.Damage(damage, record);
    }

    /// <summary>What one hit deals: the amount (the splash share of it for a splashed brick) and its damage record.</summary>
    public float HitDamage(in BallHitProperty hitProperty, bool isSplash, out DamageProperty record)
    {
        var damage = hitProperty.Damage;
        if (isSplash)
            damage *= hitProperty.SplashRatio;
        record = GeneralEffectDamageProperty();
        record.damageForce = MathTools.SafeNormalize(Speed) * hitForce;
        record.damageColor = hitProperty.hitColor;
        record.damageType = DamageTriggerType.Direct;
        return damage;
    }

    /// <summary>The damage record of this ball's hits: its status, shaped by its own effects that pass damage properties.</summary>
    public DamageProperty GeneralEffectDamageProperty()
    {
        var record = new DamageProperty(FinalStatus);
        for (var i = 0; i < ballEffects.Count; i++)
            if (ballEffects[i].DamagePropertyToBall)
                ballEffects[i].UpdateDamageProperty(ref record);
        return record;
    }

    // ---- leaving the field and destruction ------------------------------------------------------

    /// <summary>Called when the ball's position leaves the game area; it runs once until the ball is back inside.</summary>
    public virtual void OnExit()
    {
        if (hasExit)
            return;
        hasExit = true;
        var working = WorkingBallEffects;
        var delayed = false;
        for (var i = 0; i < working.Count; i++)
        {
            working[i].OnExit();
            delayed |= working[i].delayExit;
        }
        if (rebound)
            // As off a floor: the way back up is that of a contact with an upward normal.
            Mover?.OnCollisionChangeDir(Vector2.UnitY);
        else if (delayed)
            delayDestroyTime = GameTime + BALL_EFFECT_DELAY_EXIT_TIME;
        else if (delayExitTime > 0)
            DelayDestroySelf();
        else
            DestroySelf();
    }

    public void ResetExitFlag() => hasExit = false;

    public void Knock(Vector2 force)
    {
        if (knockFactor != 0)
            Mover?.AccRotation(force * knockFactor);
    }

    public void SelfKnock(Vector2 force) => Mover?.AccRotation(force);

    public void AddIgnoreBrick(ReflectionBrick ignoreBrick) => ignoreBricks.Add(ignoreBrick);

    /// <summary>Passes through every brick of the current enemy; with no enemy there are none.</summary>
    public void IgnoreAllBricks()
    {
        var enemy = GameManager.Instance?.EnemyManager.currentEnemy;
        if (enemy.Exists())
            ignoreBricks.AddRange(enemy.Bricks);
    }

    public void AddBounceLimit(int bounceLimit) => remainBounceTimes += bounceLimit;

    public void ResetFreeFallTime()
    {
        hasShowFallFx = false;
        freeFallTime = GameTime + freeFallDelay;
    }

    public void DelayDestroySelf() => delayDestroyTime = GameTime + delayExitTime;

    public void DelayDestroySelf(float overrideDelay) => delayDestroyTime = GameTime + overrideDelay;

    /// <summary>Marks the ball for destruction at the end of the step and tells its effects.</summary>
    public void DestroySelf()
    {
        willDestroy = true;
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].OnBallWillDestroy();
    }

    /// <summary>The end-of-step check: effects commit their removals, then a marked or overdue ball outside the field goes.</summary>
    public void CheckDestroy()
    {
        var overdue = GameTime > delayDestroyTime && !IsInGameArea();
        var count = ballEffects.Count;
        for (var i = 0; i < count && i < ballEffects.Count; i++)
            ballEffects[i].OnCheckDestroy();
        if ((willDestroy || overdue) && !completeDestroy)
            DestroyInstance();
        CheckRemoveBallEffect();
    }

    bool IsInGameArea()
    {
        var areas = GameManager.Instance?.AreaManager;
        return areas == null || areas.IsInGameArea(Position);
    }

    /// <summary>Carries out the destruction, once: effects let go, the ball leaves the manager and its object goes.</summary>
    public void DestroyInstance()
    {
        if (completeDestroy)
            return;
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].OnBallDestroy();
        willDestroy = true;
        completeDestroy = true;
        if (currentAttachFx != null)
        {
            currentAttachFx.Unattach();
            currentAttachFx = null;
        }
        Manager?.RemoveBall(this);
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].UnattachImmed();
        destroyFx?.NewFx(Position);
        CheckRemoveBallEffect();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Takes the ball off the field at once in a clear; its effects stop working first.</summary>
    public void DestroyByClear(Vector2 dir)
    {
        clearFx?.NewFx(Position).SetDirection(dir);
        for (var i = 0; i < ballEffects.Count; i++)
            ballEffects[i].DisableEffect();
        DestroyInstance();
    }

    public void OverrideMainDuration(float duration)
    {
        if (mainProjectileEffect is DurationBallEffect durationEffect)
            durationEffect.SetRemainDuration(duration);
    }

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        var text = moonValueDamageString ? MathTools.ToPercentString(baseDamage) : baseDamage.ToString(CultureInfo.InvariantCulture);
        sb.Replace(HIT_DAMAGE_KEY, text);
    }
}
