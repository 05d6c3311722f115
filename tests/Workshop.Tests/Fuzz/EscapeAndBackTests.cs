using System.Numerics;
using Engine;
using Runeline;
using Workshop.Fuzz;

namespace Workshop.Tests.Fuzz;

/// <summary>The keyboard's Esc and the screens' own Back and Close buttons on the shipped game, each screen reached as a player reaches it.</summary>
[Collection(Autoplay.ShippedGameCollection.Name)]
public sealed class EscapeAndBackTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly Autoplay.ShippedGameOnFolder game = new("escape", seed: 5);

    public void Dispose() => game.Dispose();

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static void Stage(string name)
    {
        ScreenStage.Reset();
        for (var i = 0; i < ScreenStage.MaxFrames && !ScreenStage.Step(name); i++)
            EngineHost.RunFrame(Frame);
        Assert.True(ScreenStage.Step(name), $"{name}: {ScreenStage.Progress}");
    }

    static void PressEscape() => PressKey(Key.Escape);

    static void PressKey(Key key)
    {
        InputQueue.KeyDown(key);
        EngineHost.RunFrame(Frame);
        InputQueue.KeyUp(key);
        Run(1f);
    }

    /// <summary>Clicks the shown button at a path where it is drawn; it must be the topmost thing there.</summary>
    static void Press(string path)
    {
        var at = ScreenReader.Pressable(ScreenReader.Shown(path));
        Assert.True(at != null, $"{path} is not on screen to press: {ScreenReader.Describe()}");
        InputQueue.PointerDown(PointerSource.MouseLeft, at!.Value);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, at.Value);
        Run(1f);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("cloud")]
    // Esc closes the settings whole, the link-code windows in them too, as the settings' own close does.
    [InlineData("cloud-code")]
    [InlineData("cloud-entry")]
    [InlineData("journal")]
    [InlineData("journal-levels")]
    [InlineData("journal-bestiary")]
    [InlineData("journal-runes")]
    [InlineData("journal-achievements")]
    [InlineData("journal-adventures")]
    [InlineData("knowledge")]
    [InlineData("slots")]
    [InlineData("credits")]
    // The screens that have a Back button of their own leave by Esc as by that button.
    [InlineData("prepare")]
    [InlineData("practice")]
    public void Esc_closes_the_window_over_the_menu_from_any_of_its_pages_and_the_menu_answers_again(string screen)
    {
        Stage(screen);
        Assert.False(WayHome.AtMenu());

        PressEscape();

        Assert.True(WayHome.AtMenu(), ScreenReader.Describe());
        Assert.Empty(GameManager.Instance!.InteractiveUiManager.LockSources);
    }

    [Theory]
    // A journal page goes back to the journal's own list of pages, which stays open.
    [InlineData("journal-runes", "Journal/Journal Window/Runes/Back", "Journal/Journal Window/Menu/Runes")]
    [InlineData("journal-levels", "Journal/Journal Window/Magic Levels/Back", "Journal/Journal Window/Menu/Levels")]
    // The cloud window closes back onto the settings.
    [InlineData("cloud", "Settings/Settings Window/Cloud Window/Panel/Close", "Settings/Settings Window/Panel/Cloud")]
    // The journal's own list, the settings and the preparation close back onto the menu.
    [InlineData("journal", "Journal/Journal Window/Menu/Close", "Menu/Start")]
    [InlineData("settings", "Settings/Settings Window/Panel/Close", "Menu/Start")]
    [InlineData("prepare", "Game preparation/Back", "Menu/Start")]
    public void An_on_screen_back_goes_back_one_level(string screen, string back, string answersAfter)
    {
        Stage(screen);
        Assert.Null(ScreenReader.Pressable(ScreenReader.Shown(answersAfter)));

        Press(back);

        Assert.True(ScreenReader.Pressable(ScreenReader.Shown(answersAfter)) != null, $"{answersAfter} does not answer: {ScreenReader.Describe()}");
        Assert.Null(ScreenReader.Pressable(ScreenReader.Shown(back)));
    }

    [Theory]
    // The back key steps out of the settings one window at a time: a code window, the cloud window, the settings.
    [InlineData("cloud-code", Key.Back, 3)]
    [InlineData("cloud-entry", Key.Back, 3)]
    [InlineData("cloud", Key.Back, 2)]
    [InlineData("settings", Key.Back, 1)]
    // On the run's set-up either key closes the custom world level first, then leaves.
    [InlineData("prepare-custom", Key.Escape, 2)]
    [InlineData("prepare-custom", Key.Back, 2)]
    [InlineData("practice", Key.Back, 1)]
    public void Each_press_goes_back_one_level_until_the_menu_answers(string screen, Key key, int presses)
    {
        Stage(screen);
        for (var i = 1; i < presses; i++)
        {
            PressKey(key);
            Assert.False(WayHome.AtMenu(), $"at the menu after {i} of {presses} presses");
        }
        PressKey(key);
        Assert.True(WayHome.AtMenu(), ScreenReader.Describe());
        Assert.Empty(GameManager.Instance!.InteractiveUiManager.LockSources);
    }

    [Theory]
    [InlineData("settlement-achievements", "Settlement/Achievement window")]
    [InlineData("settlement-unlock", "Settlement/Unlock window")]
    public void Esc_closes_a_window_over_the_settlement_and_leaves_the_settlement_up(string screen, string window)
    {
        Stage(screen);
        Assert.NotNull(ScreenReader.Shown(window));

        PressEscape();

        Assert.Null(ScreenReader.Shown(window));
        Assert.NotNull(ScreenReader.Shown("Settlement"));
        Assert.IsType<SettlementGameFlowState>(ScreenReader.State);
    }

    [Theory]
    [InlineData("board")]
    [InlineData("portal")]
    public void Esc_opens_the_give_up_question_over_the_board_and_the_portal_and_closes_it_again(string screen)
    {
        Stage(screen);
        var state = ScreenReader.State;

        PressEscape();
        Assert.True(ScreenReader.Pressable(ScreenReader.Shown("Pause screen/Give up menu/Stay")) != null, ScreenReader.Describe());
        PressEscape();
        Assert.Null(ScreenReader.Pressable(ScreenReader.Shown("Pause screen/Give up menu/Stay")));
        Assert.Same(state, ScreenReader.State);

        // Asked once more, the player gives the run up; at home that goes straight back to the menu.
        PressEscape();
        Press("Pause screen/Give up menu/Confirm");
        Run(1f);
        Assert.True(WayHome.AtMenu(), ScreenReader.Describe());
    }

    [Theory]
    [InlineData("pause", true)]
    [InlineData("give-up", false)]
    [InlineData("settlement", false)]
    [InlineData("settlement-unlock", false)]
    public void The_pause_screens_knowledge_button_stands_only_with_the_pause_panel(string screen, bool shown)
    {
        Stage(screen);
        Assert.Equal(shown, ScreenReader.Pressable(ScreenReader.Shown("Pause screen/Knowledge")) != null);
    }

    [Fact]
    public void Over_the_paused_battle_Esc_first_closes_the_knowledge_window_then_resumes()
    {
        Stage("pause");
        Press("Pause screen/Knowledge");
        Assert.NotNull(ScreenReader.Shown("Knowledge/Journal Window"));

        PressEscape();
        Assert.Null(ScreenReader.Shown("Knowledge/Journal Window"));
        Assert.IsType<PauseWithResumeTimeGameFlowState>(ScreenReader.State);
        Assert.Empty(GameManager.Instance!.SceneManager.headOffScenes);

        PressEscape();
        Assert.IsType<PauseResumeGameFlowState>(ScreenReader.State);
    }

    [Fact]
    public void Over_the_paused_battle_Esc_first_closes_the_school_box_then_resumes()
    {
        Stage("school");
        Assert.NotNull(ScreenReader.Shown("School info"));
        var paused = ScreenReader.State;

        PressEscape();
        Assert.Null(ScreenReader.Shown("School info"));
        Assert.Same(paused, ScreenReader.State);
        Assert.Empty(GameManager.Instance!.SceneManager.headOffScenes);

        PressEscape();
        Assert.IsType<PauseResumeGameFlowState>(ScreenReader.State);
    }

    static T Find<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(found, true);
        return found[0];
    }

    /// <summary>Opens a window over the screen as the game's own callers do; false where that window cannot open.</summary>
    static void Open(string window)
    {
        var game = GameManager.Instance!;
        switch (window)
        {
            case "detail":
                EventCenter.PostEvent(new EventShowDtailText("help_magiclevel", "help_magiclevel_desc", 56f, new SContentStyle(40f)));
                break;
            case "question":
                Find<QuestionWindowData>().ShowWindow();
                break;
            case "warning":
                game.FloatingUiManager.ShowWarningWindow("A cloud error", "Nothing was lost.");
                break;
            case "box":
                game.GeneralUiManager.ShowMagicSchoolInfo();
                break;
            case "download":
                // A sync found this device's slot 0 unlike the cloud's, and offers the two.
                var download = Find<CloudDownloadHandler>();
                download.StartLoading();
                download.ShowSelects([new CloudSaveSelectData(0, SaveSystem.GetSaveJson(0), "")]);
                break;
            case "lesson":
                // A lesson of two pages, whose close button shows on the second.
                var plot = Content.Load<TutorialPlotObject>("tutorial/plots/tutorial-reflection");
                EventCenter.PostEvent(new EventShowTutorialWindow(plot.tutorialList, null, false));
                break;
        }
        Run(1f);
    }

    static bool IsOpen(string window) =>
        window switch
        {
            "detail" => Find<DetailWindowController>().IsOpen,
            "question" => Find<QuestionWindowHandler>().IsOpen,
            "warning" => Find<WarningWindowHandler>().IsOpen,
            "box" => ScreenReader.Shown("School info") != null,
            "download" => Find<CloudDownloadHandler>().IsOpen,
            _ => Find<TutorialWindowController>().IsOpen,
        };

    [Theory]
    // Each window that can open in a state, over that state's screen. The window's own way out is what Esc
    // does: the detail's backdrop, the warning's and the box's Close; a question waits for its answer. The
    // cloud's slot choice has no way out of its own: Esc puts the choice off.
    [InlineData("menu", "detail", true)]
    [InlineData("menu", "question", false)]
    [InlineData("menu", "warning", true)]
    [InlineData("settings", "warning", true)]
    [InlineData("cloud", "question", false)]
    [InlineData("cloud", "download", true)]
    [InlineData("journal-runes", "detail", true)]
    [InlineData("slots", "question", false)]
    [InlineData("credits", "detail", true)]
    [InlineData("prepare", "detail", true)]
    [InlineData("prepare-custom", "detail", true)]
    [InlineData("practice", "detail", true)]
    [InlineData("launch", "box", true)]
    [InlineData("launch", "detail", true)]
    [InlineData("battle", "detail", true)]
    [InlineData("battle", "question", false)]
    [InlineData("pause", "box", true)]
    [InlineData("pause", "detail", true)]
    [InlineData("pause", "warning", true)]
    [InlineData("give-up", "detail", true)]
    [InlineData("knowledge-runes", "detail", true)]
    [InlineData("board", "box", true)]
    [InlineData("board", "detail", true)]
    [InlineData("portal", "detail", true)]
    [InlineData("settlement", "detail", true)]
    [InlineData("settlement-unlock", "detail", true)]
    public void Esc_over_a_window_closes_that_window_alone_and_leaves_the_screen_beneath_as_it_was(string screen, string window, bool closes)
    {
        Stage(screen);
        var state = ScreenReader.State;
        var shown = Screens();
        Open(window);
        Assert.True(IsOpen(window), $"{window} did not open over {screen}: {ScreenReader.Describe()}");

        PressEscape();

        Assert.Equal(!closes, IsOpen(window));
        Assert.Same(state, ScreenReader.State);
        if (closes)
        {
            // Nothing beneath closed or paused with it, and the window let go of the field.
            Assert.Equal(shown, Screens());
            Assert.Empty(GameManager.Instance!.InteractiveUiManager.LockSources);
        }
        else
            Assert.Equal(shown, Screens());
    }

    /// <summary>The screens and their own windows that are up, which a window over them must leave as they are.</summary>
    static string Screens()
    {
        string[] paths =
        [
            "Menu",
            "Settings",
            "Settings/Settings Window/Cloud Window",
            "Journal",
            "Knowledge",
            "Slots",
            "Credits",
            "Game preparation",
            "Game preparation/Custom world level",
            "Practice",
            "Pause screen/Panel",
            "Pause screen/Give up menu",
            "Settlement",
            "Settlement/Unlock window",
        ];
        var up = new List<string>();
        foreach (var path in paths)
            if (ScreenReader.Shown(path) != null)
                up.Add(path);
        return string.Join(", ", up);
    }

    [Theory]
    [InlineData("launch", "box")]
    [InlineData("battle", "detail")]
    [InlineData("pause", "box")]
    [InlineData("pause", "warning")]
    public void The_back_key_over_a_window_closes_it_and_the_next_press_reaches_the_battle(string screen, string window)
    {
        Stage(screen);
        var state = ScreenReader.State;
        Open(window);

        PressKey(Key.Back);
        Assert.False(IsOpen(window));
        Assert.Same(state, ScreenReader.State);

        // With the window gone the key is the flow's again: the battle pauses, the pause resumes.
        PressKey(Key.Back);
        Assert.NotSame(state, ScreenReader.State);
    }

    [Fact]
    public void A_lesson_takes_Esc_only_once_its_last_page_shows_its_close_button()
    {
        Stage("battle");
        var state = ScreenReader.State;
        Open("lesson");
        var lesson = Find<TutorialWindowController>();
        Assert.True(lesson.IsOpen && lesson.PageCount > 1);

        PressEscape();
        Assert.True(lesson.IsOpen);
        Assert.Same(state, ScreenReader.State);

        while (lesson.CurrentPage < lesson.PageCount - 1)
            lesson.OnClickNext();
        PressEscape();
        Assert.False(lesson.IsOpen);
    }

    [Fact]
    public void The_achievement_settlement_comes_up_in_a_slot_whose_earlier_runs_bring_a_level_window_first()
    {
        // Points banked by earlier runs just short of a level that unlocks something, which this run's few then reach.
        Stage("menu");
        var points = GameManager.Instance!.MagicPointManager;
        var banked = 0;
        while (
            banked < 100_000
            && points.GetCurrentNewUnlock(banked, banked + 20).Count == 0
            && points.GetCurrentUnlockArtifact(banked, banked + 20).Count == 0
        )
            banked++;
        points.TotalMagicPoint = banked;

        Stage("settlement-achievements");

        Assert.NotNull(ScreenReader.Shown("Settlement/Achievement window"));
        Assert.Null(ScreenReader.Shown("Settlement/Unlock window"));
    }

    [Fact]
    public void The_school_box_opened_before_the_launch_still_closes_alone_on_Esc_once_the_ball_flies()
    {
        Stage("launch");
        Open("box");
        GameManager.Instance!.SendEvent(GameFlowEvent.BallLaunched);
        Assert.IsType<MainGameFlowState>(ScreenReader.State);

        PressEscape();
        Assert.False(IsOpen("box"));
        Assert.IsType<MainGameFlowState>(ScreenReader.State);

        PressEscape();
        Assert.IsAssignableFrom<PauseBaseGameFlowState>(ScreenReader.State);
    }
}
