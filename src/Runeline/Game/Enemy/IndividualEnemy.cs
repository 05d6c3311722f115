using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// One formation of bricks around its cores, and the enemy's life bar: damage that reaches a core is
/// gathered during a game step and applied once at its end, after every brick has committed its own hit
/// points. When the hit points run out, or the last core falls, the defeat is reported once.
/// </summary>
public partial class IndividualEnemy : Enemy, IContentChecked
{
    /// <summary>Margin around the brick centres of the grid area, in world units.</summary>
    public const float BRICK_POSITION_UNIT = 0.12f;

    /// <summary>A grid cell is this many brick widths of 0.24.</summary>
    public const int COLLISION_GRID_WIDTH = 4;

    /// <summary>Unscaled maximum hit points.</summary>
    public float maxHp;

    /// <summary>The hit-point scale is always 1, whatever the spawner asks.</summary>
    public bool ignoreHpScale;

    /// <summary>The bricks that carry powers, effects, covered bricks and tutorial keys.</summary>
    public List<ReflectionBrick> specialBricks = new();

    /// <summary>Every brick of the formation, cores included.</summary>
    public List<ReflectionBrick> bricks = new();

    public List<CoreReflectionBrick> coreBricks = new();

    /// <summary>Areas that count as touching the enemy.</summary>
    public List<ReflectionIgnoreObj> additionIgnoreRange = new();

    /// <summary>The entrance; its end makes the enemy ready.</summary>
    public ScriptAnimationBase? enterScriptAnimation;

    /// <summary>Conditions of the enemy's powers, updated each step.</summary>
    public List<PowerConditionBase> powerCondition = new();

    /// <summary>The centre of the enemy; when unset the enemy's own position is used.</summary>
    public Transform? enemyCenter;

    /// <summary>Global effects started when the enemy is ready, such as armour worn by all its bricks.</summary>
    public List<GlobalEffect> defaultGlobalEffect = new();

    /// <summary>Where the ready effects start, in world units.</summary>
    public Vector2 globalEffectStart;

    /// <summary>Played when one of the player's mana cores breaks.</summary>
    public EventEffect? onManaCoreBreak;

    /// <summary>Brick groups that powers and nodes name by index.</summary>
    public List<BrickGroup> specialGroups = new();

    /// <summary>Shown during a move, at its start and at its end.</summary>
    public ParticleSystem? movingParticle;
    public ParticleSystem? moveStartParticle;
    public ParticleSystem? moveEndParticle;

    /// <summary>Played when a move starts.</summary>
    public SoundEffectObj? moveSoundRequest;

    /// <summary>The entrance of a later phase, played while its bricks grow in.</summary>
    public ScriptAnimationBase? specialEnterAni;

    /// <summary>The formation's outline: entry 0 fades it in as it enters, entry 1 out as it falls.</summary>
    public SpriteAlphaFx? outlineFx;

    /// <summary>Roots of the brick objects.</summary>
    public Transform? bricksRoot;
    public Transform? specialBricksRoot;

    /// <summary>At defeat, report the battle time to "Ten Seconds Flat".</summary>
    [AchievementSwitch("ach_crystal10s_name")]
    public bool noDualSwordAchievement;

    /// <summary>At defeat, report the seconds since the first of several cores fell to "One Net".</summary>
    [AchievementSwitch("ach_onenet_name")]
    public bool buterflyAchievement;

    /// <summary>Clear the battle's "Damage Control" counter when the enemy has entered, and report it at defeat.</summary>
    [AchievementSwitch("ach_damagecontrol_name")]
    public bool damageControlAchievement;

    /// <summary>Clear the battle's "Sunny Day" counter when the enemy has entered, and report it at defeat.</summary>
    [AchievementSwitch("ach_sunnyday_name")]
    public bool sunneyDayAchievement;

    public const string CRYSTAL_ACHIEVEMENT_KEY = "ach_crystal10s_name";
    public const string BUTTERFLY_ACHIEVEMENT_KEY = "ach_onenet_name";
    public const string DAMAGE_CONTROL_ACHIEVEMENT_KEY = "ach_damagecontrol_name";
    public const string SUNNY_DAY_ACHIEVEMENT_KEY = "ach_sunnyday_name";
    public const string ONLY_FAKE_ACHIEVEMENT_KEY = "ach_onlyfake_name";

    [NonSerialized]
    float hpScale = 1f;

    [NonSerialized]
    float currentHp;

    [NonSerialized]
    float frameDamage;

    /// <summary>Damage in one step above which the hit counts as a skill hit for the tutorial's missions.</summary>
    public const float SKILL_HIT_DAMAGE = 16f;

    [NonSerialized]
    bool hasDefeat;

    // The defeat goes out once, however many later steps still bring damage.
    [NonSerialized]
    bool defeatReported;

    [NonSerialized]
    PhaseEnemy? mainEnemy;

    [NonSerialized]
    CoreReflectionBrick? lastDamagedCore;

    /// <summary>Battle time when the first of several cores fell; NaN until then.</summary>
    [NonSerialized]
    float firstCoreDestroyTime = float.NaN;

    [NonSerialized]
    Vector2 moveStart,
        moveTarget;

    [NonSerialized]
    float moveStartTime,
        moveEndTime;

    [NonSerialized]
    bool moving;

    [NonSerialized]
    Action? afterMoveAction;

    [NonSerialized]
    bool isReady;

    [NonSerialized]
    Action? onManaCoreBreakAction;

    // Without a centre object the enemy's position at the first ask stands for its centre.
    [NonSerialized]
    Vector2? rememberedCenter;

    [NonSerialized]
    readonly List<ReflectionBrick> tempBricks = new();

    [NonSerialized]
    readonly List<ReflectionBrick> updateUseBricks = new();

    public override List<ReflectionBrick> Bricks
    {
        get
        {
            tempBricks.Clear();
            tempBricks.AddRange(bricks);
            return tempBricks;
        }
    }

    /// <summary>A copy of the bricks for the step, apart from the copy other callers get.</summary>
    public List<ReflectionBrick> UpdateUseBricks
    {
        get
        {
            updateUseBricks.Clear();
            updateUseBricks.AddRange(bricks);
            return updateUseBricks;
        }
    }

    public override List<CoreReflectionBrick> CoreBricks => coreBricks;

    public List<ReflectionBrick> SpecialBricks
    {
        get => specialBricks;
        set => specialBricks = value;
    }

    public override CoreReflectionBrick? LastDamagedCore
    {
        get => lastDamagedCore;
        set => lastDamagedCore = value;
    }

    public Transform? BricksRoot
    {
        get => bricksRoot;
        set => bricksRoot = value;
    }

    public ScriptAnimationBase? SpecialEnterAni => specialEnterAni;

    public bool HasDefeat
    {
        get => hasDefeat;
        set => hasDefeat = value;
    }

    public PhaseEnemy? MainEnemy
    {
        get => mainEnemy;
        set => mainEnemy = value;
    }

    /// <summary>The entrance is over and the grid is built.</summary>
    public bool IsReady => isReady;

    public float FirstCoreDestroyTime => firstCoreDestroyTime;

    public override float CurrentHp
    {
        get => currentHp;
        set
        {
            currentHp = value;
            UpdateHpMaterial();
        }
    }

    public override float FrameCurrentHp => CurrentHp - frameDamage;

    public override float MaxHp => maxHp * HpScale;

    public override float HpScale
    {
        get => hpScale;
        set
        {
            hpScale = ignoreHpScale ? 1f : value;
            for (var i = 0; i < bricks.Count; i++)
                bricks[i].hpScale = hpScale;
            GameManager.Instance?.ValueBarManager.SetEnemyMaxHp(MaxHp);
        }
    }

    public override bool IsMoving => moving;

    public Vector2 EnemyCenterPos
    {
        get
        {
            if (enemyCenter != null)
            {
                var c = enemyCenter.Position;
                return new Vector2(c.X, c.Y);
            }
            rememberedCenter ??= Position2;
            return rememberedCenter.Value;
        }
    }

    Vector2 Position2
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    static float GameTime => MainGameUpdater.Instance.GameTime;

    /// <summary>Every brick of the formation belongs to this enemy from its first activation on.</summary>
    protected override void OnStart()
    {
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].OwnerEnemy = this;
    }

    // ---- making and entering ----------------------------------------------------------------------

    public override Enemy New(float hpMultipy)
    {
        var copy = (IndividualEnemy)base.New(hpMultipy);
        copy.StartPlayEnterAnimation();
        copy.ResetHp();
        return copy;
    }

    public const int OUTLINE_EXIT_FX_INDEX = 1;

    public void StartOutlineFx(int index) => outlineFx?.PlayFx(index);

    public void StartPlayEnterAnimation()
    {
        if (enterScriptAnimation == null)
            return;
        enterScriptAnimation.ResetAnimation();
        enterScriptAnimation.AutoPlay(ReadyForFlight);
    }

    /// <summary>The entrance is over: conditions, covered bricks, the grid, the bricks' ready hooks, icons and looks.</summary>
    public void ReadyForFlight()
    {
        for (var i = 0; i < powerCondition.Count; i++)
            powerCondition[i].UpdateCondition(this, 0f);
        ClearCoveredBricks();
        CalGrid();
        OnReady();
        for (var i = 0; i < defaultGlobalEffect.Count; i++)
            defaultGlobalEffect[i]?.NewEffect(globalEffectStart.X, globalEffectStart.Y, 1);
        ShowCoreIcon();
        UpdateHpMaterial();
        isReady = true;
    }

    public override void ResetHp()
    {
        CurrentHp = MaxHp;
        lowestHp = CurrentHp;
        defeatReported = false;
        // A new enemy, or a new phase, shows its full bar at once rather than sliding up to it.
        GameManager.Instance?.ValueBarManager.ImmedUpdateEnemyHealthBar();
    }

    public void ResetHp(float hpScale)
    {
        HpScale = hpScale;
        ResetHp();
    }

    public void UpdateHpMaterial()
    {
        GameManager.Instance?.ValueBarManager.SetEnemyCurrentHp(currentHp);
        for (var i = 0; i < coreBricks.Count; i++)
            coreBricks[i].UpdateHpMaterial();
    }

    public void ClearCoveredBricks()
    {
        for (var i = 0; i < specialBricks.Count; i++)
        {
            var covered = specialBricks[i].CoverBricks;
            for (var j = 0; j < covered.Count; j++)
            {
                bricks.Remove(covered[j]);
                covered[j].DisableByCovered();
            }
        }
    }

    public void ShowCoreIcon()
    {
        for (var i = 0; i < coreBricks.Count; i++)
            coreBricks[i].ShowPowerIcon();
    }

    public override void SendEnemyEvent(EnemyEvent enemyEvent)
    {
        base.SendEnemyEvent(enemyEvent);
        for (var i = 0; i < powerCondition.Count; i++)
            powerCondition[i].ReciveEvent(enemyEvent);
    }

    // ---- hit points -------------------------------------------------------------------------------

    public override void Heal(float amount)
    {
        if (CurrentHp < 0)
            CurrentHp = 0;
        CurrentHp = MathF.Min(CurrentHp + amount, MaxHp);
        // Brought back to life, its next defeat is news again.
        if (CurrentHp > 0)
            defeatReported = false;
    }

    /// <summary>Gathers the damage of the step; the step's end applies it.</summary>
    public override void BeDamaged(float damage) => frameDamage += damage;

    public override bool OnCoreDestroyed(CoreReflectionBrick core)
    {
        for (var i = 0; i < coreBricks.Count; i++)
            if (coreBricks[i].TempHp > 0)
            {
                if (float.IsNaN(firstCoreDestroyTime))
                    firstCoreDestroyTime = MainGameUpdater.Instance.BattleTime;
                return false;
            }
        BeDamaged(MaxHp);
        return true;
    }

    public override void OnBrickDestroyed(ReflectionBrick brick) => GainMagicPointByDestroy(brick);

    // ---- the game step ----------------------------------------------------------------------------

    public override void OnPassTime(float deltaTime)
    {
        if (moving)
            StepMove();
        var stepBricks = UpdateUseBricks;
        for (var i = 0; i < stepBricks.Count; i++)
            stepBricks[i].OnPassTime(deltaTime);
        for (var i = 0; i < powerCondition.Count; i++)
            powerCondition[i].UpdateCondition(this, deltaTime);
    }

    void StepMove()
    {
        var now = GameTime;
        if (now < moveEndTime)
        {
            var t = Math.Clamp((now - moveStartTime) / (moveEndTime - moveStartTime), 0f, 1f);
            var p = moveStart + (moveTarget - moveStart) * t;
            Transform.Position = new Vector3(p.X, p.Y, 0f);
            MainGameUpdater.Instance.OnEnemyMove();
            return;
        }
        Transform.Position = new Vector3(moveTarget.X, moveTarget.Y, 0f);
        moving = false;
        GameManager.Instance?.BallManager.AllBallIgnoreAllBricks();
        movingParticle?.Stop();
        moveEndParticle?.Play();
        var after = afterMoveAction;
        afterMoveAction = null;
        after?.Invoke();
    }

    public override void MoveTo(Vector2 position, float moveTime, Action? afterMove)
    {
        moveStart = Position2;
        moveTarget = position;
        moveStartTime = GameTime;
        moveEndTime = GameTime + moveTime;
        afterMoveAction = afterMove;
        moving = true;
        movingParticle?.Play();
        moveStartParticle?.Play();
        moveSoundRequest?.PlaySoundEffect();
        MainGameUpdater.Instance.OnEnemyMove();
    }

    public override void OnEndOfPassTime()
    {
        var stepBricks = UpdateUseBricks;
        for (var i = 0; i < stepBricks.Count; i++)
        {
            stepBricks[i].OnEndOfPassTime();
            stepBricks[i].CheckDestroy(false);
        }
        FinishFrameDamage();
        WeakPointCheck();
    }

    /// <summary>
    /// Once every special brick with finite hit points has fallen, the player's weak-point attribute opens the
    /// enemy's weak point: one copy of the effect at the enemy's centre. Not during the first-run tutorial.
    /// </summary>
    public void WeakPointCheck()
    {
        var game = GameManager.Instance;
        if (game == null || game.SettingManager.TutorialEnable || game.GetGameAttribute(GameAttribute.WeakPoint) <= 0f)
            return;
        var effect = game.GeneralResourceManager.WeakPointEffect;
        if (effect == null || game.GlobalEffectManager.CheckUnique(effect))
            return;
        for (var i = 0; i < specialBricks.Count; i++)
            if (specialBricks[i].CurrentHp > 0 && float.IsFinite(specialBricks[i].MaxHp))
                return;
        var center = EnemyCenterPos;
        effect.NewEffect(center.X, center.Y, 1);
    }

    /// <summary>The entrance is over: the weak point may open at once, and a raised survivor level wears the enemy down.</summary>
    public override void OnEnemyEnterStateExit()
    {
        WeakPointCheck();
        var game = GameManager.Instance;
        if (game == null || ignoreHpScale || game.EnemyManager.GetWorldLevelSurvivor() <= 0)
            return;
        game.GeneralResourceManager.FatigueGlobalEffect?.NewEffect(0f, 0f, 1);
    }

    void FinishFrameDamage()
    {
        if (frameDamage <= 0)
            return;
        if (frameDamage > SKILL_HIT_DAMAGE)
            GameManager.Instance?.MissionManager?.IncAchieveMissionTimes(EMissionType.SkillHit, 1);
        CurrentHp -= frameDamage;
        frameDamage = 0;
        if (CurrentHp <= 0 && !defeatReported)
        {
            defeatReported = true;
            if (mainEnemy != null)
                mainEnemy.PhaseEnemyDefeated();
            else
                GameManager.Instance?.SendEvent(GameFlowEvent.EnemyDefeated);
            for (var i = 0; i < powerCondition.Count; i++)
                powerCondition[i].OnDestroyEnemy(this);
            ReportDefeatAchievements();
        }
        GainMagicPointByHp();
    }

    void ReportDefeatAchievements()
    {
        if (GameManager.Instance is not { } game)
            return;
        var achievements = game.AchievementManager;
        var battleTime = MainGameUpdater.Instance.BattleTime;
        if (noDualSwordAchievement)
            achievements.UpdateAchievementValue(CRYSTAL_ACHIEVEMENT_KEY, battleTime);
        // With a single core no core fell first; the report is not a number and is dropped.
        if (buterflyAchievement)
            achievements.UpdateAchievementValue(BUTTERFLY_ACHIEVEMENT_KEY, battleTime - firstCoreDestroyTime);
        if (damageControlAchievement)
            achievements.SendTempAchievement(DAMAGE_CONTROL_ACHIEVEMENT_KEY);
        if (sunneyDayAchievement)
            achievements.SendTempAchievement(SUNNY_DAY_ACHIEVEMENT_KEY);
        // Fake balls that lead the list did the work while no counting main ball was ahead of them.
        var mainBalls = game.BallManager.MainBalls;
        for (var i = 0; i < mainBalls.Count && !mainBalls[i].counterMainBall; i++)
            achievements.UpdateAchievementValue(ONLY_FAKE_ACHIEVEMENT_KEY, battleTime);
    }

    public override void AfterEnemyFirstEnter()
    {
        var achievements = GameManager.Instance?.AchievementManager;
        if (achievements == null)
            return;
        if (damageControlAchievement)
            achievements.ClearTempAchievement(DAMAGE_CONTROL_ACHIEVEMENT_KEY);
        if (sunneyDayAchievement)
            achievements.ClearTempAchievement(SUNNY_DAY_ACHIEVEMENT_KEY);
    }

    // ---- requests from the flow and the powers -----------------------------------------------------

    public override void OnClear()
    {
        for (var i = 0; i < specialBricks.Count; i++)
            specialBricks[i].OnClear();
    }

    public override void ClearPowerAndInterrupt()
    {
        for (var i = 0; i < specialBricks.Count; i++)
        {
            specialBricks[i].Interrupt();
            specialBricks[i].ClearPowerCharge();
        }
    }

    public override void RegisterOnManaCoreBreak(Action? callback) => onManaCoreBreakAction = callback;

    public override void OnManaCoreBreak() => onManaCoreBreakAction?.Invoke();

    public override EventEffect? OnManaCoreBreakEvent => onManaCoreBreak;

    public override BrickGroup? GetGroup(int index) => index >= 0 && index < specialGroups.Count ? specialGroups[index] : null;

    public List<BrickGroup> SpecialGroups => specialGroups;

    public void DisableAllBricks()
    {
        var all = Bricks;
        for (var i = 0; i < all.Count; i++)
            all[i].DisablePowerAndEffect();
    }

    public override bool CheckTutorialKey(string key)
    {
        for (var i = 0; i < specialBricks.Count; i++)
            if (specialBricks[i].CheckProperty(key))
                return true;
        return false;
    }

    // A ready effect runs for the whole battle: one that runs out, or ends at a weak clear between launches,
    // would leave the enemy without it.
    public void CheckContent(ContentCheck check)
    {
        for (var i = 0; i < defaultGlobalEffect.Count; i++)
        {
            var effect = defaultGlobalEffect[i];
            if (effect != null && (!float.IsPositiveInfinity(effect.duration) || effect.clearByWeakClear))
                check.Error($"defaultGlobalEffect {i} needs duration .inf and clearByWeakClear false, or it ends before the battle does");
        }
    }
}
