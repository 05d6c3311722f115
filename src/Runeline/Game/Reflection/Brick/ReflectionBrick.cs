using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Game.Reflection;

/// <summary>
/// One brick of an enemy formation: balls reflect off its outline and wear down its hit points, which a
/// step lowers and the step's end commits. It also hosts the brick's effects and powers.
/// </summary>
public class ReflectionBrick : Component
{
    /// <summary>World length of one grid unit; collider sizes are given in these units.</summary>
    public const float SIZE_UNIT = 0.24f;
    public const string DESTROYED_KEY = "_Destroyed";
    public const string SHADER_LERP_VALUE = "_LerpValue";
    public const string ICON_KEY_STRING = "_IconMap";
    public const string MAIN_COLOR_KEY = "_MainColor";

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

    /// <summary>Parent of the defence look instances.</summary>
    public Transform? defenceFxRoot;
    public SceneObject? warningObj;

    /// <summary>The warning marker is used only by bricks with powers.</summary>
    public bool showWarningObjWithPower = true;

    /// <summary>Scale that brick effects apply to the looks they attach.</summary>
    public float brickEffectFxScale = 1f;

    /// <summary>Shown at the centre when the enemy is ready.</summary>
    public PositionFx? readyFx;

    /// <summary>The brick shows damage numbers.</summary>
    public bool displayDamage;
    public List<BrickPower> brickPowers = new();
    public BrickInfoUi? brickInfoUi;
    public List<BrickInfoData> additionInfoDatas = new();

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
    public readonly Dictionary<(EnchantSpellSourceType, Color), DamageTextFx> dotDamageDict = new();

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

    public void SetHpScale(float mul) => hpScale = mul;

    public bool CheckProperty(string key) => tutorialKeys.Contains(key);

    public TriggerConditionProperty GenerateConditionProperty() => new(this, DamageTriggerType.None);

    /// <summary>Run by the enemy at the end of each step before the commit; a plain brick has nothing to do.</summary>
    public virtual void OnEndOfPassTime() { }

    public float Scale
    {
        set => Transform.LocalScale = new Vector3(value, value, value);
    }

    public void ResetHp() => CurrentHp = MaxHp;

    /// <summary>Runs once, when the brick first becomes active, after the enemy has scaled its hit points.</summary>
    protected override void OnStart() => CurrentHp = MaxHp;

    public virtual void UpdateHpMaterial()
    {
        var max = MaxHp;
        if (float.IsInfinity(max) || max <= 0)
            return;
        brickRenderer?.Material.SetFloat(SHADER_LERP_VALUE, Math.Clamp(CurrentHp / max, 0f, 1f));
    }

    public void RegisterOnDestroy(Action<ReflectionBrick> callback) => onBrickDestroy += callback;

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

    /// <summary>The step's end: commits the step's hit points and starts destruction once.</summary>
    public void CheckDestroy(bool forceDestroy)
    {
        if (hasCompleteDestroy)
            return;
        if (tempHp != CurrentHp)
            CurrentHp = tempHp;
        if (forceDestroy || (hasDestroyed && !startCompleteDestroy))
        {
            startCompleteDestroy = true;
            CompleteDestroy(forceDestroy);
        }
    }

    public virtual void CompleteDestroy(bool forceDestroy)
    {
        if (hasCompleteDestroy)
            return;
        ownerEnemy?.OnBrickDestroyed(this);
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].Disable();
        onBrickDestroy?.Invoke(this);
        Interrupt();
        SceneObject.SetActive(false);
        hasCompleteDestroy = true;
    }

    /// <summary>The brick's part of a game step, run before any ball moves; a switched-off brick does nothing.</summary>
    public virtual void OnPassTime(float deltaTime)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnPassTime(deltaTime);
    }

    /// <summary>The enemy has entered and is ready to fight.</summary>
    public void OnReady()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnReady();
    }

    /// <summary>The field is being cleared.</summary>
    public void OnClear()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].OnClear();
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

    public void DisablePowerAndEffect()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].Disable();
    }

    public void ShowPowerIcon()
    {
        for (var i = 0; i < brickPowers.Count; i++)
            brickPowers[i].FadeInIcon();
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

    /// <summary>The edges a circle moving along <paramref name="direction"/> may hit: none once the brick has fallen this step.</summary>
    public virtual List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction)
    {
        if (tempHp > 0 && brickCollider != null)
            return brickCollider.GeneratePossibleEdges(center, radius, this, direction);
        empty.Clear();
        return empty;
    }

    public bool IsTouchBall(Vector2 center, float radius)
    {
        var edges = GeneratePossibleEdges(center, radius, Vector2.Zero);
        if (edges.Count == 0)
            return false;
        for (var i = 0; i < edges.Count; i++)
            if (MathTools.DistancePLs(center, edges[i].end1, edges[i].end2) < radius)
                return true;
        return brickCollider!.IsPointInBrick(center);
    }
}
