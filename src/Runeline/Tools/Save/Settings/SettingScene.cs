using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>
/// The settings screen: shows the stored values in its controls each time it opens, writes them back on
/// every change, applies frame rate, language and window mode when its controls ask, and saves on close.
/// </summary>
public sealed class SettingScene : Component
{
    public Slider? masterVolumeSlider;
    public Slider? bgmVolumeSlider;
    public Slider? seVolumeSlider;
    public Slider? cameraScaleSlider;
    public Slider? penPressureSlider;
    public Toggle? cursorUiToggle;
    public Toggle? fullScreenToggle;
    public Toggle? damageTextToggle;
    public Toggle? slowModeToggle;
    public Dropdown? windowSizeDropdown;
    public Dropdown? targetFpsDropdown;
    public LanguageDropdown? languageDropdown;

    /// <summary>Texts that show the sliders' values.</summary>
    public List<SliderValueText> sliderValueTexts = new();

    /// <summary>Its "Exit" trigger plays the close animation, whose end calls <see cref="OnCloseAnimEnd"/>.</summary>
    public Animator? animator;

    /// <summary>
    /// The screen's back-key handler: its nested windows (the cloud account and its code windows) close
    /// first, one level at a time, and the screen itself last.
    /// </summary>
    public HeadOffBack? headOffBack;

    /// <summary>Hidden whenever the screen opens.</summary>
    public List<SceneObject> deactiveOnOpen = new();

    public List<SceneObject> debugObjs = new();

    /// <summary>The controls hold the stored values; changes before that are the loading itself.</summary>
    [NonSerialized]
    public bool hasLoad;

    static SettingManager? Manager => GameManager.Instance?.SettingManager;

    public LanguageDropdown? LanguageDropdown => languageDropdown;

    // The controls tell the screen of every change; a choice that needs applying is applied after it is stored.
    protected override void OnCreate()
    {
        foreach (var slider in (ReadOnlySpan<Slider?>)[masterVolumeSlider, bgmVolumeSlider, seVolumeSlider, cameraScaleSlider, penPressureSlider])
            slider?.onValueChanged.AddListener(_ => UpdateSetting());
        foreach (var toggle in (ReadOnlySpan<Toggle?>)[cursorUiToggle, damageTextToggle, slowModeToggle])
            toggle?.onValueChanged.AddListener(_ => UpdateSetting());
        fullScreenToggle?.onValueChanged.AddListener(_ =>
        {
            UpdateSetting();
            UpdateWindowMode();
        });
        windowSizeDropdown?.onValueChanged.AddListener(_ =>
        {
            UpdateSetting();
            UpdateWindowMode();
        });
        targetFpsDropdown?.onValueChanged.AddListener(_ =>
        {
            UpdateSetting();
            UpdateFps();
        });
        languageDropdown?.Dropdown?.onValueChanged.AddListener(_ =>
        {
            UpdateSetting();
            UpdateLanguage();
        });
    }

    protected override void OnEnable()
    {
        hasLoad = false;
        Manager?.LoadScene(this);
        UpdateValueTexts();
        UpdateWindowSizeUsable();
        hasLoad = true;
        foreach (var o in deactiveOnOpen)
            o.SetActive(false);
    }

    void UpdateValueTexts()
    {
        foreach (var t in sliderValueTexts)
            t.UpdateValue();
    }

    // A window size means nothing in full screen, so it can be chosen only in a window.
    void UpdateWindowSizeUsable()
    {
        if (windowSizeDropdown != null)
            windowSizeDropdown.interactable = fullScreenToggle == null || !fullScreenToggle.IsOn;
    }

    /// <summary>Any control changed: store every value.</summary>
    public void UpdateSetting()
    {
        if (!hasLoad)
            return;
        UpdateWindowSizeUsable();
        UpdateValueTexts();
        Manager?.UpdateFromScene(this);
    }

    public void UpdateFps() => Manager?.UpdateFps();

    /// <summary>Applies the stored language at once; the caption takes the chosen language's font.</summary>
    public void UpdateLanguage()
    {
        LanguageManager.Instance?.UpdateLanguage();
        languageDropdown?.UpdateLableFont();
    }

    public void UpdateWindowMode() => Manager?.UpdateWindowMode();

    /// <summary>The next run starts with the tutorial again.</summary>
    public void ResetTutorial() => SaveSystem.Instance.ResetTutorials();

    public void HideDebug()
    {
        foreach (var o in debugObjs)
            o.SetActive(false);
    }

    /// <summary>Plays the close animation and saves: the settings always, the slot only outside a run.</summary>
    public void Close()
    {
        animator?.SetTrigger("Exit");
        var game = GameManager.Instance;
        if (game != null && !game.IsDuringGame())
            SaveSystem.Instance.Save();
        SaveSystem.Instance.SaveSystemData();
    }

    public void OnCloseAnimEnd() => GameManager.Instance?.SendEvent(GameFlowEvent.SettingExit);

    /// <summary>
    /// The back key goes back one level while the screen is shown: the back handler passes it to an open
    /// nested window first and runs its own back action (closing the screen) only when none took it.
    /// </summary>
    public void ReciveBack()
    {
        if (IsActiveAndEnabled)
            headOffBack?.Back();
    }

    /// <summary>Escape closes the whole screen, open cloud windows and all.</summary>
    public void ReciveEsc()
    {
        if (IsActiveAndEnabled)
            Close();
    }
}
