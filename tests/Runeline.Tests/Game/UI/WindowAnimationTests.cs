/*
 * Runs real window templates frame by frame and checks how long each fade takes and when its
 * callback fires. The constructor sets the content folder and registers the types, which has to
 * happen before Place loads a template. A test then puts its window under a Canvas, starts a game
 * and moves time on with Frame, Run or Until, whose returned seconds are held against a range.
 * Time.timeScale and the game are shared static state, so Dispose puts them back after each test.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped windows' own opening, closing and change animations, and what their ends call.</summary>
public class WindowAnimationTests : IDisposable
{
    /// <summary>
    /// Time moves only in steps of this length, so Until can tell durations no finer than that: a
    /// range from 0.15 to 0.3 means about eight to fifteen frames.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>
    /// The test framework builds a new instance for each test, so this runs before every one of
    /// them. The screen size also matters to Tap, which touches its middle.
    /// </summary>
    public WindowAnimationTests()
    {
        TestGame.Reset();
        Screen.SetSize(1080, 1920);
        Application.ContentPath = ShippedGame.ContentFolder;
        ContentTypes.Register(typeof(GameManager).Assembly);
    }

    /// <summary>
    /// Some tests stop the clock with a timeScale of 0. Since it is static, it would stay stopped
    /// for whatever test came next.
    /// </summary>
    public void Dispose()
    {
        Time.timeScale = 1;
        TestGame.Reset();
    }

    static void Frame() => EngineHost.RunFrame(Step);

    /// <summary>
    /// The small slack absorbs rounding in the summed steps. Run(0.1f) is five frames; without the
    /// slack a sum just under 0.1 could add a sixth.
    /// </summary>
    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
            Frame();
    }

    /// <summary>Seconds of frames until the condition holds, or fails after a second.</summary>
    static float Until(Func<bool> condition)
    {
        // The condition is tested before the first frame, so one that already holds gives 0 and
        // moves no time. The frame that makes it true is the last one run, so the asserts that
        // follow see that very moment.
        var t = 0f;
        while (!condition())
        {
            Assert.True(t < 1f, "nothing came in a second");
            Frame();
            t += Step;
        }
        return t;
    }

    /// <summary>
    /// Windows are instantiated under this object by Place. The last test reaches the same canvas
    /// again through the dialog box's parent.
    /// </summary>
    static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PointerSystem>();
        canvas.Spawn();
        return canvas;
    }

    static SceneObject Place(SceneObject canvas, string template) => SceneObject.Instantiate(Content.Load<SceneObject>(template), canvas.Transform);

    /// <summary>
    /// The group must sit on the object itself, as children are not searched; without one the call
    /// throws.
    /// </summary>
    static float AlphaOf(SceneObject o) => o.GetComponent<CanvasGroup>()!.alpha;

    // ---- the dialog box -------------------------------------------------------------------------

    static (GameManager game, DialogDisplayer box) DialogGame(params (string key, string text)[] lines)
    {
        // The box has to exist before the game starts, because the start callback hands it to the
        // floating UI manager. The words come after, as Install needs the game. A dialog's line is
        // stored under its key with 0 added: ShowDialog("hello") shows "hello0".
        var canvas = Canvas();
        var box = Place(canvas, "ui/dialog-box").GetComponent<DialogDisplayer>()!;
        var game = TestGame.Start(g => g.floatingUiManager.dialogWindows = box);
        TableLanguage.Install(game, lines);
        Frame();
        return (game, box);
    }

    /// <summary>
    /// Press and release are queued in separate frames so that each is handled on its own. A tap
    /// therefore uses up 0.04 seconds, and times measured after it start from there.
    /// </summary>
    static void Tap()
    {
        InputQueue.PointerDown(PointerSource.Finger, new System.Numerics.Vector2(540, 960), id: 1);
        Frame();
        InputQueue.PointerUp(PointerSource.Finger, new System.Numerics.Vector2(540, 960), id: 1);
        Frame();
    }

    [Fact]
    public void The_dialog_box_fades_in_before_its_line_types_and_runs_the_action_once_its_fade_out_ends_also_in_a_pause()
    {
        var (game, box) = DialogGame(("hello0", "A short line."));
        var floating = game.floatingUiManager;
        var after = 0;
        // With the clock stopped, a fade or typing that followed scaled time would never advance,
        // and Until would fail after its second.
        Time.timeScale = 0;

        floating.ShowDialog("hello", () => after++);
        Frame();
        // One frame into the fade the text must still be hidden completely; typing may only start
        // once the box is open.
        Assert.Equal(0, box.text!.maxVisibleCharacters);
        var open = Until(() => box.animator!.IsInState(DialogDisplayer.ANIMATOR_SHOW_STATENAME));
        Assert.InRange(open, 0.15f, 0.3f);
        Assert.Equal(1f, AlphaOf(box.SceneObject));
        Until(() => !box.ShowingText);
        Assert.Equal("A short line.".Length, box.text.maxVisibleCharacters);

        Tap();
        // The dialog counts as over at the tap, while the box is still fading and the action has
        // not run. Code that waits for the action must not go by IsShowingDialog.
        Assert.False(floating.IsShowingDialog);
        Assert.True(box.IsClosing);
        Assert.Equal(0, after);
        var closed = Until(() => after == 1);
        Assert.InRange(closed, 0.1f, 0.3f);
        Assert.False(box.SceneObject.ActiveSelf);
        // More frames than the fade needs, to show that the action runs once and is not repeated
        // by a later frame.
        Run(0.5f);
        Assert.Equal(1, after);
    }

    [Fact]
    public void A_dialog_started_while_the_last_one_fades_out_follows_its_action_and_stays_open_to_its_own_end()
    {
        var (game, box) = DialogGame(("first0", "One."), ("second0", "Two."), ("third0", "Three."));
        var floating = game.floatingUiManager;
        var order = new List<string>();
        floating.ShowDialog("first", () => order.Add("first"));
        // Both conditions are needed so that the tap meets a box that is fully open and has
        // finished typing.
        Until(() => !box.ShowingText && box.animator!.IsInState(DialogDisplayer.ANIMATOR_SHOW_STATENAME));
        Tap();
        Assert.True(box.IsClosing);

        // Another part of the game starts its own dialog meanwhile.
        floating.ShowDialog("second", () => order.Add("second"));
        // The new dialog does not wait for the fade-out: the call itself ends the first closing
        // and runs its action. Without that the first callback would be lost or come after the
        // second's.
        Assert.Equal(["first"], order);
        Assert.Equal("Two.", box.text!.text);
        // Half a second is longer than a fade-out, so a leftover end of the first closing would
        // have switched the box off by now.
        Run(0.5f);
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(floating.IsShowingDialog);

        // The first's action may itself have been what a dialog was waiting for: one that asks for nothing
        // more than the box's close runs its action at once when the box has nothing to close.
        Tap();
        // No line is installed for this key, so there is nothing to show. The call first ends the
        // second's closing, which runs its action, and then runs its own, all before it returns.
        floating.ShowDialog("missing", () => order.Add("missing"));
        Assert.Equal(["first", "second", "missing"], order);
        floating.ShowDialog("third", () => order.Add("third"));
        Until(() => !box.ShowingText && box.animator!.IsInState(DialogDisplayer.ANIMATOR_SHOW_STATENAME));
        Assert.Equal("Three.", box.text.text);
        Tap();
        Until(() => !box.SceneObject.ActiveSelf);
        Assert.Equal(["first", "second", "missing", "third"], order);
    }

    [Fact]
    public void A_dialog_that_the_last_ones_action_starts_at_the_end_of_its_fade_out_opens_and_types_to_its_own_end()
    {
        var (game, box) = DialogGame(("fail0", "Out of mana."), ("relaunch0", "Try again."));
        var floating = game.floatingUiManager;
        var relaunched = false;
        // The inner ShowDialog runs inside the callback of the outer one, so the box is asked to
        // open while its own closing is still being worked off.
        floating.ShowDialog("fail", () => floating.ShowDialog("relaunch", () => relaunched = true));
        Until(() => !box.ShowingText && box.animator!.IsInState(DialogDisplayer.ANIMATOR_SHOW_STATENAME));
        Tap();

        // The first box's own closing runs the action, which opens the box again from inside that closing.
        Until(() => box.text!.text == "Try again.");
        Until(() => !box.ShowingText && box.animator!.IsInState(DialogDisplayer.ANIMATOR_SHOW_STATENAME));
        // The closing that ran the action must not go on to hide the box afterwards, since by then
        // it belongs to the second dialog.
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.Equal(1f, AlphaOf(box.SceneObject));
        Assert.Equal("Try again.".Length, box.text!.maxVisibleCharacters);
        Tap();
        Until(() => relaunched);
        Assert.False(box.SceneObject.ActiveSelf);
    }

    // ---- the detail window ----------------------------------------------------------------------

    [Fact]
    public void The_detail_window_fades_in_holding_the_field_and_fades_out_letting_the_pointer_through_and_a_show_meanwhile_takes_it_back()
    {
        var canvas = Canvas();
        var detail = Place(canvas, "ui/screens/detail/detail-window").GetComponent<DetailWindowController>()!;
        // Nothing is wired into the game here: the window is opened by a posted event and takes
        // its lock on the game's interactive UI.
        var game = TestGame.Start(_ => { });
        var root = detail.windowRoot!;
        var group = root.GetComponent<CanvasGroup>()!;
        Frame();
        Assert.False(root.ActiveSelf);

        var words = new EventShowDtailText("A term", "What it means.", 56, new SContentStyle(40));
        EventCenter.PostEvent(words);
        Assert.True(root.ActiveSelf);
        Assert.True(game.interactiveUiManager.IsLock);
        var open = Until(() => group.alpha >= 1f);
        Assert.InRange(open, 0.15f, 0.3f);
        Assert.True(group.blocksRaycasts);

        detail.OnClickClose(null);
        // Closing happens in three stages. The lock goes at the click, the raycasts are let
        // through by the next frame, and the root is switched off only when the fade ends.
        Assert.False(game.interactiveUiManager.IsLock);
        Frame();
        Assert.True(root.ActiveSelf);
        Assert.False(group.blocksRaycasts);
        Assert.InRange(Until(() => !root.ActiveSelf), 0.1f, 0.3f);

        // Shown again halfway through its fade-out: it comes back, holding the field once.
        EventCenter.PostEvent(words);
        Frame();
        detail.OnClickClose(null);
        // Together with the frame before it, this leaves the fade-out about 0.1 seconds old, so
        // the window is still active when the event comes again.
        Run(0.08f);
        EventCenter.PostEvent(words);
        Until(() => group.alpha >= 1f);
        // This outlasts what was left of the broken-off fade-out, whose end must no longer hide
        // the window. A single lock source matters because the one close below has to free the
        // field.
        Run(0.5f);
        Assert.True(root.ActiveSelf);
        Assert.True(group.blocksRaycasts);
        Assert.Single(game.interactiveUiManager.LockSources);
        detail.OnClickClose(null);
        Until(() => !root.ActiveSelf);
        Assert.False(game.interactiveUiManager.IsLock);
    }

    // ---- the rune board's description -------------------------------------------------------------

    [Fact]
    public void The_rune_description_fades_in_with_its_words_brings_the_next_rune_in_mid_switch_and_fades_out()
    {
        // The panel is driven directly through ShowInfo and Hide, so this test starts no game.
        var canvas = Canvas();
        var plane = Place(canvas, "ui/screens/upgrade-board/desc-panel").GetComponent<InfoDescPlane>()!;
        var group = plane.SceneObject.GetComponent<CanvasGroup>()!;
        var animator = plane.planeAnimator!;
        Frame();
        Assert.False(group.blocksRaycasts);

        plane.ShowInfo("Ember", "Burns.", null, null);
        // A closed panel takes the new words at once, since nobody can see them change. An open
        // one, as below, has to fade the old ones out first.
        Assert.Equal("Ember", plane.nameText!.text);
        Assert.InRange(Until(() => group.alpha >= 1f), 0.15f, 0.3f);
        Assert.True(group.blocksRaycasts);

        // Open, the next rune waits until the old words have faded out of sight.
        plane.ShowInfo("Frost", "Slows.", null, null);
        Frame();
        Assert.Equal("Ember", plane.nameText.text);
        var switchTime = Until(() => plane.nameText.text == "Frost");
        Assert.True(plane.nameText.color.a < 0.2f && plane.descText!.color.a < 0.2f, "the new words came in while the old still showed");
        Assert.Equal("Slows.", plane.descText!.text);
        // The two waits add up to the whole switch: fading out until the text changes, then fading
        // in until the animator is back in Opened.
        switchTime += Until(() => animator.IsInState("Opened"));
        Assert.InRange(switchTime, 0.15f, 0.3f);
        Assert.Equal(1f, plane.nameText.color.a);
        Assert.Equal(1f, plane.descText.color.a);

        plane.Hide();
        Frame();
        Assert.False(group.blocksRaycasts);
        Assert.InRange(Until(() => group.alpha <= 0f), 0.1f, 0.3f);

        // A switch asked for while it was closed (words renewed for a hidden panel) is not replayed when it opens again.
        animator.SetTrigger(InfoDescPlane.PLANE_SWITCH_KEY);
        Run(0.1f);
        plane.ShowInfo("Frost", "Slows.", null, null);
        Until(() => animator.IsInState("Opened"));
        // The check runs in each frame and for longer than a switch takes, so even a short
        // departure from Opened is caught.
        for (var t = 0f; t < 0.4f; t += Step)
        {
            Frame();
            Assert.True(animator.IsInState("Opened"), "the panel replayed a switch on opening");
        }
    }

    // ---- the tutorial window --------------------------------------------------------------------

    static (GameManager game, TutorialWindowController window) TutorialGame()
    {
        var canvas = Canvas();
        var window = Place(canvas, "ui/screens/tutorial/tutorial-window").GetComponent<TutorialWindowController>()!;
        // The clips are not what is tested here; no decoder starts.
        window.videoPlayer = null;
        var game = TestGame.Start(_ => { });
        Frame();
        return (game, window);
    }

    /// <summary>
    /// The pages are all alike because only their number matters to the tests.
    /// </summary>
    static List<STutorialCell> Pages(int count)
    {
        var pages = new List<STutorialCell>();
        for (var i = 0; i < count; i++)
            pages.Add(
                new STutorialCell
                {
                    titleKey = "page_title",
                    contentKey = "page_words",
                    videoKey = "videos/tutorial/a",
                }
            );
        return pages;
    }

    /// <summary>
    /// Asking for the delay moves the range up by about half a second, and both ranges stay below
    /// the one second after which Until gives up.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f, 0.3f)]
    [InlineData(true, 0.65f, 0.8f)]
    public void The_tutorial_window_fades_in_after_its_delay_if_asked_and_runs_its_callback_once_its_fade_out_ends(
        bool delay,
        float openAtLeast,
        float openAtMost
    )
    {
        var (game, window) = TutorialGame();
        var backdrop = window.windowRoot!;
        var group = backdrop.GetComponent<CanvasGroup>()!;
        var done = 0;
        // The delay has to run with the clock stopped too, not just the fades.
        Time.timeScale = 0;

        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(1), () => done++, delay));
        // Even with the delay the root is active and the field locked as soon as the event is
        // posted; only the fade waits.
        Assert.True(backdrop.ActiveSelf);
        Assert.True(game.interactiveUiManager.IsLock);
        Assert.InRange(Until(() => group.alpha >= 1f), openAtLeast, openAtMost);
        Assert.True(group.blocksRaycasts);

        window.OnClickClose();
        Assert.False(game.interactiveUiManager.IsLock);
        Frame();
        // The lock is already free here, but the callback has not run: it belongs to the end of
        // the fade-out, where the backdrop goes off as well.
        Assert.Equal(0, done);
        Assert.False(group.blocksRaycasts);
        Assert.InRange(Until(() => done == 1), 0.15f, 0.3f);
        Assert.False(backdrop.ActiveSelf);
        Run(0.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_lesson_shown_while_the_last_window_fades_out_follows_that_ones_callback_and_stays_open_to_its_own_close()
    {
        var (game, window) = TutorialGame();
        var backdrop = window.windowRoot!;
        var order = new List<string>();
        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(1), () => order.Add("first"), false));
        // Longer than the undelayed opening, so the window is fully open before it is closed. The
        // 0.1 seconds after the click are shorter than the fade-out, so the next lesson arrives in
        // the middle of it.
        Run(0.4f);
        window.OnClickClose();
        Run(0.1f);

        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(3), () => order.Add("second"), false));
        // Posting the second lesson runs the first one's callback at once, so callbacks keep the
        // order in which the lessons were shown.
        Assert.Equal(["first"], order);
        Run(0.5f);
        Assert.True(window.IsOpen);
        Assert.True(backdrop.ActiveSelf);
        Assert.Equal(1f, backdrop.GetComponent<CanvasGroup>()!.alpha);
        // Three pages tell the second lesson from the first, which had one, so the window holds
        // the new content and not just a reopened old one.
        Assert.Equal(3, window.PageCount);
        Assert.Single(game.interactiveUiManager.LockSources);

        window.OnClickClose();
        Until(() => !backdrop.ActiveSelf);
        Assert.Equal(["first", "second"], order);
        Assert.False(game.interactiveUiManager.IsLock);
    }

    // ---- the mission banner ---------------------------------------------------------------------

    [Fact]
    public void The_mission_banner_sets_its_words_unseen_as_it_drops_in_changes_them_mid_fade_flashes_on_a_goal_and_fades_away()
    {
        var canvas = Canvas();
        var banner = Place(canvas, "ui/screens/tutorial/mission-banner").GetComponent<MissionWindowController>()!;
        var game = TestGame.Start(g => g.missionManager.missionWindow = banner);
        var missions = game.missionManager;
        var band = banner.bannerRoot!;
        var words = banner.missionText!;
        // The rule is looked up by name in the template, so renaming that child would break this
        // test.
        var rule = band.Transform.Find("Rule")!.SceneObject.GetComponent<Image>()!;
        var animator = banner.SceneObject.GetComponent<Animator>()!;
        Frame();
        Assert.False(band.ActiveSelf);

        // No words are installed here, and the key itself serves as the text. Its two places take
        // the progress and the goal, giving 0/3 at the start.
        var launch = new MissionQuest
        {
            contentKey = "Launch {0}/{1}",
            mission1 = EMissionType.Launch,
            requireParameter = 3,
        };
        missions.StartMission(launch);
        Frame();
        Assert.True(band.ActiveSelf);
        Assert.Equal("Launch 0/3", words.text);
        Assert.InRange(Until(() => AlphaOf(band) >= 1f), 0.2f, 0.3f);
        missions.IncAchieveMissionTimes(EMissionType.Launch, 1);
        // Progress within the current mission shows at once, without a frame in between. Only a
        // change to another mission waits for the words to fade.
        Assert.Equal("Launch 1/3", words.text);

        missions.StartMission(
            new MissionQuest
            {
                contentKey = "Magic {0}/{1}",
                mission1 = EMissionType.Magic,
                requireParameter = 2,
            }
        );
        Frame();
        Assert.Equal("Launch 1/3", words.text);
        var change = Until(() => words.text == "Magic 0/2");
        Assert.True(words.color.a < 0.2f, "the new mission's words came in while the old still showed");
        // Adds the way back in to the way out, so the range covers the whole change except the one
        // frame run before measuring began.
        change += Until(() => animator.IsInState("Shown"));
        Assert.InRange(change, 0.2f, 0.3f);
        Assert.Equal(1f, words.color.a);

        // The goal met: the rule flashes towards green and comes back to gilt.
        var gilt = rule.color;
        missions.IncAchieveMissionTimes(EMissionType.Magic, 2);
        Assert.True(missions.IsCurrentMissionComplete());
        var greenest = 0f;
        Frame();
        Assert.True(animator.IsInState("Completing"));
        // Follows the flash frame by frame and keeps the largest lead of green over red. The peak
        // proves the flash, and the exact match with the colour saved earlier proves that the rule
        // returns to it.
        while (animator.IsInState("Completing"))
        {
            greenest = MathF.Max(greenest, rule.color.g - rule.color.r);
            Frame();
        }
        Assert.True(greenest > 0.3f, $"the rule barely turned green ({greenest:0.00})");
        Assert.Equal(gilt, rule.color);

        missions.ManagerReset();
        Frame();
        // The reset does not cut the banner off: one frame later it is still there, and it is
        // switched off when its fade ends.
        Assert.True(band.ActiveSelf);
        Assert.InRange(Until(() => !band.ActiveSelf), 0.15f, 0.3f);
    }

    [Fact]
    public void A_mission_change_cut_short_by_the_banner_going_away_is_not_played_at_its_next_first_show()
    {
        var canvas = Canvas();
        var banner = Place(canvas, "ui/screens/tutorial/mission-banner").GetComponent<MissionWindowController>()!;
        var game = TestGame.Start(g => g.missionManager.missionWindow = banner);
        var missions = game.missionManager;
        var animator = banner.SceneObject.GetComponent<Animator>()!;
        // Quests differ only in their words. These have no places for numbers, so the text shown
        // is exactly the string passed in.
        MissionQuest Quest(string words) =>
            new()
            {
                contentKey = words,
                mission1 = EMissionType.Launch,
                requireParameter = 3,
            };
        missions.StartMission(Quest("First"));
        Until(() => animator.IsInState("Shown"));

        // A new mission and the banner's removal in one frame: the change never gets to play.
        missions.StartMission(Quest("Second"));
        missions.ManagerReset();
        Until(() => animator.IsInState("Hidden"));

        missions.StartMission(Quest("Third"));
        // Collects each state passed through in 0.8 seconds, long enough for an opening and a
        // change after it. A change request left over from the second mission would show up as
        // Changing.
        var states = new HashSet<string>();
        for (var t = 0f; t < 0.8f; t += Step)
        {
            Frame();
            states.Add(animator.CurrentStateName);
        }
        Assert.Contains("Opening", states);
        Assert.DoesNotContain("Changing", states);
        Assert.Equal("Third", banner.missionText!.text);
    }

    [Fact]
    public void A_dialog_or_a_lesson_closed_before_its_animator_began_to_open_it_ends_at_once()
    {
        var (game, box) = DialogGame(("brief0", "Gone at once."));
        // The tutorial window joins the canvas after the game has started, so that both windows
        // share one game and one field lock.
        var window = Place(box.SceneObject.Transform.Parent!.SceneObject, "ui/screens/tutorial/tutorial-window")
            .GetComponent<TutorialWindowController>()!;
        window.videoPlayer = null;
        Frame();
        var ended = new List<string>();

        game.floatingUiManager.ShowDialog("brief", () => ended.Add("dialog"));
        // No frame lies between opening and closing, so the animator never started a fade whose
        // end could run the action. The close call has to run it itself, and the same goes for the
        // lesson below.
        game.floatingUiManager.CloseDialog();
        EventCenter.PostEvent(new EventShowTutorialWindow(Pages(1), () => ended.Add("lesson"), false));
        window.OnClickClose();

        Assert.Equal(["dialog", "lesson"], ended);
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.False(window.windowRoot!.ActiveSelf);
        Assert.False(game.interactiveUiManager.IsLock);
        // The animators now get time to catch up, and must not report a second end for windows
        // that are already closed.
        Run(0.5f);
        Assert.Equal(2, ended.Count);
    }
}
