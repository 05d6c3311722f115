namespace Runeline;

/// <summary>Starts, ticks and ends the timed effects of the player's side and the enemy's side.</summary>
public sealed class GlobalEffectManager : ManagerBase
{
    /// <summary>The running effects of the enemy's side, in start order.</summary>
    [NonSerialized]
    public readonly List<GlobalEffect> enemyEffectList = new();

    [NonSerialized]
    readonly List<BrickGlobalEffect> globalBrickEffects = new();

    [NonSerialized]
    float lastUpdateGlobalBrickEffectTime;

    public List<GlobalEffect> EnemyEffectList => enemyEffectList;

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

    /// <summary>The defence factor of the first fatigue effect on the enemy's side; 1 without one.</summary>
    public float GetFatigueDefenceRate()
    {
        for (var i = 0; i < enemyEffectList.Count; i++)
            if (enemyEffectList[i] is FatigueDefenceGlobalEffect fatigue)
                return fatigue.GetDefenceRate();
        return 1f;
    }
}
