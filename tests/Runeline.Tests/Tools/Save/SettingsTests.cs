/*
 * Checks that the player's settings apply when changed, reach the system file and come back after
 * a restart, and that the settings screen shows and edits them. StartGame gives the tests a game
 * with a fixed list of frame rates and window sizes, so an index has a known meaning. A restart is
 * played by saving, calling RunelineRuntime.ResetAll and starting again in the same data folder.
 * Tests of the screen build it with Screen, whose controls must be in place before Open shows it;
 * a change then goes in through a control and is read back from the setting manager, the engine or
 * the file.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Tools.Save;

public class SettingsTests
{
    /// <summary>
    /// WindowSizeIndex and the size dropdown's value are positions in this list, and the tests
    /// assert on them: 0 is 540 by 960, 1 is 720 by 1280, 4 is the last. Reordering or inserting
    /// entries changes what they expect.
    /// </summary>
    static readonly List<WindowSize> Sizes = [new(540, 960), new(720, 1280), new(900, 1600), new(1080, 1920), new(1440, 2560)];

    /// <summary>
    /// xUnit makes a new instance for each test case, each InlineData row included, so the reset
    /// comes before them all.
    /// </summary>
    public SettingsTests() => TestGame.Reset();

    /// <summary>
    /// Also serves as the second start after a ResetAll. One frame runs before it returns, so
    /// callers see the settings after a frame and not straight after construction.
    /// </summary>
    static GameManager StartGame()
    {
        var game = TestGame.Start(g =>
        {
            g.settingManager.targetFpsList = [30, 45, 60, 120];
            // The spread makes a new list, so a change to the manager's list cannot reach the next
            // test through the static one.
            g.settingManager.windowSizeList = [.. Sizes];
        });
        EngineHost.RunFrame(0.02f);
        return game;
    }

    [Fact]
    public void Every_setting_survives_a_restart_and_the_stored_frame_rate_window_and_volumes_apply_at_start()
    {
        var game = StartGame();
        // A first start runs at the third frame rate, full screen.
        Assert.Equal(60, Time.targetFrameRate);
        Assert.True(Application.TakeWindowModeRequest(out _, out _, out var full));
        Assert.True(full);

        var s = game.settingManager;
        // These values differ from the starting ones the tests show (master volume 0.6, full
        // screen, size 4, rate 2), so a setting that was not stored would come back different.
        s.MasterVolume = 0.4f;
        s.BgmVolume = 0.5f;
        s.SeVolume = 0.3f;
        s.CameraScale = 1.5f;
        s.PenPressure = 0.7f;
        s.CursorUi = true;
        s.FullScreen = false;
        s.WindowSizeIndex = 1;
        s.TargetFpsIndex = 3;
        s.CurrentLanguageIndex = 1;
        s.DamageText = false;
        s.SlowMode = true;
        SaveSystem.Instance.SaveSystemData();

        // The constructor's reset is not repeated here, because the file just written has to
        // outlive the restart.
        RunelineRuntime.ResetAll();
        // Set after ResetAll, so it holds for the second start whatever the reset does to it.
        Log.ThrowOnHookFailure = true;
        game = StartGame();
        s = game.settingManager;
        Assert.Equal(
            (0.4f, 0.5f, 0.3f, 1.5f, 0.7f, true, false, 1, 3, 1, false, true),
            (
                s.MasterVolume,
                s.BgmVolume,
                s.SeVolume,
                s.CameraScale,
                s.PenPressure,
                s.CursorUi,
                s.FullScreen,
                s.WindowSizeIndex,
                s.TargetFpsIndex,
                s.CurrentLanguageIndex,
                s.DamageText,
                s.SlowMode
            )
        );
        Assert.Equal(120, Time.targetFrameRate);
        // Index 3 is 120 frames a second, so the update interval follows the stored rate too.
        Assert.Equal(1f / 120f, game.UpdateInterval, 6);
        Assert.True(Application.TakeWindowModeRequest(out var width, out var height, out full));
        Assert.Equal((720, 1280, false), (width, height, full));
        // Master 0.4 times music 0.5 gives 0.2.
        Assert.Equal(0.2f, game.bgmManager.bgmSource!.volume, 5);
    }

    [Fact]
    public void A_stored_frame_rate_outside_the_list_starts_at_the_default_entry()
    {
        StartGame();
        // The list has four entries, 0 to 3. Writing 9 through the save system puts it in the file
        // without passing through the setting manager, which meets it at the next start. It then
        // takes index 2, as on a first start, and not the nearest valid index, 3.
        SaveSystem.Instance.TargetFpsIndex = 9;
        SaveSystem.Instance.SaveSystemData();
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        var game = StartGame();
        Assert.Equal(2, game.settingManager.TargetFpsIndex);
        Assert.Equal(60, Time.targetFrameRate);
    }

    /// <summary>
    /// A settings screen put together in code: a root with the scene component and one child per
    /// control.
    /// </summary>
    sealed class Screen
    {
        public readonly SettingScene scene;

        public Screen()
        {
            var root = new SceneObject("Settings", rectTransform: true);
            // The root is off while the controls are assigned, so the scene component first
            // becomes active in Open, when its fields are filled.
            root.SetActive(false);
            scene = root.AddComponent<SettingScene>();
            scene.masterVolumeSlider = Control<Slider>(root, "Master");
            scene.bgmVolumeSlider = Control<Slider>(root, "Music");
            scene.seVolumeSlider = Control<Slider>(root, "Effects");
            scene.cameraScaleSlider = Control<Slider>(root, "Camera");
            // The opening test stores a scale of 1.25, which has to lie inside the slider's range
            // to be shown unchanged.
            scene.cameraScaleSlider.minValue = 0.5f;
            scene.cameraScaleSlider.maxValue = 2f;
            scene.penPressureSlider = Control<Slider>(root, "Pen");
            scene.cursorUiToggle = Control<Toggle>(root, "Cursor");
            scene.fullScreenToggle = Control<Toggle>(root, "Full screen");
            scene.damageTextToggle = Control<Toggle>(root, "Damage");
            scene.slowModeToggle = Control<Toggle>(root, "Slow");
            var volumeText = Control<Runeline.Tools.Objects.SliderValueText>(root, "Master value");
            volumeText.targetSlider = scene.masterVolumeSlider;
            volumeText.text = volumeText.SceneObject.AddComponent<Text>();
            // The percent sign in a .NET number format multiplies by 100, so 0.6 reads "60%".
            volumeText.format = "{0:0%}";
            scene.sliderValueTexts.Add(volumeText);
            scene.windowSizeDropdown = Control<Dropdown>(root, "Size");
            scene.targetFpsDropdown = Control<Dropdown>(root, "Rate");
            // The screen binds its controls itself when it is first shown.
        }

        /// <summary>Puts the screen in the scene and shows it, as the settings button does.</summary>
        public void Open()
        {
            scene.SceneObject.Spawn();
            scene.SceneObject.SetActive(true);
        }

        /// <summary>
        /// The child goes under the root before its component is added, so the component is created
        /// beneath a root that is switched off.
        /// </summary>
        static T Control<T>(SceneObject root, string name)
            where T : Component, new()
        {
            var o = new SceneObject(name, rectTransform: true);
            o.Transform.SetParent(root.Transform, false);
            return o.AddComponent<T>();
        }
    }

    [Fact]
    public void Opening_the_screen_shows_the_stored_values_without_storing_anything_and_runs_the_callbacks_once()
    {
        var game = StartGame();
        game.settingManager.CameraScale = 1.25f;
        var calls = 0;
        // Registered after the camera scale is set, so that change is not counted.
        game.settingManager.RegisterOnSettingChange(() => calls++);
        var screen = new Screen();
        screen.Open();
        // Filling the sliders, toggles and dropdowns must not count as changes by the player; if
        // it did, the count would be higher than 1.
        Assert.Equal(1, calls);
        Assert.True(screen.scene.hasLoad);
        Assert.Equal(0.6f, screen.scene.masterVolumeSlider!.Value);
        Assert.Equal("60%", screen.scene.sliderValueTexts[0].text!.text);
        Assert.Equal(1.25f, screen.scene.cameraScaleSlider!.Value);
        Assert.True(screen.scene.fullScreenToggle!.IsOn);
        Assert.Equal(["540 × 960", "720 × 1280", "900 × 1600", "1080 × 1920", "1440 × 2560"], screen.scene.windowSizeDropdown!.options);
        Assert.Equal(4, screen.scene.windowSizeDropdown.Value);
        Assert.Equal(["30", "45", "60", "120"], screen.scene.targetFpsDropdown!.options);
        Assert.Equal(2, screen.scene.targetFpsDropdown.Value);

        // The window size means nothing in full screen; leaving full screen offers it at once.
        Assert.False(screen.scene.windowSizeDropdown.interactable);
        screen.scene.fullScreenToggle.IsOn = false;
        Assert.True(screen.scene.windowSizeDropdown.interactable);
        Assert.False(game.settingManager.FullScreen);
        Assert.Equal(2, calls);

        // Takes the request left by leaving full screen, so the one checked below comes from the
        // size choice.
        Application.TakeWindowModeRequest(out _, out _, out _);
        screen.scene.windowSizeDropdown.Value = 0;
        Assert.True(Application.TakeWindowModeRequest(out var width, out var height, out var full));
        Assert.Equal((540, 960, false), (width, height, full));
    }

    [Theory]
    // The back key goes to the screen's back handler: an open nested window takes it before the screen,
    // and while the handler itself is hidden nothing closes.
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 0, 0)]
    public void The_back_key_goes_through_the_screens_back_handler(bool handlerShown, bool nestedShown, int nestedBacks, int screenBacks)
    {
        StartGame();
        var screen = new Screen();
        var handler = Node(screen.scene.SceneObject, "Back handler");
        var nested = Node(handler.SceneObject, "Nested window");
        handler.subHeadOffs.Add(nested);
        var nestedCount = 0;
        var screenCount = 0;
        nested.onBackEvent.AddListener(() => nestedCount++);
        handler.onBackEvent.AddListener(() => screenCount++);
        screen.scene.headOffBack = handler;
        screen.Open();
        // Set after Open, so the root is already shown and only these two flags decide who is
        // visible. The nested window is a child of the handler: in the third row it is on itself
        // but hidden along with its parent.
        handler.SceneObject.SetActive(handlerShown);
        nested.SceneObject.SetActive(nestedShown);
        var systemFile = SaveSystem.Instance.SystemSavePath;
        // Closing the screen writes this file, so once it is deleted its return would show that
        // the key had closed the screen.
        File.Delete(systemFile);

        screen.scene.ReciveBack();

        Assert.Equal((nestedBacks, screenBacks), (nestedCount, screenCount));
        // The handler's own action is what closes the screen; the key never closes it past the handler.
        Assert.False(File.Exists(systemFile));
    }

    static Runeline.Tools.Objects.HeadOffBack Node(SceneObject parent, string name)
    {
        var o = new SceneObject(name, rectTransform: true);
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<Runeline.Tools.Objects.HeadOffBack>();
    }

    [Fact]
    public void A_frame_rate_change_applies_at_once_and_reaches_the_file_when_the_screen_closes_during_a_run_without_the_slot()
    {
        var game = StartGame();
        TestGame.PlayToMain(game);
        var screen = new Screen();
        screen.Open();
        var systemFile = SaveSystem.Instance.SystemSavePath;
        var slotFile = SaveSystem.Instance.CurrentSavePath;

        screen.scene.targetFpsDropdown!.Value = 0;
        Assert.Equal(30, Time.targetFrameRate);
        // The new rate is live but not yet stored. This check and the one after Close look for
        // JSON without a space after the colon.
        Assert.DoesNotContain("\"targetFpsIndex\":0", File.ReadAllText(systemFile));

        // A slot file that does not exist counts as empty text, so creating one on close would
        // fail the comparison as well.
        var slotBefore = File.Exists(slotFile) ? File.ReadAllText(slotFile) : "";
        // Leaves unsaved progress in memory, so a slot write during Close would change the file's
        // text.
        SaveSystem.Instance.TotalMagicPoint = 4321;
        screen.scene.Close();
        Assert.Contains("\"targetFpsIndex\":0", File.ReadAllText(systemFile));
        Assert.Equal(slotBefore, File.Exists(slotFile) ? File.ReadAllText(slotFile) : "");
    }

    [Fact]
    public void Each_language_in_the_open_list_and_the_caption_is_written_in_that_languages_font()
    {
        StartGame();
        var gallery = WidgetGallery.Build();
        var choice = gallery.Dropdown;
        var language = choice.SceneObject.AddComponent<LanguageDropdown>();
        // The fonts are given in the order of the languages, and the faces expected below follow
        // the same order.
        language.SetLanguageFonts(["fonts/garamond", "fonts/wenkai", "fonts/quicksand"]);
        choice.Show();
        var items = new List<Font>();
        var toggles = new List<Toggle>();
        // This collects the gallery's other toggles as well, so the loop keeps those named as list
        // items.
        gallery.Canvas.SceneObject.GetComponentsInChildren(toggles);
        foreach (var toggle in toggles)
            if (toggle.Name.StartsWith("Item ", StringComparison.Ordinal))
                items.Add(toggle.GetComponentInChildren<Text>()!.Face);
        Assert.Equal([Fonts.Title, Fonts.Chinese, Fonts.Content], items);

        // The value changes without its notification, so the caption's font is brought up to date
        // by the explicit call that follows.
        choice.SetValueWithoutNotify(1);
        language.UpdateLableFont();
        Assert.Same(Fonts.Chinese, choice.captionText!.Face);
    }
}
