using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// An enemy on the field: a formation of bricks around one or more cores, single or in phases. Balls,
/// powers, effects and the flow states all talk to it through these members.
/// </summary>
/// <remarks>
/// Kinds without bricks (such as the ones the route and loading work with) may leave most members as
/// they are; the defaults describe an enemy with nothing to hit.
/// </remarks>
public abstract class Enemy : Component
{
    /// <summary>The species this enemy was rolled from.</summary>
    public EnemySpecies? sourceSpecies;

    /// <summary>Read by the enemy-defeated flow state for two achievements.</summary>
    [AchievementSwitch("ach_whitehole_name")]
    public bool whiteholeAchievement;

    [AchievementSwitch("ach_spinning_name")]
    public bool spinningAchievement;

    [NonSerialized]
    float hpScale = 1f;

    [NonSerialized]
    readonly List<ReflectionBrick> aliveBricks = new();

    [NonSerialized]
    readonly List<ReflectionBrick> tempAllBricks = new();

    [NonSerialized]
    float aliveBricksCheckTime = -1f;

    public EnemySpecies? SourceSpecies
    {
        get => sourceSpecies;
        set => sourceSpecies = value;
    }

    public bool WhiteholeAchievement => whiteholeAchievement;

    public bool SpinningAchievement => spinningAchievement;

    /// <summary>The multiplier of every brick's maximum hit points; kinds with bricks pass it on to them.</summary>
    public virtual float HpScale
    {
        get => hpScale;
        set => hpScale = value;
    }

    /// <summary>The enemy's bricks (of its current phase); a copy that callers may walk while bricks change.</summary>
    public virtual List<ReflectionBrick> Bricks => noBricks;

    public virtual List<CoreReflectionBrick> CoreBricks => noCores;

    /// <summary>The enemy's hit points, committed at the end of each step.</summary>
    public virtual float CurrentHp
    {
        get => 0f;
        set { }
    }

    /// <summary>The hit points with the damage gathered so far this step taken off.</summary>
    public virtual float FrameCurrentHp => CurrentHp;

    /// <summary>The base maximum times the enemy's hit-point scale.</summary>
    public virtual float MaxHp => 0f;

    /// <summary>The core hit or destroyed last; rewards and the defeat show start from it.</summary>
    public virtual CoreReflectionBrick? LastDamagedCore
    {
        get => null;
        set { }
    }

    public virtual bool IsBoss => false;

    /// <summary>The life nodes the entrance shows: one for each phase of a boss.</summary>
    public virtual int LifeNodeCount => 0;

    /// <summary>True while the enemy slides to a new position; its bricks then take nothing and offer no edges.</summary>
    public virtual bool IsMoving => false;

    /// <summary>Whether a circle touches one of the enemy's bricks, or its centre lies in one of the enemy's extra ignore areas.</summary>
    public virtual bool IsTouch(Vector2 center, float radius) => false;

    /// <summary>The field is being cleared: the enemy's special bricks clear what they hold.</summary>
    public abstract void OnClear();

    /// <summary>One game step of the enemy and its bricks, in game seconds; nothing for an enemy without bricks.</summary>
    public virtual void OnPassTime(float deltaTime) { }

    /// <summary>The end of the step: the bricks commit their hit points and the step's damage reaches the enemy.</summary>
    public virtual void OnEndOfPassTime() { }

    /// <summary>Gives the enemy the magic points its defeat, cores and special bricks hand out.</summary>
    public virtual void AssignMagicPoints(int magicPoints) { }

    /// <summary>Credits damage dealt to a core towards the run's magic points.</summary>
    public virtual void GainMagicPointCoreDamage(float damage) { }

    /// <summary>Adds to the damage of the current step, which the enemy applies at the step's end.</summary>
    public virtual void BeDamaged(float damage) { }

    /// <summary>Raises the enemy's hit points, capped at its maximum.</summary>
    public virtual void Heal(float amount) { }

    /// <summary>Puts the hit points back to the maximum.</summary>
    public virtual void ResetHp() { }

    /// <summary>Awards the run's magic points for a destroyed brick.</summary>
    public virtual void OnBrickDestroyed(ReflectionBrick brick) { }

    /// <summary>
    /// Told when a core falls. True when no core of the enemy stands any more, in which case the enemy
    /// has taken its whole maximum as damage.
    /// </summary>
    public virtual bool OnCoreDestroyed(CoreReflectionBrick core) => false;

    /// <summary>The bricks in the grid cells around <paramref name="center"/>, then those outside the grid; a reused list.</summary>
    public virtual List<ReflectionBrick> FindPossibleBricksByGrid(Vector2 center, float width) => Bricks;

    /// <summary>The reflecting edges of the bricks near a moving circle, in the order balls must try them; a reused list.</summary>
    public virtual List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting)
    {
        noEdges.Clear();
        return noEdges;
    }

    /// <summary>Slides the enemy to <paramref name="position"/> over <paramref name="moveTime"/> game seconds.</summary>
    public virtual void MoveTo(Vector2 position, float moveTime, Action? afterMove) { }

    /// <summary>Stops every brick power's charge and firing.</summary>
    public virtual void ClearPowerAndInterrupt() { }

    /// <summary>Keeps one callback, replacing the one before, for when a mana core breaks.</summary>
    public virtual void RegisterOnManaCoreBreak(Action? callback) { }

    /// <summary>A mana core has broken: the registered callback runs.</summary>
    public virtual void OnManaCoreBreak() { }

    /// <summary>The enemy's scripted answer to a broken mana core, played before the player launches again; none for a plain enemy.</summary>
    public virtual EventEffect? OnManaCoreBreakEvent => null;

    /// <summary>The brick group at <paramref name="index"/>; none when the enemy has no such group.</summary>
    public virtual BrickGroup? GetGroup(int index) => null;

    /// <summary>Run when the entrance flow state ends (and when a later phase has come in).</summary>
    public virtual void OnEnemyEnterStateExit() { }

    /// <summary>Run once when the enemy's first entrance is over.</summary>
    public virtual void AfterEnemyFirstEnter() { }

    /// <summary>Takes the defeated formation apart; the first callback runs when every core is gone, the second at the end.</summary>
    public virtual void DestoryEnemy(Action? onCoresGone, Action? onFinished)
    {
        onCoresGone?.Invoke();
        onFinished?.Invoke();
    }

    /// <summary>Whether a brick of the enemy carries the tutorial key.</summary>
    public virtual bool CheckTutorialKey(string key) => false;

    /// <summary>Makes a copy of this template among the scene's loose objects, with its hit points scaled.</summary>
    public virtual Enemy New(float hpMultipy)
    {
        var parent = GameManager.Instance?.RootManager.EtcRoot;
        var copy = SceneObject.Instantiate(this, parent);
        copy.HpScale = hpMultipy;
        return copy;
    }

    /// <summary>Tells the flow that the entrance is over; an entrance calls it from its last step, never before its end.</summary>
    public void OnEnterFinished() => GameManager.Instance?.SendEvent(GameFlowEvent.EnemyHasEnter);

    /// <summary>Tells every brick's powers of an enemy event.</summary>
    public virtual void SendEnemyEvent(EnemyEvent enemyEvent)
    {
        CopyBricks();
        for (var i = 0; i < tempAllBricks.Count; i++)
            tempAllBricks[i].OnEnemyEvent(enemyEvent);
    }

    /// <summary>The enemy has entered: every brick gets ready.</summary>
    public virtual void OnReady()
    {
        CopyBricks();
        for (var i = 0; i < tempAllBricks.Count; i++)
            tempAllBricks[i].OnReady();
    }

    /// <summary>Cuts short whatever every brick's powers are doing.</summary>
    public void InterruptBricks()
    {
        CopyBricks();
        for (var i = 0; i < tempAllBricks.Count; i++)
            tempAllBricks[i].Interrupt();
    }

    /// <summary>
    /// The bricks still standing as of the last commit. Rebuilt at most once per game time, so a brick
    /// that falls in mid-step stays in until the next game time; the same list every call.
    /// </summary>
    public List<ReflectionBrick> AliveBricks
    {
        get
        {
            var now = MainGameUpdater.Instance.GameTime;
            if (now != aliveBricksCheckTime)
            {
                aliveBricksCheckTime = now;
                aliveBricks.Clear();
                var bricks = Bricks;
                for (var i = 0; i < bricks.Count; i++)
                    if (bricks[i].IsFrameAlive)
                        aliveBricks.Add(bricks[i]);
            }
            return aliveBricks;
        }
    }

    public void MoveBrickRendererEnterPause()
    {
        var bricks = Bricks;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].MoveRendererEnterPause();
    }

    public void MoveBrickRendererExitPause()
    {
        var bricks = Bricks;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].MoveRendererExitPause();
    }

    /// <summary>Shows or hides the warning marks of bricks with powers.</summary>
    public void SetWarningShow(bool shown)
    {
        var bricks = Bricks;
        for (var i = 0; i < bricks.Count; i++)
            bricks[i].SetWarning(shown);
    }

    void CopyBricks()
    {
        tempAllBricks.Clear();
        tempAllBricks.AddRange(Bricks);
    }

    static readonly List<ReflectionBrick> noBricks = new();
    static readonly List<CoreReflectionBrick> noCores = new();
    static readonly List<SimpleEdge> noEdges = new();
}
