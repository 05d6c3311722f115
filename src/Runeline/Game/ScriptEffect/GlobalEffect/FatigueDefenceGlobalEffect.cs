namespace Runeline;

/// <summary>The enemy's defence that wears down the longer a battle against a scaled-up enemy lasts.</summary>
public sealed class FatigueDefenceGlobalEffect : GlobalEffect
{
    /// <summary>Battle seconds until the defence has fully worn down, before the survivor level adds to it.</summary>
    public float fatigueTimeBase;

    /// <summary>Battle seconds added for each survivor level of the run.</summary>
    public float fatigueTimePreSurvivor;

    public float TotalFatigueTime => fatigueTimeBase + fatigueTimePreSurvivor * (GameManager.Instance?.EnemyManager.GetWorldLevelSurvivor() ?? 0);

    /// <summary>The factor on damage to the enemy: 1 as the battle starts, growing to the run's hit-point factor.</summary>
    public float GetDefenceRate()
    {
        var h = GameManager.Instance?.EnemyManager.GetGameWorldLevelMaxHealth() ?? 1f;
        return (h - 1f) * Math.Clamp(MainGameUpdater.Instance.BattleTime / TotalFatigueTime, 0f, 1f) + 1f;
    }
}
