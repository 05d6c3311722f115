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
public abstract class ReflectionBall : StringProcesserMono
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

    /// <summary>Shown when the ball is cleared.</summary>
    public PositionFx? clearFx;

    /// <summary>Shown when the ball is destroyed.</summary>
    public PositionFx? destroyFx;

    /// <summary>Scale of spell effects attached to the ball.</summary>
    public float spellFxScale = 1f;

    /// <summary>Opacity of spell effects attached to the ball, 0 to 1.</summary>
    public float spellFxAlpha = 1f;

    /// <summary>Extra info text keys of the ball.</summary>
    public List<string> additionalKeys = new();

    /// <summary>The base damage is shown as a percentage in descriptions.</summary>
    public bool moonValueDamageString;

    /// <summary>Marks the balls counted by a spell-line achievement.</summary>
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

    [NonSerialized]
    public BallEffectBase? mainProjectileEffect;

    /// <summary>The effect attached while this ball is carried by another.</summary>
    [NonSerialized]
    public BallEffectBase? duringTakeEffect;

    [NonSerialized]
    public ReflectionBall? currentTakeBall;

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

    /// <summary>The ball's velocity just before its latest contact.</summary>
    public Vector2 LastSpeed => mover != null ? mover.GetLastSpeed() : Vector2.Zero;

    /// <summary>The spell that last enchanted the ball enchants it again, as a repeat.</summary>
    public void RepeatSpell() => lastSpell?.EnchantBall(this, null, 0, true, true, false, false, false, null);

    public bool Counterable() => false;

    public override void ProcessValueKeyword(ref StringBuilder sb)
    {
        var text = moonValueDamageString ? MathTools.ToPercentString(baseDamage) : baseDamage.ToString(CultureInfo.InvariantCulture);
        sb.Replace(HIT_DAMAGE_KEY, text);
    }
}
