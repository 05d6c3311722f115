/*
 * Plays the shipped screens by pressing elements found by their scene path, sending flow events
 * and running frames. PlayToBattle takes a test from the menu into a running battle; tests that
 * need the moment before the launch stop earlier and switch the lessons off. What is visible is
 * read through Shown, and the drawing itself through the passes of the last frame. Pausing stops
 * the game clock but not the interface, so many tests compare the two. The game is reset after
 * each test.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped battle display, pause screen and menu, played through the pointer without a window.</summary>
public class HudSceneTests : IDisposable
{
    public HudSceneTests()
    {
        ShippedGame.Start(seed: 7);
    }

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Asks for the whole chain of parents, so an element whose own switch is on still counts as
    /// hidden under a hidden screen.
    /// </summary>
    static bool Shown(string path) => InScene(path).ActiveInHierarchy;

    /// <summary>Presses the element at that path from the scene's roots.</summary>
    static void Click(string path) => ShippedGame.Click(InScene(path));

    /// <summary>
    /// The enemy's entrance and the ball's launch are reported by hand, after 2.7 seconds for the
    /// screen change. The final assertion stops the calling test here if the flow did not reach the
    /// battle.
    /// </summary>
    static GameManager PlayToBattle()
    {
        RunToMenu();
        var game = GameManager.Instance!;
        Click("Interface/Menu/Start");
        Run(0.6f);
        Run(2.1f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        EngineHost.RunFrame(Frame);
        Assert.IsType<MainGameFlowState>(State);
        return game;
    }

    [Fact]
    public void Before_the_launch_the_ball_and_school_badges_open_the_box_of_the_runs_ball_and_of_the_players_school()
    {
        RunToMenu();
        // A returning player, whom no lesson holds before the launch.
        SaveSystem.Instance.TutorialEnable = false;
        Click("Interface/Menu/Start");
        Run(2.7f);
        GameManager.Instance!.SendEvent(GameFlowEvent.EnemyHasEnter);
        EngineHost.RunFrame(Frame);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        // Both badges fill the same box, so one reference to its title serves for both checks.
        var title = InScene("Interface/School info/Panel/Title").GetComponent<Text>()!;

        Click("Interface/Game/Display/School badge");
        Assert.True(Shown("Interface/School info"));
        Assert.Equal("Nimble school", title.text);
        Click("Interface/School info/Panel/Close");
        Assert.False(Shown("Interface/School info"));

        Click("Interface/Game/Display/Ball badge");
        Assert.True(Shown("Interface/School info"));
        Assert.Equal("Starlight", title.text);
    }

    /// <summary>
    /// Finds the first pass drawn into the given texture. Passes to the screen have no target, so
    /// they are skipped; without that check a null argument, a texture not made yet, would match
    /// one of them.
    /// </summary>
    static DrawPass? PassInto(RenderTexture? target)
    {
        foreach (var p in FrameDrawer.List.Passes)
            if (p.target != null && p.target == target)
                return p;
        return null;
    }

    /// <summary>
    /// Counts the passes of the last frame that draw into a texture instead of the screen.
    /// </summary>
    static int TargetPasses()
    {
        var n = 0;
        foreach (var p in FrameDrawer.List.Passes)
            if (p.target != null)
                n++;
        return n;
    }

    /// <summary>
    /// Looks only at passes to the screen, so drawing the texture into another texture does not
    /// count as showing it.
    /// </summary>
    static bool DrawsTexture(Texture texture)
    {
        foreach (var p in FrameDrawer.List.Passes)
            if (p.target == null)
                foreach (var c in p.commands)
                    if (c.texture == texture)
                        return true;
        return false;
    }

    /// <summary>
    /// Height must always be whole, from 0 to 1; only the horizontal part may be cropped.
    /// </summary>
    static void AssertUv(Rect uv, float x, float width)
    {
        Assert.Equal(x, uv.x, 3);
        Assert.Equal(width, uv.width, 3);
        Assert.Equal(0f, uv.y, 3);
        Assert.Equal(1f, uv.height, 3);
    }

    /// <summary>Runs frames for a time and counts those that drew into any texture.</summary>
    static int FramesDrawingIntoTextures(float seconds)
    {
        var n = 0;
        for (var t = 0f; t < seconds; t += Frame)
        {
            EngineHost.RunFrame(Frame);
            // Counts frames, not passes: a frame with two such passes still adds one.
            if (TargetPasses() > 0)
                n++;
        }
        return n;
    }

    /// <summary>
    /// Follows the softened copy through its whole life: absent in play, drawn once when the pause
    /// begins, kept while nothing changes, drawn again when the window changes size, and switched
    /// off on resuming.
    /// </summary>
    [Fact]
    public void The_pause_shows_the_frozen_field_softened_behind_its_panel_and_draws_no_copy_during_play()
    {
        var game = PlayToBattle();
        // In battle nothing draws into a texture: the soft copy costs a frame nothing.
        Assert.Equal(0, FramesDrawingIntoTextures(0.5f));
        var soft = InScene("Interface/Pause screen/Dim/Soft field");
        // The search includes inactive objects, because the eye is switched off until a pause.
        var eye = soft.GetComponentInChildren<FirstRenderTextureCamera>(true)!;
        var view = soft.GetComponent<Image>()!;
        Assert.False(eye.SceneObject.ActiveSelf);

        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.Equal(0f, Time.timeScale);
        // Within the first frames of the pause the eye copies the field camera's very view, with the same
        // renderers as the field's own pass (the enemy's bricks among them), into a quarter-size texture.
        var copies = 0;
        var field = Camera.main!;
        for (var i = 0; i < 4; i++)
        {
            EngineHost.RunFrame(Frame);
            // The texture is read anew each frame, since it may not exist until the pause has
            // begun; PassInto then gives null and the frame is passed over.
            var copy = PassInto(eye.renderTexture);
            if (copy == null)
                continue;
            copies++;
            Assert.Equal(field.ViewProjection, copy.viewProjection);
            DrawPass? own = null;
            // The field's own pass is the one to the screen whose order equals the camera's depth.
            foreach (var p in FrameDrawer.List.Passes)
                if (p.target == null && p.order == field.depth)
                    own = p;
            Assert.NotEmpty(copy.commands);
            Assert.Equal(own!.commands.Count, copy.commands.Count);
        }
        // One copy in four frames: the field is frozen, so drawing it again would be wasted work.
        Assert.Equal(1, copies);
        var texture = eye.renderTexture!;
        Assert.Equal((180, 320), (texture.Width, texture.Height));

        // The fader brings the copy in over the dark veil on the unscaled clock while game time stands still,
        // its tint kept; the still field is not copied again, yet the pause keeps showing it.
        Assert.InRange(view.color.a, 0.01f, 0.9f);
        // Half a second is enough for the fade to end, and no frame in it may draw the copy again.
        Assert.Equal(0, FramesDrawingIntoTextures(0.5f));
        Assert.Equal(Color.FromHex("#8C96BE").WithAlpha(1f), view.color);
        Assert.Same(texture, view.Sprite!.texture);
        Assert.True(DrawsTexture(texture));
        AssertUv(view.Sprite.uv, 0, 1);

        // A wider window: the copy follows its size and is drawn once more, and the view shows only the
        // middle that lies under the interface, unsqueezed, while the covers take the sides.
        Screen.SetSize(800, 1280);
        // The new size calls for exactly one redraw, however many frames follow.
        Assert.Equal(1, FramesDrawingIntoTextures(0.2f));
        Assert.Equal((200, 320), (texture.Width, texture.Height));
        Assert.Equal(200, view.Sprite!.pixelRect.width);
        // The interface is 720 wide in a window of 800, so it covers 720 / 800 = 0.9 of the copy,
        // and the rest is split into 0.05 on each side.
        AssertUv(view.Sprite.uv, 0.05f, 0.9f);

        // Once the count back into the battle starts, the copy and its eye are gone.
        Click("Interface/Pause screen/Panel/Resume");
        Assert.False(eye.SceneObject.ActiveSelf);
        Assert.Equal(0, FramesDrawingIntoTextures(0.2f));
    }

    /// <summary>
    /// Follows the count by its length of three seconds, one for each figure, while the game clock
    /// must not move from the value noted at the pause.
    /// </summary>
    [Fact]
    public void The_pause_countdown_runs_while_game_time_is_stopped_and_a_new_pause_interrupts_it()
    {
        PlayToBattle();
        Click("Interface/Game/Display/Pause");
        Assert.True(Shown("Interface/Pause screen/Panel"));
        var gameTime = MainGameUpdater.Instance.GameTime;

        Click("Interface/Pause screen/Panel/Resume");
        Assert.IsType<PauseResumeGameFlowState>(State);
        Assert.Equal(0f, Engine.Time.timeScale);
        Assert.True(Shown("Interface/Pause screen/Countdown/Three"));
        // At 1.2 seconds the first figure's second is over and the next one shows.
        Run(1.2f);
        Assert.True(Shown("Interface/Pause screen/Countdown/Two"));
        Assert.False(Shown("Interface/Pause screen/Countdown/Three"));
        Assert.Equal(gameTime, MainGameUpdater.Instance.GameTime);

        // Pausing again stops the count; resuming starts it over.
        GameManager.Instance!.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.True(Shown("Interface/Pause screen/Panel"));
        Assert.False(Shown("Interface/Pause screen/Countdown"));
        Click("Interface/Pause screen/Panel/Resume");
        Assert.True(Shown("Interface/Pause screen/Countdown/Three"));
        // The count started again from three, so 2.8 seconds leave it just short of its end; time
        // left over from the interrupted count would have ended it by now.
        Run(2.8f);
        Assert.IsType<PauseResumeGameFlowState>(State);
        Assert.Equal(gameTime, MainGameUpdater.Instance.GameTime);
        // Makes 3.1 seconds in all, past the end of the count.
        Run(0.3f);
        Assert.IsType<MainGameFlowState>(State);
        Assert.Equal(1f, Engine.Time.timeScale);
        EngineHost.RunFrame(Frame);
        Assert.True(Shown("Interface/Game/Display"));
        Assert.False(Shown("Interface/Pause screen/Countdown"));
    }

    /// <summary>
    /// The lesson never opens the pause panel itself, yet it returns through the same countdown, so
    /// the screen has to show the count without the panel.
    /// </summary>
    [Fact]
    public void A_lesson_shown_in_the_battle_hands_back_through_the_pause_screen_s_countdown_and_its_group_then_leaves()
    {
        var game = PlayToBattle();
        Assert.False(Shown("Interface/Pause screen"));

        game.SendEvent(GameFlowEvent.StartTutorial);
        Assert.IsType<TutorialPauseGameFlowState>(State);
        game.SendEvent(GameFlowEvent.FinishTutorial);
        Assert.IsType<PauseResumeGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.True(Shown("Interface/Pause screen/Countdown/Three"));
        Assert.False(Shown("Interface/Pause screen/Panel"));

        // Runs a little past the three seconds of the count, which puts the game clock back to 1.
        Run(3.3f);
        Assert.IsType<MainGameFlowState>(State);
        Assert.Equal(1f, Engine.Time.timeScale);
        // The pause screen's group may stay active for a while after the count, so it is checked
        // only after a further 4.2 seconds.
        Run(4.2f);
        Assert.False(Shown("Interface/Pause screen"));
    }

    /// <summary>
    /// The two times cover a pause opened again soon after the count and one opened after 5
    /// seconds, when the screen has had time to leave. The question must be closed in both cases,
    /// so closing it cannot depend on the screen having been switched off between.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void A_pause_left_with_its_give_up_question_open_comes_back_with_the_question_closed(float away)
    {
        PlayToBattle();
        Click("Interface/Game/Display/Pause");
        Click("Interface/Pause screen/Panel/Give up");
        EngineHost.RunFrame(Frame);
        Assert.True(Shown("Interface/Pause screen/Give up menu"));

        // Esc leaves the pause straight from the question, through the countdown.
        GameManager.Instance!.SendEvent(GameFlowEvent.EscButton);
        // Covers the three seconds of the countdown that Esc started.
        Run(3.3f);
        Assert.IsType<MainGameFlowState>(State);
        Run(away);

        Click("Interface/Game/Display/Pause");
        EngineHost.RunFrame(Frame);
        Assert.True(Shown("Interface/Pause screen/Panel"));
        Assert.False(Shown("Interface/Pause screen/Give up menu"));
    }

    /// <summary>
    /// The managers hold references to parts of the display, and this checks that the shipped scene
    /// has filled them in by the time of the battle.
    /// </summary>
    [Fact]
    public void The_battle_display_hands_its_bars_nodes_and_effect_rows_to_the_managers_and_hides_with_the_display()
    {
        var game = PlayToBattle();
        Assert.Single(game.valueBarManager.playerManaBars);
        Assert.NotNull(game.valueBarManager.witchLifeNodeHadler);
        Assert.NotNull(game.globalEffectManager.playerGlobalEffectUi);
        Assert.NotNull(game.GeneralUiManager.SpellFrameHandler);
        Assert.NotNull(game.GeneralUiManager.ScoreboardHandler);
        // The bar has a renderer of its own, so its Enabled flag is checked as well as the
        // display's: hiding the display must switch off both.
        var bar = game.valueBarManager.playerManaBars[0].SceneObject.GetComponent<QuadRenderer>()!;
        Assert.True(bar.Enabled);

        Click("Interface/Game/Display/Pause");
        Assert.False(Shown("Interface/Game/Display"));
        Assert.False(bar.Enabled);
    }

    [Fact]
    public void The_enemy_badge_opens_the_world_level_window_only_before_the_launch_and_it_names_the_run_s_modifiers()
    {
        RunToMenu();
        var game = GameManager.Instance!;
        // A returning player: the first-run lessons would pause the launch.
        SaveSystem.Instance.TutorialEnable = false;
        Click("Interface/Menu/Start");
        Run(2.7f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        EngineHost.RunFrame(Frame);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        var enemies = game.EnemyManager;
        // The level is put in place after the run has begun, so the board has to be told to read
        // it again below.
        enemies.currentGameWorldLevelData = enemies.GetWorldLevelDataByLevel(7);
        var board = game.GeneralUiManager.ScoreboardHandler!;
        board.UpdateWorldLevelInfo();
        var badge = board.enemyIcon!;
        Assert.True(badge.levelObj!.ActiveSelf);
        Assert.Equal("7", badge.levelText!.text);

        ShippedGame.Click(badge.SceneObject);
        var window = board.worldLevelWindow!;
        Assert.True(window.ActiveInHierarchy);
        // The text is read after the click, once the window is open.
        var desc = board.worldDescText!.text;
        var language = LanguageManager.Instance!;
        // Level 7 raises every kind of modifier; each is named, after the magic-point bonus, with its value.
        foreach (
            var key in new[]
            {
                "worldlevel_bonus",
                "help_worldlevel_survivor",
                "help_worldlevel_charge",
                "help_worldlevel_unyield",
                "help_worldlevel_timescale",
                "help_worldlevel_special",
            }
        )
            Assert.Contains(language.GetString(key, false, false), desc);
        Assert.DoesNotContain("$", desc);

        // Closed by hand first, so that the last check can only pass if the click during the
        // battle does not open it again.
        window.SetActive(false);
        game.SendEvent(GameFlowEvent.BallLaunched);
        EngineHost.RunFrame(Frame);
        Assert.IsType<MainGameFlowState>(State);
        ShippedGame.Click(badge.SceneObject);
        Assert.False(window.ActiveSelf);

        // A run without a world level shows the badge's plain sigil and no world part.
        enemies.currentGameWorldLevelData = enemies.GetWorldLevelDataByLevel(0);
        board.UpdateWorldLevelInfo();
        Assert.True(badge.noLevelObj!.ActiveSelf);
        Assert.False(badge.levelObj.ActiveSelf);
        Assert.False(board.worldGroup!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_opens_the_credits_and_their_close_button_sends_them_away()
    {
        RunToMenu();
        Click("Interface/Menu/Credits");
        // Gives the fade time to finish, so that the opacity can be compared with 1.
        Run(0.3f);
        Assert.True(Shown("Interface/Credits"));
        Assert.Equal(1f, InScene("Interface/Credits").GetComponent<CanvasGroup>()!.alpha, 2);
        Click("Interface/Credits/Panel/Close");
        Run(0.3f);
        Assert.False(Shown("Interface/Credits"));
        // Closing the credits must leave the flow in the menu, not start a change of state.
        Assert.IsType<MenuGameFlowState>(State);
    }

    /// <summary>
    /// Show and Hide are called with no frame between them, so the hiding begins before the showing
    /// has made any progress. The screen must still end up inactive; if it stayed active at zero
    /// opacity, it would lie unseen over the menu.
    /// </summary>
    [Fact]
    public void Credits_sent_away_in_the_frame_they_open_go_instead_of_staying_unseen_over_the_menu()
    {
        RunToMenu();
        var credits = InScene("Interface/Credits").GetComponent<UiGenAnimController>()!;
        credits.Show();
        credits.Hide();
        Run(0.5f);
        Assert.False(Shown("Interface/Credits"));
    }

    /// <summary>
    /// Gathers the texts from the scene instead of a list, so a text added to a screen later is
    /// checked without touching this test.
    /// </summary>
    [Fact]
    public void Every_fixed_text_of_the_screens_has_its_key_in_all_three_languages()
    {
        RunToMenu();
        var texts = new List<ReplaceText>();
        // Inactive objects are included, because screens such as the credits and the pause are
        // hidden while the menu shows.
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(texts, true);
        Assert.NotEmpty(texts);
        foreach (var file in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            // Each language file is parsed into a table of its own, so a key missing from one
            // cannot be covered by another or by the language in use.
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(LanguageManager.ReadTableText(file), table);
            var keys = table.LanguageDict;
            // A text with an empty key has nothing to look up and is passed over.
            foreach (var t in texts)
                if (t.key.Length > 0)
                    Assert.True(keys.ContainsKey(t.key), $"{t.SceneObject.Path}: no \"{t.key}\" in the {file} table");
        }
    }
}
