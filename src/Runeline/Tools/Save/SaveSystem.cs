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
}
