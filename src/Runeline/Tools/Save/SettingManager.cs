using Engine;

namespace Runeline;

/// <summary>
/// The game-wide face of the settings record: typed settings, the window sizes and frame rates on offer,
/// putting the frame rate and window mode into force, and the callbacks run when settings change.
/// Writing a setting does not save it; the settings screen saves when it closes.
/// </summary>
public sealed class SettingManager : ManagerBase
{
    /// <summary>The window sizes offered, in screen points.</summary>
    public List<WindowSize> windowSizeList = new();

    /// <summary>The frame rates offered, in frames per second; entry 2 is the default.</summary>
    public List<int> targetFpsList = new();

    [NonSerialized]
    public Action? onSettingChange;

    static SystemSaveData Data => SaveSystem.Instance.currentSystemSaveData;

    public float MasterVolume
    {
        get => Data.masterVolume;
        set => Data.masterVolume = value;
    }

    public float BgmVolume
    {
        get => Data.bgmVolume;
        set => Data.bgmVolume = value;
    }

    public float SeVolume
    {
        get => Data.seVolume;
        set => Data.seVolume = value;
    }

    /// <summary>Divisor of the main camera's fitted size; larger shows the field bigger.</summary>
    public float CameraScale
    {
        get => Data.cameraScale;
        set => Data.cameraScale = value;
    }

    public bool DamageText
    {
        get => Data.damageText;
        set => Data.damageText = value;
    }

    public bool SlowMode
    {
        get => Data.slowMode;
        set => Data.slowMode = value;
    }

    public int TargetFpsIndex
    {
        get => Data.targetFpsIndex;
        set => Data.targetFpsIndex = value;
    }

    public int TargetFps => targetFpsList[TargetFpsIndex];

    public int CurrentLanguageIndex
    {
        get => Data.currentLanguageIndex;
        set => Data.currentLanguageIndex = value;
    }

    public int WindowSizeIndex
    {
        get => Data.windowSizeIndex;
        set => Data.windowSizeIndex = value;
    }

    public bool FullScreen
    {
        get => Data.fullScreen;
        set => Data.fullScreen = value;
    }

    /// <summary>Stored and shown only.</summary>
    public bool CursorUi
    {
        get => Data.cursorUiEnable;
        set => Data.cursorUiEnable = value;
    }

    /// <summary>Stored and shown only.</summary>
    public float PenPressure
    {
        get => Data.penPressure;
        set => Data.penPressure = value;
    }

    /// <summary>Whether the next run starts with the tutorial; kept in the slot, not the settings.</summary>
    public bool TutorialEnable
    {
        get => SaveSystem.Instance.TutorialEnable;
        set => SaveSystem.Instance.TutorialEnable = value;
    }

    public override void OnObjectStart()
    {
        base.OnObjectStart();
        UpdateFps();
    }

    /// <summary>Puts the stored frame rate into force.</summary>
    public void UpdateFps() => ApplyTargetFps();

    /// <summary>Puts the stored frame rate into force; without a usable list entry the current rate stays.</summary>
    public void ApplyTargetFps()
    {
        var i = TargetFpsIndex;
        if (i < 0 || i >= targetFpsList.Count || targetFpsList[i] <= 0)
            return;
        GameManager.Instance?.SetFps(targetFpsList[i]);
    }

    /// <summary>
    /// Asks the program for the stored window mode: full screen, or a window of the chosen size, which
    /// the program fits to the display. An index no list entry answers asks for full screen alone.
    /// </summary>
    public void UpdateWindowMode()
    {
        var i = WindowSizeIndex;
        var size = i >= 0 && i < windowSizeList.Count ? windowSizeList[i] : default;
        Application.RequestWindowMode(size.width, size.height, FullScreen);
    }

    public void RegisterOnSettingChange(Action action) => onSettingChange += action;

    public void UnregisterOnSettingChange(Action action) => onSettingChange -= action;

    /// <summary>Tells every subscriber to apply the current settings.</summary>
    public void UpdateSetting() => onSettingChange?.Invoke();

    /// <summary>Puts the stored values into the screen's controls without firing their change events, then runs the change callbacks.</summary>
    public void LoadScene(SettingScene settingScene)
    {
        settingScene.masterVolumeSlider?.SetValueWithoutNotify(MasterVolume);
        settingScene.bgmVolumeSlider?.SetValueWithoutNotify(BgmVolume);
        settingScene.seVolumeSlider?.SetValueWithoutNotify(SeVolume);
        settingScene.cameraScaleSlider?.SetValueWithoutNotify(CameraScale);
        settingScene.penPressureSlider?.SetValueWithoutNotify(PenPressure);
        settingScene.cursorUiToggle?.SetIsOnWithoutNotify(CursorUi);
        settingScene.fullScreenToggle?.SetIsOnWithoutNotify(FullScreen);
        settingScene.damageTextToggle?.SetIsOnWithoutNotify(DamageText);
        settingScene.slowModeToggle?.SetIsOnWithoutNotify(SlowMode);

        if (settingScene.windowSizeDropdown is { } sizes)
        {
            sizes.options.Clear();
            foreach (var s in windowSizeList)
                sizes.options.Add($"{s.width} \u00d7 {s.height}");
            sizes.SetValueWithoutNotify(WindowSizeIndex);
            sizes.RefreshShownValue();
        }
        if (settingScene.targetFpsDropdown is { } rates)
        {
            rates.options.Clear();
            foreach (var f in targetFpsList)
                rates.options.Add(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
            rates.SetValueWithoutNotify(TargetFpsIndex);
            rates.RefreshShownValue();
        }
        if (settingScene.languageDropdown is { } language && language.Dropdown is { } choice && LanguageManager.Instance is { } lm)
        {
            choice.options.Clear();
            var fonts = new List<string>(lm.languageList.Count);
            foreach (var entry in lm.languageList)
            {
                choice.options.Add(entry.language);
                fonts.Add(entry.contentFont);
            }
            language.SetLanguageFonts(fonts);
            choice.SetValueWithoutNotify(CurrentLanguageIndex);
            choice.RefreshShownValue();
            language.UpdateLableFont();
        }
        UpdateSetting();
    }

    /// <summary>Writes every control's value into the settings record, in the screen's order, then runs the change callbacks.</summary>
    public void UpdateFromScene(SettingScene settingScene)
    {
        if (settingScene.masterVolumeSlider is { } master)
            MasterVolume = master.Value;
        if (settingScene.bgmVolumeSlider is { } bgm)
            BgmVolume = bgm.Value;
        if (settingScene.seVolumeSlider is { } se)
            SeVolume = se.Value;
        if (settingScene.cameraScaleSlider is { } camera)
            CameraScale = camera.Value;
        if (settingScene.penPressureSlider is { } pen)
            PenPressure = pen.Value;
        if (settingScene.cursorUiToggle is { } cursor)
            CursorUi = cursor.IsOn;
        if (settingScene.fullScreenToggle is { } full)
            FullScreen = full.IsOn;
        if (settingScene.damageTextToggle is { } damage)
            DamageText = damage.IsOn;
        if (settingScene.slowModeToggle is { } slow)
            SlowMode = slow.IsOn;
        if (settingScene.windowSizeDropdown is { } sizes)
            WindowSizeIndex = sizes.Value;
        if (settingScene.targetFpsDropdown is { } rates)
            TargetFpsIndex = rates.Value;
        if (settingScene.languageDropdown?.Dropdown is { } language)
            CurrentLanguageIndex = language.Value;
        UpdateSetting();
    }
}
