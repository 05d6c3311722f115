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

    public TempSaveTiming GetTempSaveTiming() => currentTempSaveData.tempSaveTiming;

    public bool HasTempSave => currentTempSaveData.tempSaveTiming != TempSaveTiming.None;

    /// <summary>Counts one more visit of an environment.</summary>
    public void CollectEnvi(EnvironmentSO envi)
    {
        var visits = currentSaveData.enviCollect;
        visits[envi.nameKey] = visits.TryGetValue(envi.nameKey, out var n) ? n + 1 : 1;
    }

    public int GetEnviCollectTimes(EnvironmentSO envi) => currentSaveData.enviCollect.TryGetValue(envi.nameKey, out var n) ? n : 0;

    /// <summary>Counts one more encounter of a species; a species without a name key is not recorded.</summary>
    public void EncountEnemy(EnemySpecies species)
    {
        if (species.nameKey.Length == 0)
            return;
        if (currentSaveData.enemyRecords.TryGetValue(species.nameKey, out var record))
            record.encounterTimes++;
        else
            currentSaveData.enemyRecords[species.nameKey] = new EnemyRecordData { encounterTimes = 1 };
    }

    /// <summary>Counts one more defeat of a species, and a perfect one when the run used no revive.</summary>
    public void DefeatEnemy(EnemySpecies species)
    {
        if (species.nameKey.Length == 0)
            return;
        if (!currentSaveData.enemyRecords.TryGetValue(species.nameKey, out var record))
            currentSaveData.enemyRecords[species.nameKey] = record = new EnemyRecordData { encounterTimes = 1 };
        record.defeatTimes++;
        var magicPoints = GameManager.Instance?.MagicPointManager;
        if (magicPoints == null || magicPoints.revivePenaltyTimes == 0)
            record.perfectDefeatTimes++;
    }

    public int GetEncounterTimes(EnemySpecies species) =>
        currentSaveData.enemyRecords.TryGetValue(species.nameKey, out var record) ? record.encounterTimes : 0;

    public int GetDefeatTimes(EnemySpecies species) =>
        currentSaveData.enemyRecords.TryGetValue(species.nameKey, out var record) ? record.defeatTimes : 0;

    public int MaxWorldLevel => currentSaveData.maxWorldLevel;

    public int CurrentWorldLevel => currentSaveData.currentWorldLevel;

    public bool CustomWorldLevel
    {
        get => currentSaveData.customWorldLevel;
        set => currentSaveData.customWorldLevel = value;
    }

    public WorldLevelData CurrentWorldLevelData
    {
        get => currentSaveData.worldLevelData;
        set => currentSaveData.worldLevelData = value;
    }
}
