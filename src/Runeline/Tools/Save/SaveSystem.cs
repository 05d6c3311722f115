namespace Runeline;

/// <summary>The process-wide holder of the current slot, its run-resume record and the settings.</summary>
public sealed class SaveSystem
{
    static SaveSystem? instance;

    public SaveData currentSaveData = new();
    public TempSaveData currentTempSaveData = new();
    public SystemSaveData currentSystemSaveData = new();

    public static SaveSystem Instance => instance ??= new SaveSystem();

    internal static void ResetInstance() => instance = null;

    public MagicSchool MagicSchool => currentSaveData.magicSchool;

    public int CurrentMagicBallIndex
    {
        get => currentSaveData.currentMagicBallIndex;
        set => currentSaveData.currentMagicBallIndex = value;
    }

    Dictionary<string, int> enviCollectTimes = new();
    Dictionary<string, (int encounterTimes, int defeatTimes, int perfectDefeatTimes)> monsterCollectTimes = new();

    public int MaxWorldLevel
    {
        get => currentSaveData.maxWorldLevel;
        set => currentSaveData.maxWorldLevel = value;
    }

    public int CurrentWorldLevel
    {
        get => currentSaveData.currentWorldLevel;
        set => currentSaveData.currentWorldLevel = value;
    }

    public bool CustomWorldLevel
    {
        get => currentSaveData.customWorldLevel;
        set => currentSaveData.customWorldLevel = value;
    }

    /// <summary>A copy of the five world-level settings; setting one stores a copy too.</summary>
    public WorldLevelData CurrentWorldLevelData
    {
        get => currentSaveData.worldLevelData;
        set => currentSaveData.worldLevelData = value;
    }

    /// <summary>Counts one more visit of an environment, by its name key.</summary>
    public void CollectEnvi(string enviNameKey)
    {
        if (string.IsNullOrEmpty(enviNameKey))
            return;
        enviCollectTimes[enviNameKey] = GetEnviCollectTimes(enviNameKey) + 1;
    }

    public int GetEnviCollectTimes(string enviNameKey) => enviCollectTimes.TryGetValue(enviNameKey, out var n) ? n : 0;

    /// <summary>Counts a meeting with a species, by its name key.</summary>
    public void EncountEnemy(string speciesKey)
    {
        if (string.IsNullOrEmpty(speciesKey))
            return;
        var m = monsterCollectTimes.GetValueOrDefault(speciesKey);
        monsterCollectTimes[speciesKey] = (m.encounterTimes + 1, m.defeatTimes, m.perfectDefeatTimes);
    }

    /// <summary>Counts a defeat; it is perfect while the run has used no revive. A species never met counts as met once.</summary>
    public void DefeatEnemy(string speciesKey)
    {
        if (string.IsNullOrEmpty(speciesKey))
            return;
        var game = GameManager.Instance;
        var perfect = game != null && game.magicPointManager != null && game.magicPointManager.RevivePenaltyTimes > 0 ? 0 : 1;
        if (!monsterCollectTimes.TryGetValue(speciesKey, out var m))
            m = (1, 0, 0);
        monsterCollectTimes[speciesKey] = (m.encounterTimes, m.defeatTimes + 1, m.perfectDefeatTimes + perfect);
    }

    public int GetEncounterTimes(string speciesKey) => monsterCollectTimes.TryGetValue(speciesKey, out var m) ? m.encounterTimes : 0;

    public int GetDefeatTimes(string speciesKey) => monsterCollectTimes.TryGetValue(speciesKey, out var m) ? m.defeatTimes : 0;

    public TempSaveTiming GetTempSaveTiming() => currentTempSaveData.tempSaveTiming;

    public bool HasTempSave => currentTempSaveData.tempSaveTiming != TempSaveTiming.None;
}
