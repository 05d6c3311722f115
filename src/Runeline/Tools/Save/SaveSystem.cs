using System.Text.Json;
using Engine;

namespace Runeline;

/// <summary>
/// The process-wide holder of the current slot, its run-resume record and the settings: it reads and
/// writes their files, makes new records, applies the version steps, keeps the collection counters
/// between saves, records finished runs in the journal, and asks the cloud to upload the slot it writes.
/// A file that cannot be read is set aside and the game goes on from a new record; a write that fails
/// keeps the previous file and is reported as a warning.
/// </summary>
public sealed partial class SaveSystem
{
    public const string LAST_SAVE_INDEX_KEY = "lastSaveIndex";
    public const string SAVE_FILE = "save{0}.dat";
    public const string TEMP_SAVE_FILE = "tempsave{0}.dat";
    public const string SYSTEM_FOLDER = "system";
    public const string SYSTEM_FILE = "system.dat";
    public const string RECORD_NAME_KEY = "ui_record_name";

    /// <summary>The slot record's format version that this build writes.</summary>
    public const int SAVE_VERSION = 4;

    /// <summary>The settings record's format version that this build writes.</summary>
    public const int SYSTEM_VERSION = 2;

    /// <summary>Seconds of unscaled time between two automatic uploads of the slot.</summary>
    public const float CLOUD_SAVE_INTERVAL = 5f;

    /// <summary>The number of save slots.</summary>
    public const int SLOT_COUNT = 3;

    static SaveSystem? instance;

    public SaveData currentSaveData = new();
    public TempSaveData currentTempSaveData = new();
    public SystemSaveData currentSystemSaveData = new();

    string? currentSavePath;
    string? currentTempSavePath;
    string? currentSystemSavePath;

    Dictionary<string, int> enviCollectTimes = new();
    Dictionary<string, int> artifactCollectTimes = new();
    Dictionary<string, MonsterCollectData> monsterCollectTimes = new();

    /// <summary>Unscaled seconds before which no further upload starts.</summary>
    float nextCloudSaveTime;

    internal float NextCloudSaveTime => nextCloudSaveTime;

    // A slot whose bad file was set aside holds a new record; it must not reach the cloud, where the
    // good copy may be, before the next comparison with the cloud has finished.
    readonly int[] heldUntilComparison = [-1, -1, -1];

    // The achievement manager that holds this slot's values. A reloaded scene brings a new, empty one,
    // which takes the slot's values before its first write, so a write never drops them.
    AchievementManager? achievementsLoadedInto;

    // Paths of unreadable files that could not be set aside either: writing there would destroy them.
    readonly HashSet<string> protectedPaths = new();

    // A write failed, or another copy of the game holds the data folder, and the player has not been
    // told since: the warning waits for the menu or a pause, where it does not interrupt play.
    bool storageWarningPending;
    bool toldOfOtherCopy;

    // The last write of the current slot failed: the file is older than the record in memory.
    bool slotUnwritten;

    internal bool StorageWarningPending => storageWarningPending;

    SaveSystem() => storageWarningPending = DataFolderLock.HeldElsewhere;

    public static SaveSystem Instance
    {
        get
        {
            if (instance != null)
                return instance;
            // Assigned before loading: the after-load step reaches the saves through this property.
            instance = new SaveSystem();
            instance.Load();
            return instance;
        }
    }

    internal static void ResetInstance() => instance = null;

    // ---- slots and paths ------------------------------------------------------------------------

    public int CurrentSaveIndex => Math.Clamp(PlayerPrefs.GetInt(LAST_SAVE_INDEX_KEY, 0), 0, SLOT_COUNT - 1);

    public static string GetSavePath(int index) => FileStore.DataPath(string.Format(SAVE_FILE, index));

    public static string GetTempSavePath(int index) => FileStore.DataPath(string.Format(TEMP_SAVE_FILE, index));

    public string CurrentSavePath => currentSavePath ??= GetSavePath(CurrentSaveIndex);

    public string CurrentTempSavePath => currentTempSavePath ??= GetTempSavePath(CurrentSaveIndex);

    public string SystemSavePath => currentSystemSavePath ??= FileStore.DataPath(Path.Combine(SYSTEM_FOLDER, SYSTEM_FILE));

    static bool IsDuringGame() => GameManager.Instance is { } game && game.Exists() && game.IsDuringGame();

    /// <summary>Makes another slot the current one and loads it; ignored during a run.</summary>
    public void SetCurrentSaveIndex(int index)
    {
        if (IsDuringGame() || index < 0 || index >= SLOT_COUNT)
            return;
        PlayerPrefs.SetInt(LAST_SAVE_INDEX_KEY, index);
        try
        {
            PlayerPrefs.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not keep the chosen slot: {e.Message}");
            WarnPlayerOfStorage();
        }
        currentSavePath = GetSavePath(index);
        currentTempSavePath = GetTempSavePath(index);
        Load();
        AfterLoadUpgradeSave();
    }

    // ---- the slot record ------------------------------------------------------------------------

    /// <summary>A slot record as a freshly made slot holds it.</summary>
    public static SaveData NewSaveData() =>
        new()
        {
            magicSchool = MagicSchool.DexSchool,
            tutorialEnable = true,
            versionCheck = SAVE_VERSION,
        };

    /// <summary>
    /// Takes the slot up again in a freshly loaded scene after a run. Normally that reads the file,
    /// which the run's end has just written. When that write failed, the file is older than the run,
    /// and reading it would throw away the run's points and journal: the record in memory is kept,
    /// handed to the new scene's managers and written again.
    /// </summary>
    public void ReloadAfterRun()
    {
        if (!slotUnwritten)
        {
            Load();
            return;
        }
        AfterLoad();
        Save();
    }

    /// <summary>Reads the current slot; a missing, empty or unreadable file gives a new record, which is written at once.</summary>
    public void Load()
    {
        slotUnwritten = false;
        var path = CurrentSavePath;
        SaveData? data = null;
        var read = ReadOwnFile(path, out var text);
        var bad = read == FileRead.Failed;
        if (read == FileRead.Read && text.Length != 0)
        {
            data = TryParseSave(text, out var problem);
            if (data == null)
            {
                bad = true;
                SetAside(path, problem);
            }
        }

        if (bad)
            HoldUploadsOfCurrentSlot();
        if (data == null)
        {
            currentSaveData = NewSaveData();
            AfterLoad();
            Save();
            return;
        }
        currentSaveData = data;
        UpgradeSave(currentSaveData);
        AfterLoad();
    }

    /// <summary>A slot record parsed and checked, or null with the reason.</summary>
    static SaveData? TryParseSave(string text, out string problem)
    {
        problem = "";
        try
        {
            var data = SaveJson.Read<SaveData>(text);
            CheckUniqueKeys(data);
            return data;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            problem = e.Message;
            return null;
        }
    }

    // The counters become tables keyed by these keys, so a key held twice is no valid slot.
    static void CheckUniqueKeys(SaveData data)
    {
        var seen = new HashSet<string>();
        void Check(string key, string list)
        {
            if (!seen.Add(key))
                throw new InvalidDataException($"{list} holds \"{key}\" twice");
        }
        foreach (var e in data.enviCollectTimes)
            Check(e.key, "enviCollectTimes");
        seen.Clear();
        foreach (var a in data.artifactCollectTimes)
            Check(a.key, "artifactCollectTimes");
        seen.Clear();
        foreach (var m in data.monsterCollectTimes)
            Check(m.key, "monsterCollectTimes");
        seen.Clear();
        foreach (var i in data.achievementIntDatas)
            Check(i.achievementString, "achievementIntDatas");
        seen.Clear();
        foreach (var f in data.achievementFloatDatas)
            Check(f.achievementString, "achievementFloatDatas");
    }

    enum FileRead
    {
        Missing,
        Read,
        Failed,
    }

    // Text that is not UTF-8 is a bad file and is set aside. A file that could not be read just now (a
    // lock, a failing disk) may be whole: it stays where it is and is not written over until the next start.
    FileRead ReadOwnFile(string path, out string text)
    {
        text = "";
        if (!FileStore.Exists(path))
            return FileRead.Missing;
        try
        {
            text = FileStore.ReadText(path);
            protectedPaths.Remove(path);
            return FileRead.Read;
        }
        catch (System.Text.DecoderFallbackException e)
        {
            SetAside(path, e.Message);
            return FileRead.Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            protectedPaths.Add(path);
            Log.Warn($"could not read {path} ({e.Message}); it is left as it is and not written over until the next start.");
            return FileRead.Failed;
        }
    }

    void SetAside(string path, string problem)
    {
        if (FileStore.SetAside(path, problem) == null)
            protectedPaths.Add(path);
    }

    void HoldUploadsOfCurrentSlot() => heldUntilComparison[CurrentSaveIndex] = CloudSystem.Instance.ComparisonCount;

    /// <summary>The slot version steps up to 3; the step to 4 belongs to <see cref="AfterLoadUpgradeSave"/>.</summary>
    public static void UpgradeSave(SaveData data)
    {
        if (data.versionCheck <= 0)
        {
            data.magicSchool = MagicSchool.DexSchool;
            data.tutorialEnable = true;
            data.versionCheck = 1;
        }
        if (data.versionCheck is 1 or 2)
        {
            foreach (var record in data.journalRecord)
            {
                record.recordName = string.Format("Adventure {0}", record.recordIndex + 1);
                for (var i = 0; i < record.passedEnvis.Count; i++)
                    if (record.passedEnvis[i] == EnviType.All)
                        record.passedEnvis[i] = EnviType.DemoEnd;
            }
            data.versionCheck = 3;
        }
    }

    /// <summary>
    /// The step from version 3 to 4. Slots of version 3 already hold their achievement totals, so the
    /// step only raises the version; passing the totals through the achievement manager again would
    /// add each total to itself.
    /// </summary>
    public void AfterLoadUpgradeSave()
    {
        if (currentSaveData.versionCheck <= 3)
            currentSaveData.versionCheck = SAVE_VERSION;
    }

    /// <summary>Builds the counter tables from the slot's lists and hands the achievement values to their manager.</summary>
    void AfterLoad()
    {
        var data = currentSaveData;
        enviCollectTimes = new Dictionary<string, int>();
        foreach (var e in data.enviCollectTimes)
            enviCollectTimes[e.key] = e.times;
        artifactCollectTimes = new Dictionary<string, int>();
        foreach (var a in data.artifactCollectTimes)
            artifactCollectTimes[a.key] = a.times;
        monsterCollectTimes = new Dictionary<string, MonsterCollectData>();
        foreach (var m in data.monsterCollectTimes)
            monsterCollectTimes[m.key] = m;

        achievementsLoadedInto = null;
        var game = GameManager.Instance;
        if (game == null || !game.Exists())
            return;
        game.magicPointManager?.CalMagicData();
        if (game.achievementManager == null)
            return;
        LoadAchievements(game.achievementManager);
    }

    void LoadAchievements(AchievementManager manager)
    {
        manager.LoadFromSave(AchievementIntSave, AchievementFloatSave, ActivedAchievementOptions);
        achievementsLoadedInto = manager;
    }

    /// <summary>Writes the current slot and, when cloud save is on, uploads it at most once per <see cref="CLOUD_SAVE_INTERVAL"/>.</summary>
    public void Save()
    {
        var data = currentSaveData;
        data.enviCollectTimes.Clear();
        foreach (var (key, times) in enviCollectTimes)
            data.enviCollectTimes.Add(new EnviCollectData(key, times));
        data.artifactCollectTimes.Clear();
        foreach (var (key, times) in artifactCollectTimes)
            data.artifactCollectTimes.Add(new ArtifactCollectData(key, times));
        data.monsterCollectTimes.Clear();
        foreach (var m in monsterCollectTimes.Values)
            data.monsterCollectTimes.Add(new MonsterCollectData(m.key, m.encounterTimes, m.defeatTimes, m.perfectDefeatTimes, m.hideHolograph));

        // Without an achievement manager (outside the main scene) the stored values stay as they are.
        var game = GameManager.Instance;
        if (game != null && game.Exists() && game.achievementManager != null)
        {
            if (achievementsLoadedInto != game.achievementManager)
                LoadAchievements(game.achievementManager);
            game.achievementManager.WriteToSave(AchievementIntSave, AchievementFloatSave, ActivedAchievementOptions);
            data.completeAchievementCount = game.achievementManager.CompleteAchievementCount();
        }
        data.otherTutorial ??= new List<string>();

        slotUnwritten = !WriteFile(CurrentSavePath, SaveJson.Write(data));
        if (slotUnwritten)
            return;
        if (!CloudLogin || Time.unscaledTime <= nextCloudSaveTime)
            return;
        var cloud = CloudSystem.Instance;
        var index = CurrentSaveIndex;
        if (!cloud.LoginComparisonFinished || heldUntilComparison[index] >= cloud.ComparisonCount)
            return;
        nextCloudSaveTime = Time.unscaledTime + CLOUD_SAVE_INTERVAL;
        cloud.UploadCurrentSave();
    }

    /// <summary>Replaces a file atomically; on failure the old file stays, a warning is given and false returned.</summary>
    bool WriteFile(string path, string text)
    {
        if (protectedPaths.Contains(path))
        {
            Log.Warn($"did not write {path}: the file there could not be read, and is kept as it is.");
            WarnPlayerOfStorage();
            return false;
        }
        try
        {
            FileStore.WriteText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not write {path} ({e.Message}); the previous file is kept.");
            WarnPlayerOfStorage();
            return false;
        }
    }

    public const string STORAGE_WARNING_TITLE_KEY = "ui_save_failed_title";
    public const string STORAGE_FAILED_KEY = "ui_save_failed_desc";
    public const string STORAGE_IN_USE_KEY = "ui_save_in_use_desc";

    void WarnPlayerOfStorage()
    {
        // Under another copy every write fails for the same reason, which the player has heard.
        if (DataFolderLock.HeldElsewhere && toldOfOtherCopy)
            return;
        storageWarningPending = true;
        ShowStorageWarning();
    }

    /// <summary>
    /// Tells the player, in the warning window, that progress is not being kept: a write failed since
    /// they were last told, or another copy of the game holds the data folder. Called when the menu or
    /// a pause comes up; elsewhere the warning keeps waiting.
    /// </summary>
    public void ShowStorageWarning()
    {
        if (!storageWarningPending)
            return;
        var floating = GameManager.Instance?.FloatingUiManager;
        if (floating == null || !floating.CanShowWarning)
            return;
        storageWarningPending = false;
        toldOfOtherCopy |= DataFolderLock.HeldElsewhere;
        var language = LanguageManager.Instance;
        var descKey = DataFolderLock.HeldElsewhere ? STORAGE_IN_USE_KEY : STORAGE_FAILED_KEY;
        floating.ShowWarningWindow(
            language?.GetString(STORAGE_WARNING_TITLE_KEY, false, false) ?? STORAGE_WARNING_TITLE_KEY,
            language?.GetString(descKey, false, false) ?? descKey
        );
    }

    /// <summary>Makes the current slot a new one and writes it.</summary>
    public void ClearSave()
    {
        currentSaveData = NewSaveData();
        AfterLoad();
        Save();
    }

    /// <summary>Empties a slot, and drops its run-resume file, which would otherwise resume a run of the old save.</summary>
    public void DeleteSave(int index)
    {
        if (IsDuringGame() || index < 0 || index >= SLOT_COUNT)
            return;
        if (index == CurrentSaveIndex)
        {
            ClearSave();
            currentTempSaveData = new TempSaveData();
        }
        else
            WriteFile(GetSavePath(index), "");
        try
        {
            FileStore.Delete(GetTempSavePath(index));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove the run of the deleted slot ({e.Message}).");
        }
    }

    /// <summary>
    /// Takes a slot text from the cloud. The text is checked first: one that is not a valid slot leaves
    /// the slot's file as it is and gives false. The empty text is a valid, empty slot. The run-resume
    /// file stays.
    /// </summary>
    public bool OverrideSave(string json, int index)
    {
        if (index < 0 || index >= SLOT_COUNT)
            return false;
        if (json.Length != 0 && TryParseSave(json, out var problem) == null)
        {
            Log.Warn($"the cloud copy of slot {index} is not a valid save ({problem}); the slot on this device is kept.");
            return false;
        }
        var path = GetSavePath(index);
        protectedPaths.Remove(path);
        if (!WriteFile(path, json))
            return false;
        if (index == CurrentSaveIndex)
            Load();
        return true;
    }

    /// <summary>The raw text of a slot's file; "" when there is none.</summary>
    public static string GetSaveJson(int index) => ReadRaw(GetSavePath(index));

    /// <summary>The raw text of a slot's run-resume file; "" when there is none.</summary>
    public static string GetTempSaveJson(int index) => ReadRaw(GetTempSavePath(index));

    static string ReadRaw(string path)
    {
        if (!FileStore.Exists(path))
            return "";
        try
        {
            return FileStore.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            Log.Warn($"could not read {path}: {e.Message}");
            return "";
        }
    }

    /// <summary>A slot record from JSON, for slot summaries; text that is no valid slot gives null.</summary>
    public static SaveData? GetSaveDataFromJson(string json)
    {
        if (json.Length == 0)
            return null;
        return TryParseSave(json, out _);
    }

    /// <summary>Raises the highest world level after a run without revives, then writes the slot.</summary>
    public void RecordGameComplete()
    {
        var game = GameManager.Instance;
        if (game != null && game.magicPointManager != null && game.magicPointManager.RevivePenaltyTimes > 0)
            return;
        var data = currentSaveData;
        if (data.currentWorldLevel + 1 > data.maxWorldLevel)
            data.maxWorldLevel = data.currentWorldLevel + 1;
        Save();
    }

    // ---- properties of the slot -----------------------------------------------------------------

    public int TotalMagicPoint
    {
        get => currentSaveData.totalMagicPoint;
        set => currentSaveData.totalMagicPoint = value;
    }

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

    public int CurrentMagicBallIndex
    {
        get => currentSaveData.currentMagicBallIndex;
        set => currentSaveData.currentMagicBallIndex = value;
    }

    public MagicSchool MagicSchool
    {
        get => currentSaveData.magicSchool;
        set => currentSaveData.magicSchool = value;
    }

    /// <summary>A copy of the five world-level settings; setting one stores a copy too.</summary>
    public WorldLevelData CurrentWorldLevelData
    {
        get => currentSaveData.worldLevelData;
        set => currentSaveData.worldLevelData = value;
    }

    public bool TutorialEnable
    {
        get => currentSaveData.tutorialEnable;
        set => currentSaveData.tutorialEnable = value;
    }

    public List<string> CompletedOtherTutorial => currentSaveData.otherTutorial ??= new List<string>();
    public List<ArtifactCollectData> ArtifactCollectSave => currentSaveData.artifactCollectTimes ??= new List<ArtifactCollectData>();
    public List<MonsterCollectData> MonsterCollectSave => currentSaveData.monsterCollectTimes ??= new List<MonsterCollectData>();
    public List<EnviCollectData> EnviCollectSave => currentSaveData.enviCollectTimes ??= new List<EnviCollectData>();
    public List<AchievementIntData> AchievementIntSave => currentSaveData.achievementIntDatas ??= new List<AchievementIntData>();
    public List<AchievementFloatData> AchievementFloatSave => currentSaveData.achievementFloatDatas ??= new List<AchievementFloatData>();
    public List<string> ActivedAchievementOptions => currentSaveData.activedAchievementOption ??= new List<string>();
    public List<JournalRecord> JournalRecords => currentSaveData.journalRecord ??= new List<JournalRecord>();

    // ---- tutorial state -------------------------------------------------------------------------

    public void ResetTutorials()
    {
        currentSaveData.tutorialEnable = true;
        CompletedOtherTutorial.Clear();
    }

    public void PropertyTutorialHasShow(string key)
    {
        var shown = CompletedOtherTutorial;
        if (!shown.Contains(key))
            shown.Add(key);
    }

    /// <summary>A run with the tutorial starts at world level 0 with the first ball and the dexterous school.</summary>
    public void ResetByTutorial()
    {
        currentSaveData.currentWorldLevel = 0;
        currentSaveData.currentMagicBallIndex = 0;
        currentSaveData.magicSchool = MagicSchool.DexSchool;
    }

    // ---- journal --------------------------------------------------------------------------------

    /// <summary>Gives a new name to the journal records that carry <paramref name="recordIndex"/>.</summary>
    public void OverrideRecordName(int recordIndex, string name)
    {
        foreach (var record in JournalRecords)
            if (record.recordIndex == recordIndex)
                record.recordName = name;
    }
}
