using Engine;

namespace Runeline;

/// <summary>The enemy's defence that wears down the longer a battle against a scaled-up enemy lasts.</summary>
public sealed class FatigueDefenceGlobalEffect : GlobalEffect, IContentChecked
{
    /// <summary>Battle seconds until the defence has fully worn down, before the survivor level adds to it.</summary>
    public float fatigueTimeBase;

    /// <summary>Battle seconds added for each survivor level of the run.</summary>
    public float fatigueTimePreSurvivor;

    // It must last the whole battle: a weak clear between launches would end it.
    public void CheckContent(ContentCheck check)
    {
        if (!float.IsPositiveInfinity(duration) || clearByWeakClear)
            check.Error("a fatigue effect needs duration .inf and clearByWeakClear false, or it ends before the battle does");
    }

    public float TotalFatigueTime => fatigueTimeBase + fatigueTimePreSurvivor * (GameManager.Instance?.EnemyManager.GetWorldLevelSurvivor() ?? 0);

    /// <summary>The factor on damage to the enemy: 1 as the battle starts, growing to the run's hit-point factor.</summary>
    public float GetDefenceRate()
    {
        var h = GameManager.Instance?.EnemyManager.GetGameWorldLevelMaxHealth() ?? 1f;
        return (h - 1f) * Math.Clamp(MainGameUpdater.Instance.BattleTime / TotalFatigueTime, 0f, 1f) + 1f;
    }

    /// <summary>The icon shows how much more damage the bricks take now.</summary>
    public override float GetEffectTextValue() => GetDefenceRate() - 1f;
}
