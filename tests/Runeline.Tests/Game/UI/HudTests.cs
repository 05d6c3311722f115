/*
 * Checks the battle display by driving its real components in a small simulated game and reading
 * back what they show. Most tests start a game through TestGame, build scene objects by hand, hand
 * them to the manager or component under test, spawn them, and then call that component directly.
 * Time moves when a test asks for it, through TestGame.Run, EngineHost.RunFrame or the effect
 * manager's own pass-time calls, so the number of seconds between two assertions is part of what
 * is tested. Screen size, time scale, content path and the game itself are shared static state,
 * which is why each test is bracketed by a reset. Small builders (ShippedCovers, MarkedBoard,
 * PlayerEffectRow) prepare the scenes that several tests need.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The battle display's parts: the pause group, the side covers, the scoreboard's marks and the effect icons.</summary>
public class HudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// the reset here and the one in Dispose run around each case, theory rows included. A test may
    /// therefore leave the time scale or a game state changed without undoing it.
    /// </summary>
    public HudTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    // ---- the pause group ------------------------------------------------------------------------

    [Fact]
    public void A_pause_that_returns_within_four_seconds_keeps_its_group_and_one_left_alone_loses_it()
    {
        var game = TestGame.Start();
        var ui = game.GeneralUiManager;
        var group = ui.puaseGroup = new SceneObject("Pause screen");
        group.Spawn();
        // Starting from a hidden group makes the first assertion prove that SetPauseUiShow(true)
        // switches it on.
        group.SetActive(false);

        ui.SetPauseUiShow(true);
        Assert.True(group.ActiveSelf);
        ui.SetPauseUiShow(false);
        TestGame.Run(3f);
        // The second show comes 3 s after the hide, inside the four-second wait. The 2 s run that
        // follows brings the total to 5 s, so a hide that was still pending would have switched
        // the group off by the next assertion.
        ui.SetPauseUiShow(true);
        TestGame.Run(2f);
        Assert.True(group.ActiveSelf);

        ui.SetPauseUiShow(false);
        // While the world is stopped the group waits: the countdown plays on it.
        Engine.Time.timeScale = 0f;
        // Five seconds is longer than the wait itself, so the group survives here only if the wait
        // does not count while the time scale is 0.
        TestGame.Run(5f);
        Assert.True(group.ActiveSelf);
        Engine.Time.timeScale = 1f;
        // None of the wait was used up during the stop, so the full four seconds still have to
        // pass; the extra 0.1 s keeps the check clear of the exact boundary.
        TestGame.Run(4.1f);
        Assert.False(group.ActiveSelf);
    }

    [Fact]
    public void The_cover_asked_for_by_flag_drops_a_pending_immediate_cover_and_the_display_s_exit_leaves_it_disabled()
    {
        var game = TestGame.Start();
        var ui = game.GeneralUiManager;
        // Builds a spawned animator whose controller declares the given parameters by name and
        // type, with one idle state and no transitions. Without transitions nothing in the
        // controller uses up a trigger, so GetBool can show whether one is still pending.
        Animator Flags(string name, params (string key, AnimatorParameterType type)[] keys)
        {
            var obj = new SceneObject(name);
            var animator = obj.AddComponent<Animator>();
            var controller = new AnimatorController { states = { new AnimatorState { name = "Idle" } } };
            foreach (var (key, type) in keys)
                controller.parameters.Add(new AnimatorParameter { name = key, type = type });
            animator.controller = controller;
            obj.Spawn();
            return animator;
        }
        var cover = ui.backCoverUiAnimator = Flags(
            "Back cover",
            (GeneralUiManager.COVER_KEY, AnimatorParameterType.Bool),
            (GeneralUiManager.IMMED_COVER_KEY, AnimatorParameterType.Trigger)
        );
        var hud = ui.mainGameUiAnimator = Flags(
            "Battle display",
            (GeneralUiManager.MAIN_ENABLE_KEY, AnimatorParameterType.Bool),
            (GeneralUiManager.MAIN_EXIT_KEY, AnimatorParameterType.Trigger)
        );

        // An immediate cover raises both the trigger and the lasting flag. Withdrawing the cover
        // has to clear both: a trigger left pending could still play the immediate cover after the
        // flag had gone false.
        ui.ImmedCover();
        Assert.True(cover.GetBool(GeneralUiManager.IMMED_COVER_KEY));
        Assert.True(cover.GetBool(GeneralUiManager.COVER_KEY));
        ui.SetBackCover(false);
        Assert.False(cover.GetBool(GeneralUiManager.IMMED_COVER_KEY));
        Assert.False(cover.GetBool(GeneralUiManager.COVER_KEY));

        // The display is enabled first so that the false flag read below must come from the exit
        // and not from the parameter's starting value.
        ui.SetMainGameUiEnable(true);
        ui.MainGameUiExit();
        Assert.True(hud.GetBool(GeneralUiManager.MAIN_EXIT_KEY));
        Assert.False(hud.GetBool(GeneralUiManager.MAIN_ENABLE_KEY));
    }

    /// <summary>
    /// Each row gives the place and then which of the two lines should be showing. At home the
    /// crystal line is up and the enemy line down; elsewhere it is the reverse.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void The_loading_line_names_the_crystal_at_home_and_the_enemy_elsewhere_and_both_go_together(bool atHome, bool crystal, bool enemy)
    {
        var game = TestGame.Start();
        var ui = game.GeneralUiManager;
        var enemies = game.enemyManager;
        // An existing start environment is kept, and one is made only if the manager has none.
        // Standing at home then means that CurrentEnvi is that same object.
        var home = enemies.startEnvi ??= new EnvironmentSO { isStartEnvi = true };
        enemies.CurrentEnvi = atHome ? home : new EnvironmentSO();
        SceneObject Line(string name)
        {
            var obj = new SceneObject(name);
            obj.Spawn();
            // Both lines begin hidden, so a line that is active later was switched on by
            // ShowEnemyLoadingText.
            obj.SetActive(false);
            return obj;
        }
        var crystalLine = ui.crystalLoading = Line("Crystal loading");
        var enemyLine = ui.enemyLoading = Line("Enemy loading");

        ui.ShowEnemyLoadingText();
        Assert.Equal((crystal, enemy), (crystalLine.ActiveSelf, enemyLine.ActiveSelf));
        ui.HideEnemyLoadingText();
        Assert.Equal((false, false), (crystalLine.ActiveSelf, enemyLine.ActiveSelf));
    }

    // ---- the side covers --------------------------------------------------------------------------

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(600, 1400)]
    public void The_side_covers_fill_the_window_beyond_the_upright_area_and_leave_the_area_open(int width, int height)
    {
        // The window size is set before the canvas is built and laid out. The rows give an upright
        // 9:16 window, two wide 16:9 windows and one narrower than 9:16 (600 by 1400), so that
        // spare room falls at the sides in some cases and above or below in others.
        Screen.SetSize(width, height);
        var root = new SceneObject("Interface", rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        var fitter = root.AddComponent<SideCoverFitter>();
        RectTransform Cover(string name)
        {
            var o = new SceneObject(name, rectTransform: true);
            o.Transform.SetParent(root.Transform, false);
            return (RectTransform)o.Transform;
        }
        fitter.canvas = canvas;
        fitter.leftCover = Cover("Left");
        fitter.rightCover = Cover("Right");
        fitter.topCover = Cover("Top");
        fitter.bottomCover = Cover("Bottom");
        root.Spawn();
        // The fitter gets one frame to place its covers, and the layout pass then settles the
        // rectangles before they are measured. Reading WorldRect earlier could return positions
        // from before the fit.
        EngineHost.RunFrame(0.02f);
        canvas.Layout();

        var area = canvas.ScreenArea;
        // Each pixel row and column outside the area must lie under a shown cover; none may reach into it.
        var covers = new List<Rect>();
        foreach (var c in new[] { fitter.leftCover, fitter.rightCover, fitter.topCover, fitter.bottomCover })
        {
            // A hidden cover is left out of the list, so it cannot be counted as hiding any part
            // of the window.
            if (!c.SceneObject.ActiveSelf)
                continue;
            var r = c.WorldRect;
            var a = canvas.CanvasToScreen(new Vector2(r.XMin, r.YMin));
            var b = canvas.CanvasToScreen(new Vector2(r.XMax, r.YMax));
            // The two converted corners are sorted per axis, because a conversion that flips an
            // axis would otherwise give a box with its minimum above its maximum, and both the
            // overlap and the Contains checks would go wrong.
            var box = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            covers.Add(box);
            // The overlap on an axis is the nearer far edge minus the farther near edge, and it is
            // negative when the two are apart. A cover from 0 to 100 beside an area from 100 to
            // 500 gives 100 - 100 = 0. Reaching into the area takes more than half a pixel on both
            // axes, so a shared edge or a rounding error passes.
            var overlapX = MathF.Min(box.XMax, area.XMax) - MathF.Max(box.XMin, area.XMin);
            var overlapY = MathF.Min(box.YMax, area.YMax) - MathF.Max(box.YMin, area.YMin);
            Assert.False(overlapX > 0.5f && overlapY > 0.5f, $"{c.SceneObject.Name} {box} reaches into the area {area}");
        }
        // The window is sampled on a grid of 37 by 41 points starting half a pixel in; at a width
        // of 540 the columns lie about 14.6 pixels apart. A gap thinner than the step can fall
        // between samples.
        for (var x = 0.5f; x < width; x += width / 37f)
        for (var y = 0.5f; y < height; y += height / 41f)
        {
            if (area.Contains(new Vector2(x, y)))
                continue;
            var covered = false;
            // One cover containing the point is enough, so the covers may overlap each other or
            // share the work at a corner.
            foreach (var box in covers)
                covered |= box.Contains(new Vector2(x, y));
            Assert.True(covered, $"window point ({x}, {y}) at {width}x{height} shows past the covers; area {area}");
        }
    }

    [Fact]
    public void A_cover_takes_the_hue_of_the_place_at_its_own_saturation_and_brightness()
    {
        // In hue, saturation and brightness terms the largest channel equals the brightness, 0.4,
        // and the smallest is 0.4 * (1 - 0.5) = 0.2. With a red hue, red takes the largest and the
        // other two the smallest.
        var c = SideCoverController.CoverColor(new Color(1f, 0f, 0f, 1f), 0.5f, 0.4f);
        Assert.Equal(0.4f, c.r, 3);
        Assert.Equal(0.2f, c.g, 3);
        Assert.Equal(0.2f, c.b, 3);
        // With saturation 0 the hue no longer matters: all three channels equal the brightness,
        // 0.6, and a blue input gives a plain grey.
        var blue = SideCoverController.CoverColor(new Color(0.2f, 0.4f, 0.8f, 1f), 0f, 0.6f);
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 1f), blue);
    }

    /// <summary>The shipped side covers on an interface canvas of a fresh game.</summary>
    static SceneObject ShippedCovers()
    {
        TestGame.Start();
        // The component types are registered and the content path set before the load, since the
        // stored object names components that have to be turned into these classes. The path is
        // set after TestGame.Start and applies to the loads that follow.
        ContentTypes.Register(typeof(SideCoverController).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
        var root = new SceneObject("Interface", rectTransform: true);
        root.AddComponent<Canvas>();
        root.Spawn();
        return SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/side-covers"), root.Transform);
    }

    [Fact]
    public void The_shipped_covers_fade_to_a_new_places_hue_at_its_saturation_and_brightness_and_back_to_ink_for_a_place_without()
    {
        var covers = ShippedCovers();
        var controller = covers.GetComponent<SideCoverController>()!;
        var left = covers.Transform.Find("Left")!.SceneObject.GetComponent<Image>()!;
        var right = covers.Transform.Find("Right")!.SceneObject.GetComponent<Image>()!;
        // The starting colour is read before any change of place, so that the halfway check can
        // compare against it.
        var ink = left.color;

        var ember = new EnvironmentSO
        {
            mainColor = new Color(1f, 0.4f, 0.2f, 1f),
            coverObjectSat = 0.6f,
            coverObjectValue = 0.3f,
        };
        controller.OnChangeEnvi(ember);
        // Times are taken from the controller's own fadeTime, so a change to the shipped duration
        // does not break the test.
        TestGame.Run(controller.fadeTime / 2);
        // Half way the covers are on their way, neither the old ink nor the new tone.
        Assert.NotEqual(ink, left.color);
        Assert.NotEqual(SideCoverController.CoverColor(ember.mainColor, 0.6f, 0.3f), left.color);
        TestGame.Run(controller.fadeTime / 2 + 0.1f);
        AssertNear(SideCoverController.CoverColor(ember.mainColor, 0.6f, 0.3f), left.color);
        AssertNear(left.color, right.color);
        // These two faders carry the cover's saturation and brightness, not an opacity: their
        // GetAlpha ends at the values the place asked for.
        Assert.Equal(0.6f, controller.coverObjectSatFader!.GetAlpha(), 3);
        Assert.Equal(0.3f, controller.coverObjectValueFader!.GetAlpha(), 3);

        // A place that gives no tone of its own brings back the covers' own dark ink.
        controller.OnChangeEnvi(new EnvironmentSO { mainColor = new Color(0.2f, 0.9f, 0.5f, 1f) });
        TestGame.Run(controller.fadeTime + 0.1f);
        AssertNear(controller.defaultCoverColor, left.color);
    }

    [Fact]
    public void The_covers_tone_faders_fade_over_their_own_times_beside_the_colour()
    {
        var covers = ShippedCovers();
        var controller = covers.GetComponent<SideCoverController>()!;
        Assert.Equal(controller.fadeTime, controller.coverObjectSatFader!.FadeTime);
        // Only the saturation fader is shortened. Its brightness twin keeps fadeTime, which is
        // what lets the two be told apart below.
        controller.coverObjectSatFader.FadeTime = 0.5f;

        controller.OnChangeEnvi(
            new EnvironmentSO
            {
                mainColor = new Color(1f, 0.4f, 0.2f, 1f),
                coverObjectSat = 0.6f,
                coverObjectValue = 0.3f,
            }
        );
        // After 0.6 s the 0.5 s saturation fade is over while the brightness must still be on its
        // way. This relies on the shipped fadeTime being clearly longer than 0.6 s; a shorter one
        // would make the last assertion fail.
        TestGame.Run(0.6f);

        Assert.Equal(0.6f, controller.coverObjectSatFader.GetAlpha(), 3);
        Assert.NotEqual(0.3f, controller.coverObjectValueFader!.GetAlpha(), 2);
    }

    /// <summary>
    /// Compares channel by channel, rounded to two decimals, because a finished fade may differ
    /// from its target by a small floating-point error that exact colour equality would reject.
    /// </summary>
    static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 2);
        Assert.Equal(expected.g, actual.g, 2);
        Assert.Equal(expected.b, actual.b, 2);
        Assert.Equal(expected.a, actual.a, 2);
    }

    // ---- the scoreboard -----------------------------------------------------------------------------

    static AnimatorController MarkController() =>
        new()
        {
            parameters =
            {
                new AnimatorParameter { name = ScoreboardHandler.HAS_DEFEAT_KEY, type = AnimatorParameterType.Bool },
            },
            states = { new AnimatorState { name = "Mark" } },
        };

    /// <summary>A scoreboard, not yet in play, with four enemy marks that play the mark animation.</summary>
    static ScoreboardHandler MarkedBoard()
    {
        var root = new SceneObject("Scoreboard");
        var board = root.AddComponent<ScoreboardHandler>();
        // The four marks share one controller, which only declares the flag; each animator keeps
        // its own value, so marking one leaves the others alone.
        var controller = MarkController();
        for (var i = 0; i < 4; i++)
        {
            var mark = new SceneObject($"Mark {i}");
            mark.Transform.SetParent(root.Transform, false);
            var animator = mark.AddComponent<Animator>();
            animator.controller = controller;
            // The order of this list is the enemy order: IsEnemyMarked(i) reads the animator added
            // in round i.
            board.enemyAnimator.Add(animator);
        }
        // The board is returned unspawned so that a caller can still attach parts, such as a rune,
        // before it comes into play. The caller must spawn it.
        return board;
    }

    [Fact]
    public void The_scoreboard_marks_each_defeated_enemy_once_and_fades_the_place_s_rune_after_its_last()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        // The run has entered its first place.
        game.enemyManager.currentMoonPhase = 1;
        var board = MarkedBoard();
        var root = board.SceneObject;
        var runeObj = new SceneObject("Rune");
        runeObj.Transform.SetParent(root.Transform, false);
        var rune = runeObj.AddComponent<EnviRuneMoveController>();
        rune.envi = runeObj.AddComponent<Image>();
        rune.envi.color = Color.white;
        rune.passedEnviColor = new Color(0.2f, 0.2f, 0.2f, 1f);
        rune.iconPassFadeDuration = 0.2f;
        board.enviRuneControllers.Add(rune);
        root.Spawn();

        int Marked()
        {
            var n = 0;
            for (var i = 0; i < 4; i++)
                n += board.IsEnemyMarked(i) ? 1 : 0;
            return n;
        }
        // The argument is the position of the beaten enemy, and the marks up to and including it
        // are set. Hence 0 twice gives one mark, 2 gives three (0, 1 and 2) and 3 gives all four.
        board.DefeatEnemy(0);
        board.DefeatEnemy(0);
        Assert.Equal(1, Marked());
        board.DefeatEnemy(2);
        Assert.Equal(3, Marked());
        // This run is longer than the rune's 0.2 s fade, so a rune that is still white proves that
        // no fade was started by the third mark.
        TestGame.Run(0.3f);
        Assert.Equal(Color.white, rune.envi.color);

        // The environment's last enemy (its boss) completes the place.
        board.DefeatEnemy(3);
        Assert.Equal(4, Marked());
        // Half of the 0.2 s fade has passed here, so the colour must have left white. The next run
        // takes the total to 0.3 s, beyond the end, where the exact passed colour is expected.
        TestGame.Run(0.1f);
        Assert.NotEqual(Color.white, rune.envi.color);
        TestGame.Run(0.2f);
        Assert.Equal(rune.passedEnviColor, rune.envi.color);

        board.ResetEnemyIcon();
        Assert.Equal(0, Marked());
        // More defeats than marks mark them all, still once each.
        board.DefeatEnemy(6);
        Assert.Equal(4, Marked());
    }

    [Fact]
    public void Another_try_after_a_lost_run_marks_the_enemies_already_beaten_in_the_place()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var board = MarkedBoard();
        var root = board.SceneObject;
        root.Spawn();
        // The board is hooked up before the state switch because the state reaches it through the
        // interface manager. The marks are checked straight after the switch with no frame
        // between, so they must be set while the state is being entered.
        game.GeneralUiManager.scoreboardHandlerPhone = board;
        // Two enemies beaten means that marks 0 and 1 are set and 2 and 3 stay clear.
        game.enemyManager.enviEnemyCounter = 2;

        GameStateMechineSystem.Instance.SwitchState(ContinueReadyGameFlowState.Instance);

        Assert.Equal((true, true, false, false), (board.IsEnemyMarked(0), board.IsEnemyMarked(1), board.IsEnemyMarked(2), board.IsEnemyMarked(3)));
    }

    /// <summary>
    /// The zero row guards the format: a pattern such as "#,#" groups thousands correctly but turns
    /// 0 into an empty string.
    /// </summary>
    [Theory]
    [InlineData(12345, "12,345")]
    [InlineData(0, "0")]
    public void The_run_s_magic_points_show_with_thousands_separators(int points, string shown)
    {
        var game = TestGame.Start();
        game.magicPointManager.MagicPointThisGame = points;
        var root = new SceneObject("Scoreboard", rectTransform: true);
        var board = root.AddComponent<ScoreboardHandler>();
        var text = root.AddComponent<Text>();
        board.magicPoint = text;
        root.Spawn();
        board.UpdateMagicPoint();
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void The_route_s_runes_shrink_smoothly_from_the_fifth_moon_and_stand_small_at_once_when_shown_again()
    {
        var game = TestGame.Start();
        var root = new SceneObject("Scoreboard");
        var board = root.AddComponent<ScoreboardHandler>();
        var holder = new SceneObject("Runes");
        holder.Transform.SetParent(root.Transform, false);
        board.normalEnvisTransform = holder.Transform;
        root.Spawn();

        game.enemyManager.currentMoonPhase = 4;
        board.UpdateNormalGroupScale();
        Assert.Equal(1f, board.RuneScale);

        // The fifth place's portal: one scale unit a second, down to the small size and no further.
        game.enemyManager.currentMoonPhase = 5;
        board.UpdateNormalGroupScale();
        // At one unit a second, 0.1 s takes the scale from 1 to about 0.9; the range leaves room
        // for the length of a frame.
        TestGame.Run(0.1f);
        Assert.InRange(board.RuneScale, 0.85f, 0.95f);
        // In total 0.6 s has passed, which would bring the scale down to 0.4 if nothing stopped
        // it. Exact equality therefore needs the shrink to be clamped at the small size, and needs
        // that size to be no lower than 0.4.
        TestGame.Run(0.5f);
        Assert.Equal(ScoreboardHandler.NORMAL_SCALE_SMALL, board.RuneScale);

        // A new run below the fifth moon is back to full size at once; a resumed late run is small at once.
        game.enemyManager.currentMoonPhase = 0;
        board.UpdateNormalGroupScaleImmed();
        Assert.Equal(1f, board.RuneScale);
        game.enemyManager.currentMoonPhase = 6;
        board.UpdateNormalGroupScaleImmed();
        Assert.Equal(ScoreboardHandler.NORMAL_SCALE_SMALL, board.RuneScale);
    }

    [Fact]
    public void The_scoreboard_s_home_to_enemy_cross_fade_runs_on_scaled_time_and_ends_with_only_the_enemy_group()
    {
        TestGame.Start();
        var root = new SceneObject("Scoreboard", rectTransform: true);
        var board = root.AddComponent<ScoreboardHandler>();
        CanvasGroup Group(string name)
        {
            var obj = new SceneObject(name, rectTransform: true);
            obj.Transform.SetParent(root.Transform, false);
            return obj.AddComponent<CanvasGroup>();
        }
        var enemy = board.enemyGroup = Group("Enemies");
        var home = board.homeGroup = Group("Home");
        board.changeGroupDuration = 0.4f;
        root.Spawn();
        // The immediate call sets a known start with home alone active, so the fade below begins
        // from a settled state.
        board.SetToHomeGroupImmed(true);
        Assert.Equal((false, true), (enemy.SceneObject.ActiveSelf, home.SceneObject.ActiveSelf));

        board.SetToHomeGroup(false);
        // Both groups must be active as soon as the fade starts, since an inactive group could not
        // be seen fading in or out.
        Assert.Equal((true, true), (enemy.SceneObject.ActiveSelf, home.SceneObject.ActiveSelf));
        // Half of the 0.4 s duration puts both alphas near 0.5, one rising and the other falling.
        TestGame.Run(0.2f);
        Assert.InRange(enemy.Alpha, 0.3f, 0.7f);
        Assert.InRange(home.Alpha, 0.3f, 0.7f);
        // A pause holds the fade where it is.
        var held = enemy.Alpha;
        Engine.Time.timeScale = 0f;
        TestGame.Run(1f);
        Assert.Equal(held, enemy.Alpha);
        Engine.Time.timeScale = 1f;
        // With the 0.2 s from before the pause this makes 0.5 s of scaled time, past the 0.4 s
        // duration, so the home group must now be at alpha 0 and switched off.
        TestGame.Run(0.3f);
        Assert.Equal((true, false), (enemy.SceneObject.ActiveSelf, home.SceneObject.ActiveSelf));
        Assert.Equal((1f, 0f), (enemy.Alpha, home.Alpha));

        // Asking again for the group already shown starts nothing.
        board.SetToHomeGroup(false);
        Assert.False(home.SceneObject.ActiveSelf);
    }

    // ---- the rows of effect icons -------------------------------------------------------------------

    /// <summary>The player's effect row on the field with a bare icon template (and its count, if asked), stood up one frame.</summary>
    static GlobalEffectUi PlayerEffectRow(GameManager game, bool withCount = false)
    {
        var rowObj = new SceneObject("Player effects");
        var row = rowObj.AddComponent<GlobalEffectUi>();
        var templateObj = new SceneObject("Icon");
        templateObj.Transform.SetParent(rowObj.Transform, false);
        var template = templateObj.AddComponent<EffectElement>();
        template.effectIcon = templateObj.AddComponent<SpriteRenderer>();
        if (withCount)
        {
            var labelObj = new SceneObject("Stack");
            labelObj.Transform.SetParent(templateObj.Transform, false);
            template.stachText = labelObj.AddComponent<FieldText>();
        }
        // The template is assigned before the row spawns, and the frame run at the end lets the
        // row set itself up. After that the template is hidden and serves as the pattern for the
        // icons, and effects registered for the player reach the row through the manager.
        row.effectTemplate = template;
        rowObj.Spawn();
        game.globalEffectManager.playerGlobalEffectUi = row;
        EngineHost.RunFrame(0.02f);
        return row;
    }

    [Fact]
    public void A_global_effect_shows_its_icon_while_it_lasts_and_an_effect_without_one_takes_no_place()
    {
        var game = TestGame.Start();
        var row = PlayerEffectRow(game);
        var templateObj = row.effectTemplate!.SceneObject;
        Assert.False(templateObj.ActiveSelf);

        var icon = Sprite.Create(Texture.White, new System.Numerics.Vector2(0.5f, 0.5f));
        GlobalEffect Effect(string name, Sprite? picture, float duration)
        {
            var o = new SceneObject(name);
            var e = o.AddComponent<GlobalEffect>();
            e.effectIcon = picture;
            e.duration = duration;
            o.Spawn();
            // As a new effect starts: listed first, then begun.
            game.globalEffectManager.RegisterEffect(e);
            e.OnNew(1);
            return e;
        }
        var shortOne = Effect("Short", icon, 1f);
        Effect("Hidden", null, 5f);
        var longOne = Effect("Long", icon, 3f);

        // The effect without a picture was registered between the other two, yet the long one
        // takes the second element: the row's positions count shown effects, not registered ones.
        Assert.Equal(new[] { shortOne, longOne }, row.ShownEffects);
        Assert.Equal(2, row.Elements.Count);
        Assert.All(row.Elements, e => Assert.True(e.SceneObject.ActiveSelf));
        Assert.Same(icon, row.Elements[0].ShownSprite);

        // Half of the short effect's 1 s is gone, so its fill reads 0.5.
        game.globalEffectManager.OnGamePassTime(0.5f);
        EngineHost.RunFrame(0.02f);
        Assert.Equal(0.5f, row.Elements[0].CountdownFill, 3);

        // The short effect has now had 0.5 + 0.6 = 1.1 s of its 1 s. The end-of-pass call has to
        // follow the passing of time for the row to drop what has run out.
        game.globalEffectManager.OnGamePassTime(0.6f);
        game.globalEffectManager.OnGameEndOfPassTime();
        Assert.Equal(new[] { longOne }, row.ShownEffects);
        // Elements are reused from the front: the first now shows the long effect, and the spare
        // second one is switched off but stays in the list.
        Assert.True(row.Elements[0].SceneObject.ActiveSelf);
        Assert.False(row.Elements[1].SceneObject.ActiveSelf);

        // The long effect reaches 3.1 s of its 3 s and goes. The hidden one still has time left
        // out of its 5 s, so the row is empty although an effect is running.
        game.globalEffectManager.OnGamePassTime(2f);
        game.globalEffectManager.OnGameEndOfPassTime();
        Assert.Empty(row.ShownEffects);
        Assert.False(row.Elements[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_an_effect_icon_opens_one_window_and_again_once_that_window_is_closing()
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        root.Spawn();
        var windowObj = new SceneObject("Window", rectTransform: true);
        var windowTemplate = windowObj.AddComponent<TextFloatingWindow>();
        // With an animator a closed window lingers until its end animation is over.
        windowTemplate.animator = windowObj.AddComponent<Animator>();
        windowObj.SetActive(false);
        windowObj.Spawn();
        // The canvas and the window template are made beforehand because the start callback hands
        // them to the floating window manager while the game is being set up.
        var game = TestGame.Start(g =>
        {
            g.floatingUiManager.floatingWindowRoot = (RectTransform)root.Transform;
            g.floatingUiManager.noHintFloatingWindow = windowTemplate;
        });
        Runeline.Tests.Tools.Language.TableLanguage.Install(game);
        var row = PlayerEffectRow(game);
        var effectObj = new SceneObject("Effect");
        var effect = effectObj.AddComponent<GlobalEffect>();
        effect.effectIcon = Sprite.Create(Texture.White, new System.Numerics.Vector2(0.5f, 0.5f));
        effect.duration = 5f;
        effectObj.Spawn();
        game.globalEffectManager.RegisterEffect(effect);
        effect.OnNew(1);
        GameStateMechineSystem.Instance.SwitchState(PauseWithoutResumeTimeGameFlowState.Instance);

        row.OnClickEffectIcon(new System.Numerics.Vector2(100, 100), 0);
        var first = row.CurrentWindow;
        Assert.NotNull(first);
        // While the first window is open, neither a repeated tap nor one with another second
        // argument may replace it.
        row.OnClickEffectIcon(new System.Numerics.Vector2(100, 100), 0);
        Assert.Same(first, row.CurrentWindow);
        row.OnClickEffectIcon(new System.Numerics.Vector2(100, 100), 1);
        Assert.Same(first, row.CurrentWindow);

        game.floatingUiManager.CloseAllFloatingWindows();
        // The closed window still exists as an object while its end animation is pending. Testing
        // for existence alone would make the row treat it as open and ignore the next tap, so a
        // closing window has to count as gone.
        Assert.True(first.Exists());
        row.OnClickEffectIcon(new System.Numerics.Vector2(100, 100), 0);
        Assert.NotNull(row.CurrentWindow);
        Assert.NotSame(first, row.CurrentWindow);
    }

    [Fact]
    public void An_effect_icon_number_follows_its_value_from_step_to_step()
    {
        var game = TestGame.Start();
        var row = PlayerEffectRow(game, withCount: true);

        var bonusObj = new SceneObject("Bonus");
        var bonus = bonusObj.AddComponent<BallStatusGlobalEffect>();
        bonus.effectIcon = Sprite.Create(Texture.White, new System.Numerics.Vector2(0.5f, 0.5f));
        bonus.duration = 10f;
        bonusObj.Spawn();
        game.globalEffectManager.RegisterEffect(bonus);
        bonus.OnNew(1);
        game.globalEffectManager.OnGamePassTime(0.02f);
        // Looks the label up again at each call, so it reads the text as it stands then.
        string Shown() => row.Elements[0].stachText!.text;
        Assert.Equal("1", Shown());

        // A refresh adds stacks without touching the row; the next step shows them.
        bonus.Reflesh(2);
        game.globalEffectManager.OnGamePassTime(0.02f);
        Assert.Equal("3", Shown());
    }

    [Fact]
    public void A_weak_clear_that_halves_the_prophecies_shows_the_new_count_at_once()
    {
        var game = TestGame.Start();
        var row = PlayerEffectRow(game, withCount: true);

        var prophecyObj = new SceneObject("Prophecy");
        var prophecy = prophecyObj.AddComponent<ProphecyGlobalEffect>();
        prophecy.effectIcon = Sprite.Create(Texture.White, new System.Numerics.Vector2(0.5f, 0.5f));
        prophecy.duration = 10f;
        prophecy.uniqueString = "prophecy";
        // NewEffect starts a running effect from this unspawned pattern and returns it; the 5 is
        // the count shown on the icon.
        var running = prophecy.NewEffect(0, 0, 5);
        game.globalEffectManager.OnGamePassTime(0.02f);
        Assert.Equal("5", row.Elements[0].stachText!.text);

        // The clear ends nothing, and no step passes before the row is seen again.
        game.globalEffectManager.ClearAllEffect(false);
        Assert.Contains(running, game.globalEffectManager.PlayerEffectList);
        // Half of 5 is rounded down to 2. Because no time passes after the clear, the clear itself
        // has to bring the label up to date.
        Assert.Equal("2", row.Elements[0].stachText!.text);
    }

    [Fact]
    public void An_effect_that_never_ends_shows_an_empty_countdown()
    {
        var element = new SceneObject("Icon").AddComponent<EffectElement>();
        // CountdownFill is the complement of the share passed in: 1 gives 0 and 0.25 gives 0.75.
        element.SetLayout(null, 1f, "");
        Assert.Equal(0f, element.CountdownFill);
        element.SetLayout(null, 0.25f, "");
        Assert.Equal(0.75f, element.CountdownFill);
    }

    [Fact]
    public void The_shipped_effect_icon_s_ring_shows_the_share_of_time_still_to_run()
    {
        TestGame.Start();
        ContentTypes.Register(typeof(EffectElement).Assembly);
        Application.ContentPath = ShippedGame.ContentFolder;
        var icon = SceneObject.Instantiate(Content.Load<SceneObject>("ui/screens/effect-icon"));
        icon.Spawn();
        var element = icon.GetComponent<EffectElement>()!;
        var ring = icon.Transform.Find("Ring")!.SceneObject.GetComponent<QuadRenderer>()!;

        element.SetLayout(null, 0.25f, "");
        // The ring's material receives the remaining share itself, 0.25, whereas CountdownFill
        // would report 0.75 for the same call. Keep the two directions apart when changing
        // SetLayout.
        Assert.Equal(0.25f, ring.Material.GetFloat(CountdownImage.COUNTDOWN_RATE_STRING));
        // An effect listed before it has begun shows a full ring.
        element.SetLayout(null, float.NaN, "");
        // NaN has to be replaced explicitly: comparisons with it are false and Math.Clamp passes
        // it through, so limiting the range would not turn it into 1.
        Assert.Equal(1f, ring.Material.GetFloat(CountdownImage.COUNTDOWN_RATE_STRING));
    }
}
