using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Generators;

namespace Runeline;

/// <summary>Starts, ticks and ends the timed effects of the player's side and the enemy's side.</summary>
public sealed class GlobalEffectManager : ManagerBase
{
    /// <summary>Base offset of the enemy's effect bar, in world units.</summary>
    public const float ENEMY_OFFSET_BASE = 1.1f;

    /// <summary>Extra offset of the enemy's effect bar per enemy life node, in world units.</summary>
    public const float ENEMY_OFFSET_PRE_NODE = 0.5f;

    /// <summary>The running effects of the player's side, in start order.</summary>
    [NonSerialized]
    public readonly List<GlobalEffect> playerEffectList = new();

    /// <summary>The running effects of the enemy's side, in start order.</summary>
    [NonSerialized]
    public readonly List<GlobalEffect> enemyEffectList = new();

    /// <summary>Effects ended during this step; they leave the side lists at its end, so no walk is disturbed.</summary>
    [NonSerialized]
    readonly List<GlobalEffect> removedEffectList = new();

    [NonSerialized]
    readonly Dictionary<string, GlobalEffect> uniqueEffectDict = new();

    [NonSerialized]
    readonly List<BrickGlobalEffect> globalBrickEffects = new();

    [NonSerialized]
    float lastUpdateGlobalBrickEffectTime;

    [NonSerialized]
    float enemyIconOffset = ENEMY_OFFSET_BASE;

    /// <summary>The prophecy projectile, launched from time to time while the player has the prophecy attribute.</summary>
    public ReflectionBall? prophecyBall;

    /// <summary>Where the prophecy ball starts.</summary>
    public PointGeneratetorBase? prephecyPos;

    /// <summary>Seconds between prophecies at attribute level 1.</summary>
    public float baseProphecyInterval = 10f;

    /// <summary>How much faster prophecies come for each attribute level above 1.</summary>
    public float prophecyRatePerLevel;

    [NonSerialized]
    readonly List<BallEffectBase> globalBallEffects = new();

    [NonSerialized]
    float lastUpdateGlobalBallEffectTime;

    /// <summary>Game time of the next prophecy; infinite while a prophecy ball is out.</summary>
    [NonSerialized]
    float nextProphecyTime = float.PositiveInfinity;

    [NonSerialized]
    ReflectionBall? currentProphencyBall;

    /// <summary>The battle display's rows of effect icons, one for each side.</summary>
    public GlobalEffectUi? playerGlobalEffectUi;

    public GlobalEffectUi? enemyGlobalEffectUi;

    public List<GlobalEffect> PlayerEffectList => playerEffectList;

    public List<GlobalEffect> EnemyEffectList => enemyEffectList;

    /// <summary>How far the enemy's effect bar sits from its anchor, in world units.</summary>
    public float EnemyIconOffset => enemyIconOffset;

    public void RegisterEffect(GlobalEffect effect)
    {
        if (effect.Faction == ReflectionFaction.Enemy)
            enemyEffectList.Add(effect);
        else
            playerEffectList.Add(effect);
        if (!string.IsNullOrEmpty(effect.UniqueString))
            uniqueEffectDict[effect.UniqueString] = effect;
        if (effect.Faction == ReflectionFaction.Enemy)
            enemyGlobalEffectUi?.RefreshGlobalEffect(enemyEffectList);
        else
            playerGlobalEffectUi?.RefreshGlobalEffect(playerEffectList);
    }

    /// <summary>Both rows of icons show the effects as they run now.</summary>
    public void ReflashIcon()
    {
        playerGlobalEffectUi?.RefreshGlobalEffect(playerEffectList);
        enemyGlobalEffectUi?.RefreshGlobalEffect(enemyEffectList);
    }

    /// <summary>Frees the effect's key at once; the effect leaves its side list at the end of the step.</summary>
    public void RemoveEffect(GlobalEffect effect)
    {
        if (!removedEffectList.Contains(effect))
            removedEffectList.Add(effect);
        if (!string.IsNullOrEmpty(effect.UniqueString) && uniqueEffectDict.TryGetValue(effect.UniqueString, out var held) && held == effect)
            uniqueEffectDict.Remove(effect.UniqueString);
    }

    public bool CheckUnique(GlobalEffect effect) => GetUniqueEffect(effect) != null;

    /// <summary>The running copy under the effect's unique key; none for an empty key.</summary>
    public GlobalEffect? GetUniqueEffect(GlobalEffect effect)
    {
        if (string.IsNullOrEmpty(effect.UniqueString))
            return null;
        return uniqueEffectDict.TryGetValue(effect.UniqueString, out var running) ? running : null;
    }

    public void CheckRemove()
    {
        // An ended effect's icon leaves with it. With nothing ended the rows already show this step's
        // effects, refreshed as the step passed.
        if (DropRemoved())
            ReflashIcon();
    }

    bool DropRemoved()
    {
        var removed = removedEffectList.Count > 0;
        for (var i = 0; i < removedEffectList.Count; i++)
        {
            var effect = removedEffectList[i];
            if (!playerEffectList.Remove(effect))
                enemyEffectList.Remove(effect);
        }
        removedEffectList.Clear();
        return removed;
    }

    /// <summary>
    /// Ends every effect of both sides; a clear that is not forced spares the effects that survive a
    /// weak clear (a kind may also weaken itself instead of ending).
    /// </summary>
    public void ClearAllEffect(bool forceClear)
    {
        ClearSide(playerEffectList, forceClear);
        ClearSide(enemyEffectList, forceClear);
        DropRemoved();
        // Also when nothing ended: a weak clear may only weaken an effect, and no step may pass before
        // the rows are seen again.
        ReflashIcon();
    }

    void ClearSide(List<GlobalEffect> side, bool forceClear)
    {
        // An effect that already ended this step is still listed; ending it again would run its end twice.
        for (var i = 0; i < side.Count; i++)
            if ((forceClear || side[i].ClearByWeakClear) && !removedEffectList.Contains(side[i]))
                side[i].EndEffect(forceClear);
    }

    public void UpdateSetIconOffsetByLifeNode(int lifeNodes)
    {
        enemyIconOffset = ENEMY_OFFSET_BASE + ENEMY_OFFSET_PRE_NODE * lifeNodes;
        enemyGlobalEffectUi?.SetIconOffset(enemyIconOffset);
    }

    public override void OnGamePassTime(float deltaTime)
    {
        base.OnGamePassTime(deltaTime);
        for (var i = 0; i < playerEffectList.Count; i++)
            playerEffectList[i].OnPassTime(deltaTime);
        for (var i = 0; i < enemyEffectList.Count; i++)
            enemyEffectList[i].OnPassTime(deltaTime);
        ProphecyPassTime();
        // The icons' numbers follow values that change with time (fatigue, frost, gathered stacks).
        ReflashIcon();
    }

    /// <summary>Seconds between prophecies at the player's attribute level.</summary>
    public float ProphecyInterval =>
        baseProphecyInterval / (((GameManager.Instance?.GetGameAttribute(GameAttribute.Prophecy) ?? 0f) - 1f) * prophecyRatePerLevel + 1f);

    public override void OnBattleReady()
    {
        base.OnBattleReady();
        nextProphecyTime = MainGameUpdater.Instance.GameTime + ProphecyInterval;
    }

    // One prophecy ball at a time; the next interval counts from the step that finds the last one gone.
    void ProphecyPassTime()
    {
        if (!((GameManager.Instance?.GetGameAttribute(GameAttribute.Prophecy) ?? 0f) > 0f))
            return;
        var now = MainGameUpdater.Instance.GameTime;
        if (float.IsFinite(nextProphecyTime))
        {
            if (now > nextProphecyTime)
            {
                nextProphecyTime = float.PositiveInfinity;
                if (prophecyBall != null)
                {
                    var at = prephecyPos?.GetPoint() ?? System.Numerics.Vector2.Zero;
                    currentProphencyBall = ProjectileFunc.Launch(prophecyBall, at, System.Numerics.Vector2.UnitY, 0f, (SceneObject?)null);
                }
            }
        }
        else if (!currentProphencyBall.Exists())
            nextProphecyTime = now + ProphecyInterval;
    }

    public override void OnGameEndOfPassTime()
    {
        base.OnGameEndOfPassTime();
        // An end test may end an effect whose end starts another; walk by count so the walk survives it.
        for (var i = 0; i < playerEffectList.Count; i++)
            if (!removedEffectList.Contains(playerEffectList[i]))
                playerEffectList[i].OnEndOfPassTime();
        for (var i = 0; i < enemyEffectList.Count; i++)
            if (!removedEffectList.Contains(enemyEffectList[i]))
                enemyEffectList[i].OnEndOfPassTime();
        CheckRemove();
    }

    /// <summary>The enemy side's brick-wide effects, in list order; rebuilt at most once per game time.</summary>
    public List<BrickGlobalEffect> GetGlobalBrickEffects()
    {
        var now = MainGameUpdater.Instance.GameTime;
        if (lastUpdateGlobalBrickEffectTime != now)
        {
            lastUpdateGlobalBrickEffectTime = now;
            globalBrickEffects.Clear();
            for (var i = 0; i < enemyEffectList.Count; i++)
                if (enemyEffectList[i] is BrickGlobalEffect brickEffect)
                    globalBrickEffects.Add(brickEffect);
        }
        return globalBrickEffects;
    }

    /// <summary>The shared ball effects of the player side's ball-effect effects, in list order; rebuilt at most once per game time.</summary>
    public List<BallEffectBase> GetGlobalBallEffects()
    {
        var now = MainGameUpdater.Instance.GameTime;
        if (lastUpdateGlobalBallEffectTime != now)
        {
            lastUpdateGlobalBallEffectTime = now;
            globalBallEffects.Clear();
            for (var i = 0; i < playerEffectList.Count; i++)
                if (playerEffectList[i] is BallEffectGlobalEffect { AllBallEffect: BallEffectBase shared })
                    globalBallEffects.Add(shared);
        }
        return globalBallEffects;
    }

    /// <summary>
    /// Adds the shared ball effects a ball works with besides its own: an enemy projectile takes those of the
    /// enemy side, a player ball those of the player side (only main balls the ones meant for main balls),
    /// and a ball of neither side none.
    /// </summary>
    public void AddSharedBallEffects(ReflectionBall ball, List<BallEffectBase> into)
    {
        var side = ball.Faction switch
        {
            ReflectionFaction.Enemy => enemyEffectList,
            ReflectionFaction.Witch => playerEffectList,
            _ => null,
        };
        if (side == null)
            return;
        for (var i = 0; i < side.Count; i++)
            if (
                side[i] is BallEffectGlobalEffect { AllBallEffect: BallEffectBase shared } global
                && (!global.OnlyWorkOnMain || side == enemyEffectList || ball.IsMainBall())
            )
                into.Add(shared);
    }

    /// <summary>The factor on the spell lines' time: the product of the player side's spell-line effects.</summary>
    public float SpellLinePassTimeScale
    {
        get
        {
            var scale = 1f;
            for (var i = 0; i < playerEffectList.Count; i++)
                if (playerEffectList[i] is SpellLineGlobalEffect line)
                    scale *= line.GetPassTimeScale();
            return scale;
        }
    }

    /// <summary>Adds the stacked bonus of every status effect on the player's side to a ball's status.</summary>
    public void ProcessStatus(ref Runeline.Tools.Statuses.SnapshotValueStatus status)
    {
        for (var i = 0; i < playerEffectList.Count; i++)
            if (playerEffectList[i] is BallStatusGlobalEffect bonus)
                bonus.ProcessStatus(ref status);
    }

    /// <summary>Whether the player is stunned: a stun effect runs on the player's side.</summary>
    public bool IsStunByGlobalEffect()
    {
        for (var i = 0; i < playerEffectList.Count; i++)
            if (playerEffectList[i] is StunGlobalEffect)
                return true;
        return false;
    }

    /// <summary>The count of the first prophecy effect on the player's side; 0 without one.</summary>
    public int GetProphecy()
    {
        for (var i = 0; i < playerEffectList.Count; i++)
            if (playerEffectList[i] is ProphecyGlobalEffect prophecy)
                return prophecy.Stack;
        return 0;
    }

    /// <summary>The defence factor of the first fatigue effect on the enemy's side; 1 without one.</summary>
    public float GetFatigueDefenceRate()
    {
        for (var i = 0; i < enemyEffectList.Count; i++)
            if (enemyEffectList[i] is FatigueDefenceGlobalEffect fatigue)
                return fatigue.GetDefenceRate();
        return 1f;
    }
}
