using System.Text.Json;
using Engine;

namespace Runeline;

// The settings record, shared by all slots.
public sealed partial class SaveSystem
{
    /// <summary>Reads the settings; a missing or unreadable file gives new settings, which are written at once.</summary>
    public void LoadSystemData()
    {
        var path = SystemSavePath;
        SystemSaveData? data = null;
        if (ReadOwnFile(path, out var text) == FileRead.Read)
        {
            try
            {
                data = SaveJson.Read<SystemSaveData>(text);
            }
            catch (JsonException e)
            {
                SetAside(path, e.Message);
            }
        }

        if (data == null)
        {
            NewSystemSaveData();
            SaveSystemData();
            return;
        }
        currentSystemSaveData = data;
        if (data.versionCheck <= 1)
            UpgradeSystemSave();
        KeepIndexesInRange(data);
    }

    // An index that no list entry answers would stop every start: it takes its default instead.
    static void KeepIndexesInRange(SystemSaveData data)
    {
        var languages = LanguageManager.Instance is { } lm ? lm.languageList.Count : LanguageManager.LANGUAGE_COUNT;
        if (data.currentLanguageIndex < 0 || data.currentLanguageIndex >= languages)
            data.currentLanguageIndex = GetDefaultLanguageIndex();
        var fpsList = GameManager.Instance?.settingManager?.targetFpsList;
        var fpsCount = fpsList is { Count: > 0 } ? fpsList.Count : GetDefaultTargetFpsIndex() + 1;
        if (data.targetFpsIndex < 0 || data.targetFpsIndex >= fpsCount)
            data.targetFpsIndex = GetDefaultTargetFpsIndex();
    }

    /// <summary>Writes the settings to "system/system.dat"; the folder is made when missing.</summary>
    public void SaveSystemData() => WriteFile(SystemSavePath, SaveJson.Write(currentSystemSaveData));

    /// <summary>Makes new settings current, with the language of the system, and applies that language.</summary>
    public void NewSystemSaveData()
    {
        currentSystemSaveData = new SystemSaveData
        {
            currentLanguageIndex = GetDefaultLanguageIndex(),
            cursorUiEnable = false,
            fullScreen = true,
            damageText = true,
            slowMode = false,
            windowSizeIndex = 4,
            targetFpsIndex = GetDefaultTargetFpsIndex(),
            masterVolume = 0.6f,
            bgmVolume = 0.6f,
            seVolume = 0.6f,
            cameraScale = 1f,
            penPressure = 0f,
            detialRune = true,
            cloudLogin = false,
            versionCheck = SYSTEM_VERSION,
        };
        if (LanguageManager.Instance is { } language && language.Exists())
            language.UpdateLanguage();
    }

    /// <summary>Settings of version 1 or older gain the frame rate and damage numbers of version 2.</summary>
    public void UpgradeSystemSave()
    {
        var data = currentSystemSaveData;
        if (data.versionCheck > 1)
            return;
        data.targetFpsIndex = GetDefaultTargetFpsIndex();
        data.damageText = true;
        data.versionCheck = SYSTEM_VERSION;
    }

    /// <summary>Traditional Chinese (and Chinese with neither script nor region) 0, Simplified Chinese 1, any other language 2; subtags in any letter case.</summary>
    public static int GetDefaultLanguageIndex()
    {
        var tag = Application.SystemLanguage ?? "";
        var parts = tag.Replace('_', '-').Split('-');
        if (!parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return 2;
        if (parts.Length == 1)
            return 0;
        // A named script decides over the region: Simplified Chinese as written in Hong Kong is still Simplified.
        for (var i = 1; i < parts.Length; i++)
        {
            if (parts[i].Equals("Hant", StringComparison.OrdinalIgnoreCase))
                return 0;
            if (parts[i].Equals("Hans", StringComparison.OrdinalIgnoreCase))
                return 1;
        }
        for (var i = 1; i < parts.Length; i++)
            if (parts[i].ToUpperInvariant() is "TW" or "HK" or "MO")
                return 0;
        return 1;
    }

    public static int GetDefaultTargetFpsIndex() => 2;

    public int CurrentLanguageIndex
    {
        get => currentSystemSaveData.currentLanguageIndex;
        set => currentSystemSaveData.currentLanguageIndex = value;
    }

    public bool CursorUiEnable
    {
        get => currentSystemSaveData.cursorUiEnable;
        set => currentSystemSaveData.cursorUiEnable = value;
    }

    public bool FullScreen
    {
        get => currentSystemSaveData.fullScreen;
        set => currentSystemSaveData.fullScreen = value;
    }

    public bool DamageText
    {
        get => currentSystemSaveData.damageText;
        set => currentSystemSaveData.damageText = value;
    }

    public bool SlowMode
    {
        get => currentSystemSaveData.slowMode;
        set => currentSystemSaveData.slowMode = value;
    }

    public int WindowSizeIndex
    {
        get => currentSystemSaveData.windowSizeIndex;
        set => currentSystemSaveData.windowSizeIndex = value;
    }

    public int TargetFpsIndex
    {
        get => currentSystemSaveData.targetFpsIndex;
        set => currentSystemSaveData.targetFpsIndex = value;
    }

    public float MasterVolume
    {
        get => currentSystemSaveData.masterVolume;
        set => currentSystemSaveData.masterVolume = value;
    }

    public float BgmVolume
    {
        get => currentSystemSaveData.bgmVolume;
        set => currentSystemSaveData.bgmVolume = value;
    }

    public float SeVolume
    {
        get => currentSystemSaveData.seVolume;
        set => currentSystemSaveData.seVolume = value;
    }

    public float CameraScale
    {
        get => currentSystemSaveData.cameraScale;
        set => currentSystemSaveData.cameraScale = value;
    }

    public float PenPressure
    {
        get => currentSystemSaveData.penPressure;
        set => currentSystemSaveData.penPressure = value;
    }

    public bool DetialRune
    {
        get => currentSystemSaveData.detialRune;
        set => currentSystemSaveData.detialRune = value;
    }

    public bool CloudLogin
    {
        get => currentSystemSaveData.cloudLogin;
        set => currentSystemSaveData.cloudLogin = value;
    }
}
