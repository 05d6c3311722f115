/*
 * Runs a boss as a list of formations and passes the game's calls on to the one at currentPhase.
 * On start, GenerateEnemys makes the formations from the phase candidates and switches on the
 * first. A formation finds its own fall at the end of a step and calls PhaseEnemyDefeated, which
 * either starts the PhaseChange routine or reports the win. PhaseChange runs over many frames and
 * raises currentPhase only near its end, so until then damage, time and queries still reach the
 * beaten formation. The hit-point scale and magic points are only stored here; a formation
 * receives them when it comes into play.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// A boss of several formations fought one after another. Everything about bricks, hit points, movement
/// and damage goes to the formation in play; when one falls, the boss takes it apart, clears the field,
/// grows the next formation out from the old core and fights on. Only the last formation's fall ends the
/// battle.
/// </summary>
public class PhaseEnemy : Enemy, IContentChecked
{
    /// <summary>Scaled seconds before a beaten formation is taken apart.</summary>
    public const float PHASE_ANI_START_DELAY = 0.5f;

    /// <summary>Scaled seconds after the beaten formation's cores are gone.</summary>
    public const float PHASE_READY_FX = 1.2f;

    /// <summary>Outline entry played by the entering formation.</summary>
    public const int OUTLINE_ENTER_FX_INDEX = 0;

    /// <summary>Outline entry played by the leaving formation.</summary>
    public const int OUTLINE_EXIT_FX_INDEX = 1;

    /// <summary>Parent of the formations.</summary>
    public Transform? enemyRoot;

    /// <summary>The candidates of each phase, in phase order.</summary>
    public List<EnemyList> phaseSelectEnemys = new();

    /// <summary>Scale of an entering brick over the seconds since its own start; runs from 0 to 1.</summary>
    public CurveAssigner? phaseChangeBrickEnterCurve;

    /// <summary>Entrance delay of a brick for each world unit it lies from the old core, in seconds.</summary>
    public float brickEnterDelayPreDistance;

    /// <summary>Music of the last phase; none keeps the boss's music to the end.</summary>
    public AudioClip? lastPhaseBgm;

    /// <summary>Clear the battle's "Fearless" counter when the boss has entered, and report it when its last formation falls.</summary>
    [AchievementSwitch("ach_ephantfear_name")]
    public bool noFearAchievement;

    public const string NO_FEAR_ACHIEVEMENT_KEY = "ach_ephantfear_name";

    /// <summary>
    /// Indexes phaseEnemys, not phaseSelectEnemys; the two can differ when a phase had no formation
    /// to pick.
    /// </summary>
    [NonSerialized]
    int currentPhase;

    [NonSerialized]
    float hpScale = 1f;

    /// <summary>
    /// Each formation gets this whole amount when it comes into play; it is not split between the
    /// phases.
    /// </summary>
    [NonSerialized]
    int magicPointValue;

    /// <summary>
    /// Empty until GenerateEnemys has run, so the forwarding members test its count before they
    /// touch Current.
    /// </summary>
    [NonSerialized]
    List<IndividualEnemy> phaseEnemys = new();

    /// <summary>
    /// Seconds from the start of BrickEnter until each brick begins its own growth.
    /// </summary>
    [NonSerialized]
    readonly Dictionary<ReflectionBrick, float> brickDelayDict = new();

    /// <summary>
    /// Bricks still growing in; BrickEnter ends once this list is empty.
    /// </summary>
    [NonSerialized]
    readonly List<ReflectionBrick> aniBricks = new();

    public int CurrentPhase => currentPhase;

    public List<IndividualEnemy> PhaseEnemys => phaseEnemys;

    IndividualEnemy Current => phaseEnemys[currentPhase];

    public override float HpScale
    {
        get => hpScale;
        // Unlike a formation's setter, this reaches no bricks and no value bar. GenerateEnemys and
        // PhaseChange hand the value on.
        set => hpScale = value;
    }

    public override bool IsBoss => true;

    /// <summary>
    /// Counts the configured phases rather than the formations made, so it can be read before
    /// GenerateEnemys has run.
    /// </summary>
    public override int LifeNodeCount => phaseSelectEnemys.Count;

    public override void AssignMagicPoints(int magicPoints) => magicPointValue = magicPoints;

    protected override void OnStart() => GenerateEnemys();

    /// <summary>
    /// Counts from the formation being left, so it must be asked before currentPhase is raised:
    /// with three formations it holds at currentPhase 1, on the way from the second to the third.
    /// Without music for the last phase it is false.
    /// </summary>
    bool EntersLastPhase => lastPhaseBgm != null && currentPhase + 2 == phaseEnemys.Count;

    /// <summary>A phase without a formation to pick would leave the boss a phase short of its life nodes.</summary>
    public void CheckContent(ContentCheck check)
    {
        if (phaseSelectEnemys.Count == 0)
            check.Error("a phase enemy needs at least one phase in phaseSelectEnemys");
        for (var i = 0; i < phaseSelectEnemys.Count; i++)
            if (phaseSelectEnemys[i] == null || phaseSelectEnemys[i].enemyList.Count == 0)
                check.Error($"phase {i} of phaseSelectEnemys has no formation to pick");
    }

    /// <summary>Makes one formation for each phase; only the first is switched on, and it starts its entrance.</summary>
    public void GenerateEnemys()
    {
        phaseEnemys = new List<IndividualEnemy>();
        var parent = enemyRoot ?? Transform;
        for (var i = 0; i < phaseSelectEnemys.Count; i++)
        {
            var template = phaseSelectEnemys[i].RandomEnemy();
            if (template == null)
                continue;
            var copy = SceneObject.Instantiate(template, parent);
            // With MainEnemy set, the formation reports its fall to PhaseEnemyDefeated; without
            // it, the formation would send EnemyDefeated itself and end the battle at the first
            // fall.
            copy.MainEnemy = this;
            copy.Transform.LocalPosition = Vector3.Zero;
            // The count is read before the copy is added, so the first formation made sees 0 and
            // stays on.
            if (phaseEnemys.Count > 0)
                copy.SceneObject.SetActive(false);
            phaseEnemys.Add(copy);
        }
        if (phaseEnemys.Count == 0)
            return;
        var first = phaseEnemys[0];
        // The end of this animation calls ReadyForFlight for the first formation; later ones get
        // that call from PhaseChange.
        first.StartPlayEnterAnimation();
        // The scale goes in before ResetHp, which fills up to maxHp times the scale. At maxHp 200
        // and scale 1.5 the bar starts at 300; in the other order it would start at 200 of 300.
        first.HpScale = hpScale;
        first.ResetHp();
        first.AssignMagicPoints(magicPointValue);
    }

    /// <summary>The formation in play has fallen: a later phase comes in, or the battle is won.</summary>
    public void PhaseEnemyDefeated()
    {
        // With three formations, falls at currentPhase 0 and 1 lead to a change, and the fall at 2
        // wins the battle.
        if (currentPhase + 1 < phaseEnemys.Count)
        {
            GameManager.Instance?.SendEvent(GameFlowEvent.EnemyPhaseChangeStart);
            StartRoutine(PhaseChange());
        }
        else
        {
            GameManager.Instance?.SendEvent(GameFlowEvent.EnemyDefeated);
            if (noFearAchievement)
                GameManager.Instance?.AchievementManager.SendTempAchievement(NO_FEAR_ACHIEVEMENT_KEY);
        }
    }

    public override void AfterEnemyFirstEnter()
    {
        if (noFearAchievement)
            GameManager.Instance?.AchievementManager.ClearTempAchievement(NO_FEAR_ACHIEVEMENT_KEY);
    }

    IEnumerator PhaseChange()
    {
        // Both formations are held in locals because the routine spans many frames and
        // currentPhase moves on before it ends.
        var old = Current;
        var next = phaseEnemys[currentPhase + 1];
        old.DisableAllBricks();
        // From here the old formation's core and special-brick magic point streams pay nothing, as
        // both stop at this flag. The defeat payment further down does not test it.
        old.HasDefeat = true;
        yield return Wait.Seconds(PHASE_ANI_START_DELAY);
        yield return old.BrickWaves();
        var game = GameManager.Instance;
        // The music is lowered while the cores burst; the new clip follows once the next formation
        // is on.
        if (EntersLastPhase)
            game?.SoundManager?.FadeVolumeTo(VolumeState.Low);
        yield return old.CoreBursts();

        var updater = MainGameUpdater.Instance;
        // Done after the bursts have run and before the next formation is switched on, so it does
        // not wipe anything that formation queues.
        updater.ClearAdditionUpdates();
        updater.ClearDelayAction(true);
        updater.ClearSolo();
        yield return Wait.Seconds(PHASE_READY_FX);

        // This point serves twice: the field is cleared from it, and the new bricks' delays are
        // measured from it.
        var center = old.CoreBricks.Count > 0 ? old.CoreBricks[0].Center : old.EnemyCenterPos;
        game?.PlayerStatusManager.OnPhaseChange();
        game?.ClearGameField(center, true);
        game?.ValueBarManager?.NextNodeOff();
        // Unless its defeat share is 0, this also restarts the count of mana damage, so the next
        // formation's payment is not lowered by damage counted before this point.
        old.GainMagicPointByDefeate();
        next.SceneObject.SetActive(true);
        next.SpecialEnterAni?.ResetAnimation();
        // The same order as in GenerateEnemys: scale first, then the refill that depends on it.
        next.HpScale = hpScale;
        next.ResetHp();
        next.AssignMagicPoints(magicPointValue);
        old.StartOutlineFx(OUTLINE_EXIT_FX_INDEX);
        next.StartOutlineFx(OUTLINE_ENTER_FX_INDEX);
        if (EntersLastPhase)
            game?.SoundManager?.SwitchBgmClip(lastPhaseBgm);

        yield return BrickEnter(next, center);

        // Stepped by hand here, and only after BrickEnter has finished, so this entrance follows
        // the bricks' growth rather than running beside it.
        if (next.SpecialEnterAni != null)
        {
            var entrance = next.SpecialEnterAni;
            while (!entrance.IsFinished())
            {
                entrance.AnimationUpdate(Time.deltaTime);
                yield return Wait.NextFrame;
            }
        }
        old.SceneObject.SetActive(false);
        // Raised before ReadyForFlight and the end event, so that conditions, ready effects and
        // listeners that ask the boss already get the new formation.
        currentPhase++;
        next.ReadyForFlight();
        GameManager.Instance?.SendEvent(GameFlowEvent.EnemyPhaseChangeEnd);
    }

    /// <summary>The new formation's bricks grow from nothing, those nearer the old core first.</summary>
    IEnumerator BrickEnter(IndividualEnemy formation, Vector2 center)
    {
        brickDelayDict.Clear();
        aniBricks.Clear();
        // This list is refilled whenever the formation's Bricks is read, so it is copied into
        // aniBricks before the first wait.
        var all = formation.Bricks;
        for (var i = 0; i < all.Count; i++)
            if (!formation.SpecialBricks.Contains(all[i]))
                aniBricks.Add(all[i]);
        // The first core grows in even when it is listed as a special brick; other special bricks
        // keep their scale here.
        if (formation.CoreBricks.Count > 0 && !aniBricks.Contains(formation.CoreBricks[0]))
            aniBricks.Add(formation.CoreBricks[0]);
        for (var i = 0; i < aniBricks.Count; i++)
        {
            aniBricks[i].Scale = 0f;
            // At 0.1 seconds per unit, a brick 2 units from the centre starts growing after 0.2
            // seconds.
            brickDelayDict[aniBricks[i]] = Vector2.Distance(center, aniBricks[i].Center) * brickEnterDelayPreDistance;
        }
        // Without a curve the bricks get full scale on the first pass, and the loop merely waits
        // out their delays.
        var duration = phaseChangeBrickEnterCurve?.duration ?? 0f;
        var t = 0f;
        yield return Wait.NextFrame;
        while (aniBricks.Count > 0)
        {
            t += Time.deltaTime;
            // Runs backwards so that RemoveAt does not make the loop skip a brick.
            for (var i = aniBricks.Count - 1; i >= 0; i--)
            {
                var brick = aniBricks[i];
                // Negative until the brick's turn comes: with a delay of 0.2 at time 0.15 it is
                // -0.05, and the curve is read at 0.
                var local = t - brickDelayDict[brick];
                brick.Scale = phaseChangeBrickEnterCurve?.Evaluate(MathF.Max(local, 0f)) ?? 1f;
                if (local >= duration)
                {
                    // A frame usually oversteps the end, so the final scale is read at exactly the
                    // duration.
                    brick.Scale = phaseChangeBrickEnterCurve?.Evaluate(duration) ?? 1f;
                    aniBricks.RemoveAt(i);
                }
            }
            if (aniBricks.Count > 0)
                yield return Wait.NextFrame;
        }
    }

    // ---- handed to the formation in play ----------------------------------------------------------

    public override List<ReflectionBrick> Bricks => phaseEnemys.Count > 0 ? Current.Bricks : empty;

    public override List<CoreReflectionBrick> CoreBricks => phaseEnemys.Count > 0 ? Current.CoreBricks : base.CoreBricks;

    public override float FrameCurrentHp => phaseEnemys.Count > 0 ? Current.FrameCurrentHp : 0f;

    public override float CurrentHp
    {
        get => phaseEnemys.Count > 0 ? Current.CurrentHp : 0f;
        set
        {
            if (phaseEnemys.Count > 0)
                Current.CurrentHp = value;
        }
    }

    public override float MaxHp => phaseEnemys.Count > 0 ? Current.MaxHp : 0f;

    public override CoreReflectionBrick? LastDamagedCore
    {
        get => phaseEnemys.Count > 0 ? Current.LastDamagedCore : null;
        set
        {
            if (phaseEnemys.Count > 0)
                Current.LastDamagedCore = value;
        }
    }

    public override bool IsMoving => phaseEnemys.Count > 0 && Current.IsMoving;

    public override void OnPassTime(float deltaTime)
    {
        if (phaseEnemys.Count > 0)
            Current.OnPassTime(deltaTime);
    }

    public override void OnEndOfPassTime()
    {
        // A fall is found inside this call, which comes back to PhaseEnemyDefeated. PhaseChange
        // waits before it raises currentPhase, so the formation finishes its step while still in
        // play.
        if (phaseEnemys.Count > 0)
            Current.OnEndOfPassTime();
    }

    public override void OnEnemyEnterStateExit()
    {
        if (phaseEnemys.Count > 0)
            Current.OnEnemyEnterStateExit();
    }

    public override void MoveTo(Vector2 position, float moveTime, Action? afterMove)
    {
        // Moves the formation's own transform, not the boss's. The next formation therefore enters
        // at its parent's origin, wherever this one went. With no formation, afterMove is not
        // called.
        if (phaseEnemys.Count > 0)
            Current.MoveTo(position, moveTime, afterMove);
    }

    public override bool IsTouch(Vector2 center, float radius) => phaseEnemys.Count > 0 && Current.IsTouch(center, radius);

    public override void OnClear()
    {
        if (phaseEnemys.Count > 0)
            Current.OnClear();
    }

    public override void RegisterOnManaCoreBreak(Action? callback)
    {
        // The formation in play keeps the callback; it is not carried over to the next one.
        if (phaseEnemys.Count > 0)
            Current.RegisterOnManaCoreBreak(callback);
    }

    public override void OnManaCoreBreak()
    {
        if (phaseEnemys.Count > 0)
            Current.OnManaCoreBreak();
    }

    public override EventEffect? OnManaCoreBreakEvent => phaseEnemys.Count > 0 ? Current.OnManaCoreBreakEvent : null;

    public override BrickGroup? GetGroup(int index) => phaseEnemys.Count > 0 ? Current.GetGroup(index) : null;

    public override void ClearPowerAndInterrupt()
    {
        if (phaseEnemys.Count > 0)
            Current.ClearPowerAndInterrupt();
    }

    public override void GainMagicPointCoreDamage(float damage)
    {
        if (phaseEnemys.Count > 0)
            Current.GainMagicPointCoreDamage(damage);
    }

    public override void ResetHp()
    {
        if (phaseEnemys.Count > 0)
            Current.ResetHp();
    }

    public override void Heal(float amount)
    {
        if (phaseEnemys.Count > 0)
            Current.Heal(amount);
    }

    public override void BeDamaged(float damage)
    {
        // Only gathered here; the formation subtracts it in OnEndOfPassTime.
        if (phaseEnemys.Count > 0)
            Current.BeDamaged(damage);
    }

    public override void OnBrickDestroyed(ReflectionBrick brick)
    {
        if (phaseEnemys.Count > 0)
            Current.OnBrickDestroyed(brick);
    }

    /// <summary>
    /// True means the last core of the formation in play has fallen, not that the boss is beaten.
    /// </summary>
    public override bool OnCoreDestroyed(CoreReflectionBrick core) => phaseEnemys.Count > 0 && Current.OnCoreDestroyed(core);

    public override List<SimpleEdge> GeneratePossibleEdges(Vector2 center, float radius, Vector2 direction, ReflectionSetting setting) =>
        phaseEnemys.Count > 0
            ? Current.GeneratePossibleEdges(center, radius, direction, setting)
            : base.GeneratePossibleEdges(center, radius, direction, setting);

    public override List<ReflectionBrick> FindPossibleBricksByGrid(Vector2 center, float width) =>
        phaseEnemys.Count > 0 ? Current.FindPossibleBricksByGrid(center, width) : empty;

    public override void DestoryEnemy(Action? onCoresGone, Action? onFinished)
    {
        if (phaseEnemys.Count > 0)
            Current.DestoryEnemy(onCoresGone, onFinished);
        else
            base.DestoryEnemy(onCoresGone, onFinished);
    }

    public override bool CheckTutorialKey(string key) => phaseEnemys.Count > 0 && Current.CheckTutorialKey(key);

    /// <summary>
    /// Shared by all bosses and handed out as it is, so callers must not add to it.
    /// </summary>
    static readonly List<ReflectionBrick> empty = new();
}
