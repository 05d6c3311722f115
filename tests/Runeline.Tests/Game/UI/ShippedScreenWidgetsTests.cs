/*
 * Starts the shipped game anew for each test, takes it to a named screen and checks how that
 * screen's widgets react to taps, state changes and passing time. Reach goes to a screen through
 * ScreenStage, Find looks up an object by its path under the Interface root, Tap invokes a button
 * and Run lets animations play. The game and engine state is static and shared, so the constructor
 * and Dispose reset it around each test. Nothing moves between calls unless frames are run, which
 * is why many checks come right after one frame and again after a fade has ended.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// Plays the shipped game to its screens and works the small parts they are built from: the magic-level
/// lists, the switches that show their state, the screens that come and go, and the controls that wait
/// for the menu or for a pen.
/// </summary>
public class ShippedScreenWidgetsTests : IDisposable
{
    const float Frame = 1f / 30;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one. What an earlier test
    /// left is cleared first; then screen size, content path, language and random seed are set, all
    /// before Start, so the game comes up with them in place.
    /// </summary>
    public ShippedScreenWidgetsTests()
    {
        TestGame.Reset();
        ScreenStage.Reset();
        Screen.SetSize(720, 1280);
        Application.ContentPath = ShippedGame.ContentFolder;
        Application.SystemLanguage = "en";
        EngineRandom.Seed(7);
        RunelineGame.Start();
    }

    /// <summary>
    /// xUnit calls this after a failed test too, so a test that stops halfway does not pass its
    /// state on to the next.
    /// </summary>
    public void Dispose()
    {
        ScreenStage.Reset();
        TestGame.Reset();
    }

    static GameManager Game => GameManager.Instance!;

    /// <summary>Plays on from wherever the game is to the named screen, and lets it settle.</summary>
    static void Reach(string screen)
    {
        // Step is asked before each frame and returns true once the screen is up. The frame limit
        // turns a screen that does not come into a failure naming the progress made, instead of an
        // endless loop.
        for (var frame = 0; !ScreenStage.Step(screen); frame++)
        {
            Assert.True(frame < ScreenStage.MaxFrames, $"the screen {screen} did not come up ({ScreenStage.Progress})");
            EngineHost.RunFrame(Frame);
        }
        EngineHost.RunFrame(Frame);
    }

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    static SceneObject Find(string path)
    {
        // Only the root named Interface is searched, and paths start below it. A missing object
        // throws with its path, so a renamed or moved widget can be told from a failed check.
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return root.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"no '{path}' in the interface");
        throw new InvalidOperationException("no interface in the active scene");
    }

    static void Tap(string path)
    {
        // The click is invoked directly and passes by the pointer and whatever might cover the
        // button. The Interactable check stands in for that part, so a disabled button fails the
        // test instead of being pressed.
        var button = Find(path).GetComponent<Button>()!;
        Assert.True(button.Interactable, $"{path} cannot be pressed");
        button.onClick.Invoke();
    }

    /// <summary>The fewest magic points that reach a magic level.</summary>
    static int PointsForLevel(int level)
    {
        // Counts up in tens, so the result is the smallest multiple of ten that reaches the level:
        // for a level starting at 25 points it would be 30. The level must be one that can be
        // reached, as nothing else ends the loop.
        var points = 0;
        while (Game.MagicPointManager.CalMagicData(points).level < level)
            points += 10;
        return points;
    }

    const string Rewards = "Journal/Journal Window/Magic Levels/List/Rewards";

    [Fact]
    public void The_level_page_lists_only_the_rewards_reached_and_browses_the_list_that_was_opened()
    {
        Reach("menu");
        // The points are set before the journal is opened, so the page comes up for level 3.
        Game.MagicPointManager.TotalMagicPoint = PointsForLevel(3);
        Reach("journal-levels");

        // Level 3 has opened the comet and coins; the nebula waits for level 11, the witch's rewards for level 4.
        Assert.True(Find($"{Rewards}/Balls/Icons/Comet ball").ActiveSelf);
        Assert.False(Find($"{Rewards}/Balls/Icons/Nebula ball").ActiveSelf);
        Assert.False(Find($"{Rewards}/Witch").ActiveSelf);
        Assert.True(Find($"{Rewards}/Road/Icons/Magic coin").ActiveSelf);
        // The stable counts the ball a witch starts with and the comet; a reward of one step shows no number.
        Assert.Equal("2", Find($"{Rewards}/Balls/Icons/Ball stable/Stack/Level").GetComponent<Text>()!.text);
        Assert.False(Find($"{Rewards}/Balls/Icons/Comet ball/Stack/Level").ActiveSelf);

        Tap($"{Rewards}/Balls/Icons/Comet ball");
        Run(0.6f);
        var detail = Find("Journal/Journal Window/Magic Levels/Detail");
        Assert.Equal(1f, detail.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(
            LanguageManager.Instance!.GetString("ball_comet_name", false, false),
            Find("Journal/Journal Window/Magic Levels/Detail/Title").GetComponent<Text>()!.text
        );
        var content = detail.GetComponent<MagicPointLevelContentHandler>()!;
        // Of the balls list only the stable and the comet are reached, in that order. The comet is
        // the last entry, so there is no next one; after one step back the stable is the first, so
        // there is no previous one either.
        Assert.True(content.leftButton!.Interactable);
        Assert.False(content.rightButton!.Interactable);

        Tap("Journal/Journal Window/Magic Levels/Detail/Previous");
        Assert.Equal(
            LanguageManager.Instance!.GetString("mlv_ballstable_name", false, false),
            Find("Journal/Journal Window/Magic Levels/Detail/Title").GetComponent<Text>()!.text
        );
        Assert.False(content.leftButton!.Interactable);
    }

    [Fact]
    public void Switches_show_their_state_in_words_and_filters_light_their_caption_even_when_reset_quietly()
    {
        Reach("settings");
        var slow = Find("Settings/Settings Window/Panel/Slow Mode");
        var toggle = slow.GetComponent<Toggle>()!;
        var on = slow.Transform.Find("Caption")!.SceneObject;
        var off = slow.Transform.Find("Off caption")!.SceneObject;
        Assert.Equal(toggle.IsOn, on.ActiveSelf);
        Assert.Equal(!toggle.IsOn, off.ActiveSelf);
        // The toggle is flipped from whatever it was, so the test holds for either starting value.
        // It is flipped back below to leave the setting as found.
        toggle.IsOn = !toggle.IsOn;
        EngineHost.RunFrame(Frame);
        Assert.Equal(toggle.IsOn, on.ActiveSelf);
        Assert.Equal(!toggle.IsOn, off.ActiveSelf);
        toggle.IsOn = !toggle.IsOn;

        // The settings are left by an event sent from here and not by a stage step, so the stage
        // starts over on its way to the journal.
        ScreenStage.Reset();
        Game.SendEvent(GameFlowEvent.SettingExit);
        Reach("journal-runes");
        var power = Find("Journal/Journal Window/Runes/List/Power");
        var caption = power.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        // The unlit colour is taken while the filter is still off; the checks below need it as the
        // colour to leave and to come back to.
        var quiet = caption.color;
        power.GetComponent<Toggle>()!.IsOn = true;
        EngineHost.RunFrame(Frame);
        Assert.NotEqual(quiet, caption.color);
        // Choosing another kind clears the filters without telling them; the caption follows all the same.
        Tap("Journal/Journal Window/Runes/List/Kinds/Second");
        Run(0.3f);
        Assert.False(power.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(quiet, caption.color);
    }

    [Fact]
    public void The_menu_fades_out_under_the_preparation_and_stays_when_called_back_before_it_is_gone()
    {
        Reach("menu");
        // A returning player with two schools meets the preparation.
        SaveSystem.Instance.TutorialEnable = false;
        Game.MagicPointManager.TotalMagicPoint = PointsForLevel(3);
        var menu = Find("Menu");
        var menuFade = menu.GetComponent<CanvasGroup>()!;
        var school = Find("Game preparation/School");

        Tap("Menu/Start");
        EngineHost.RunFrame(Frame);
        Assert.IsType<GamePrepareGameFlowState>(TestGame.State);
        // Going out, the menu lets go of the pointer at once and stays on until it has faded.
        Assert.True(menu.ActiveSelf);
        Assert.False(menuFade.blocksRaycasts);
        // The school plane unfolds along its height: below 1 after a single frame shows it is
        // still on its way, 1 means open, and 0 further down means folded.
        Assert.True(school.Transform.LocalScale.Y < 1);
        Run(0.5f);
        Assert.False(menu.ActiveSelf);
        Assert.Equal(1f, school.Transform.LocalScale.Y);

        // Back to the menu: the planes fold away before the screen goes, and the menu comes back in full.
        Tap("Game preparation/Back");
        EngineHost.RunFrame(Frame);
        Assert.True(Find("Game preparation").ActiveSelf);
        Run(0.5f);
        Assert.False(Find("Game preparation").ActiveSelf);
        Assert.Equal(0f, school.Transform.LocalScale.Y);
        Assert.True(menu.ActiveSelf);
        Assert.Equal(1f, menuFade.alpha);
        Assert.True(menuFade.blocksRaycasts);

        // Called back while still fading out, the menu must not vanish when that fade ends. The field
        // is told it is ready at once, as the preparation takes Back only then.
        Tap("Menu/Start");
        EngineHost.RunFrame(Frame);
        Game.SendEvent(GameFlowEvent.GameFieldReady);
        Tap("Game preparation/Back");
        // A full second is twice the time the fade needed above, so a fade still under way would
        // have ended and hidden the menu by now.
        Run(1f);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        Assert.True(menu.ActiveSelf);
        Assert.Equal(1f, menuFade.alpha);
    }

    [Fact]
    public void During_a_run_the_lessons_and_the_cloud_wait_and_the_pen_row_shows_only_with_a_pen()
    {
        Reach("settings");
        const string panel = "Settings/Settings Window/Panel";
        Assert.True(Find($"{panel}/Lessons").GetComponent<Button>()!.Interactable);
        Assert.True(Find($"{panel}/Cloud").GetComponent<Button>()!.Interactable);
        Assert.False(Find($"{panel}/Pen").ActiveSelf);
        var canvas = Find("Menu").Transform.Parent!.SceneObject.GetComponent<PointerSystem>()!;
        // The expected value is worked out from the current screen's dpi, so the check holds
        // whatever density the test screen reports.
        Assert.Equal(Runeline.Tools.Objects.AdjustDragThreshold.ThresholdFor(Screen.dpi), canvas.dragThreshold);

        Game.SendEvent(GameFlowEvent.SettingExit);
        Run(1f);
        ScreenStage.Reset();
        Reach("battle");
        // The pen is added before the settings are opened again, so the row, hidden in the menu
        // without a pen, has to show when they come up.
        Input.AddDevice(InputDeviceKind.Pen, 1, "Tablet pen");
        Game.SendEvent(GameFlowEvent.SettingStart);
        Run(0.5f);
        Assert.False(Find($"{panel}/Lessons").GetComponent<Button>()!.Interactable);
        Assert.False(Find($"{panel}/Cloud").GetComponent<Button>()!.Interactable);
        Assert.True(Find($"{panel}/Pen").ActiveSelf);
    }

    [Fact]
    public void A_school_tapped_on_the_preparation_is_the_one_the_run_is_played_in_and_its_path_lights()
    {
        Reach("menu");
        SaveSystem.Instance.TutorialEnable = false;
        Game.MagicPointManager.TotalMagicPoint = PointsForLevel(3);
        // Another school is chosen beforehand, so tapping the warded one is a real change and the
        // path can be seen going from one link colour to the other.
        Game.PlayerStatusManager.CurrentMagicSchoolType = MagicSchool.DexSchool;
        Tap("Menu/Start");
        Run(0.5f);
        const string choice = "Game preparation/School/Choice";
        var path = Find($"{choice}/Path").GetComponent<Image>()!;
        var link = Find($"{choice}/Path").GetComponent<MagicPointLink>()!;
        Assert.Equal(link.allowColor, path.color);

        Tap($"{choice}/Warded");
        Assert.Equal(MagicSchool.ArmorSchool, Game.PlayerStatusManager.CurrentMagicSchoolType);
        Assert.Equal(link.hasAllowColor, path.color);
        Assert.Equal(
            LanguageManager.Instance!.GetString("school_armor_name", false, false),
            Find("Game preparation").GetComponent<GamePrepareHandler>()!.descPlane!.nameText!.text
        );

        Tap("Game preparation/Set out");
        // Sent by the test itself, so the run begins without waiting for the field to report.
        Game.SendEvent(GameFlowEvent.GameFieldReady);
        Run(1f);
        // The school picked on the preparation and the school of the running game are held by
        // different managers; this checks that the choice was carried over.
        Assert.Equal(MagicSchool.ArmorSchool, Game.GeneralResourceManager.CurrentGameMagicSchool);
        Assert.Same(Game.PlayerStatusManager.armedStyle, Game.PlayerStatusManager.CurrentStyle);
    }

    [Fact]
    public void The_beads_ring_the_menu_seal_evenly_and_light_one_after_another_round_it()
    {
        Reach("menu");
        SceneObject? beads = null;
        // The seal is a scene root of its own, outside the interface, so Find cannot reach it.
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Menu seal")
                beads = root.Transform.Find("Beads")!.SceneObject;
        Assert.NotNull(beads);
        var ring = beads!.Transform;
        Assert.Equal(8, ring.ChildCount);
        for (var i = 0; i < 8; i++)
        {
            var p = ring.GetChild(i).LocalPosition;
            var angle = MathF.Atan2(p.Y, p.X) * 180 / MathF.PI;
            // Bead i belongs at 45 + 45 * i degrees, but Atan2 answers between -180 and 180. This
            // folds the difference into that range: bead 5 belongs at 270 and reads -90, the
            // difference of -360 leaves 0, and 0 + 540 wraps to 180, less 180 gives 0. The 540 is
            // needed because % keeps the sign of a negative number.
            var off = ((angle - (45 + 45 * i)) % 360 + 540) % 360 - 180;
            Assert.InRange(MathF.Abs(off), 0, 0.01f);
            // The distance is that of a point at (1.1, 1.1), about 1.556. Length counts z as well,
            // so a bead out of the plane fails too.
            Assert.Equal(1.1f * MathF.Sqrt(2), p.Length(), 0.001f);
        }

        // Over eight seconds each bead swells once, in turn round the ring.
        var swelled = new List<int>();
        for (var t = 0f; t < 8; t += Frame)
        {
            EngineHost.RunFrame(Frame);
            for (var i = 0; i < 8; i++)
            {
                var width = ring.GetChild(i).SceneObject.GetComponent<LineRenderer>()!.widthMultiplier;
                // Even beads rest wider than odd ones, so each is measured against its own width:
                // an even bead counts as swollen above 0.098, an odd one above 0.063. A bead stays
                // swollen for several frames and is noted once, as long as it is the last one
                // noted. Two beads swollen together would be noted in turns and break the order
                // checked below.
                var rest = i % 2 == 0 ? 0.07f : 0.045f;
                if (width > rest * 1.4f && (swelled.Count == 0 || swelled[^1] != i))
                    swelled.Add(i);
            }
        }
        Assert.Equal(8, swelled.Distinct().Count());
        // The ring may start at any bead, so only the step from one to the next is checked, with 7
        // followed by 0. Starting at 3, the list runs 3, 4, 5, 6, 7, 0, 1, 2, and a further 3 is
        // also accepted if the time began within its swell.
        for (var k = 1; k < swelled.Count; k++)
            Assert.Equal((swelled[k - 1] + 1) % 8, swelled[k]);
    }
}
