namespace Runeline;

/// <summary>The run's route through environments, the moon phase, the enemy roll, the current enemy and the world level.</summary>
public sealed class EnemyManager : ManagerBase
{
    /// <summary>Added to 1 for the world's speed at each time-flow level.</summary>
    public List<float> timeflowValueByLevel = new();

    /// <summary>Added to 1 for the enemy's hit-point factor at each survivor level.</summary>
    public List<float> survivorValueByLevel = new();

    /// <summary>The speed of destroyed bricks' powers at each unyielding level; 0 keeps them still.</summary>
    public List<float> unyieldingValueByLevel = new();

    [NonSerialized]
    public Enemy? currentEnemy;

    [NonSerialized]
    public WorldLevelData currentGameWorldLevelData = new();

    [NonSerialized]
    public int currentMoonPhase;

    /// <summary>The run reached its end.</summary>
    [NonSerialized]
    public bool isGameComplete;

    /// <summary>The enemy template that the next roll must produce, as practice sets it up.</summary>
    [NonSerialized]
    public Enemy? forceEncounterEnemy;

    [NonSerialized]
    EnvironmentSO? currentEnvi;

    /// <summary>The environment the run is in.</summary>
    public EnvironmentSO? CurrentEnvi => currentEnvi;

    public void SetMoonPhase(int moon) => currentMoonPhase = moon;

    /// <summary>Makes <paramref name="toEnvi"/> the run's environment.</summary>
    public void SwitchToEnvi(EnvironmentSO toEnvi) => currentEnvi = toEnvi;

    /// <summary>The world's speed at a time-flow level; a level outside the table takes its nearest entry.</summary>
    public float GetWorldLevelTimeScale(int level)
    {
        if (timeflowValueByLevel.Count == 0)
            return 1f;
        var i = Math.Clamp(level, 0, timeflowValueByLevel.Count - 1);
        return 1f + timeflowValueByLevel[i];
    }

    /// <summary>The enemy's hit-point factor at a survivor level.</summary>
    public float GetWorldLevelMaxHealth(int level) => 1f + Entry(survivorValueByLevel, level);

    /// <summary>The speed of destroyed bricks' powers at an unyielding level; above 0 makes bricks with powers unyielded.</summary>
    public float GetWorldLevelUnyieldedValue(int level) => Entry(unyieldingValueByLevel, level);

    public float GetGameWorldLevelMaxHealth() => GetWorldLevelMaxHealth(currentGameWorldLevelData.survivorLevel);

    public float GetGameWorldLevelUnyieldedValue() => GetWorldLevelUnyieldedValue(currentGameWorldLevelData.unyieldingLevel);

    public int GetWorldLevelSurvivor() => currentGameWorldLevelData.survivorLevel;

    // A level outside a table takes its nearest entry, as the time-flow table does.
    static float Entry(List<float> table, int level) => table.Count == 0 ? 0f : table[Math.Clamp(level, 0, table.Count - 1)];
}
