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

    static bool Shown(string path) => InScene(path).ActiveInHierarchy;

    /// <summary>Presses the element at that path from the scene's roots.</summary>
    static void Click(string path) => ShippedGame.Click(InScene(path));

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
        Run(2.8f);
        Assert.IsType<PauseResumeGameFlowState>(State);
        Assert.Equal(gameTime, MainGameUpdater.Instance.GameTime);
        Run(0.3f);
        Assert.IsType<MainGameFlowState>(State);
        Assert.Equal(1f, Engine.Time.timeScale);
        EngineHost.RunFrame(Frame);
        Assert.True(Shown("Interface/Game/Display"));
        Assert.False(Shown("Interface/Pause screen/Countdown"));
    }

    [Fact]
    public void The_battle_display_hands_its_bars_nodes_and_effect_rows_to_the_managers_and_hides_with_the_display()
    {
        var game = PlayToBattle();
        Assert.Single(game.valueBarManager.playerManaBars);
        Assert.NotNull(game.valueBarManager.witchLifeNodeHadler);
        Assert.NotNull(game.globalEffectManager.playerGlobalEffectUi);
        Assert.NotNull(game.GeneralUiManager.SpellFrameHandler);
        Assert.NotNull(game.GeneralUiManager.ScoreboardHandler);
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
        enemies.currentGameWorldLevelData = enemies.GetWorldLevelDataByLevel(7);
        var board = game.GeneralUiManager.ScoreboardHandler!;
        board.UpdateWorldLevelInfo();
        var badge = board.enemyIcon!;
        Assert.True(badge.levelObj!.ActiveSelf);
        Assert.Equal("7", badge.levelText!.text);

        ShippedGame.Click(badge.SceneObject);
        var window = board.worldLevelWindow!;
        Assert.True(window.ActiveInHierarchy);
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
        Run(0.3f);
        Assert.True(Shown("Interface/Credits"));
        Assert.Equal(1f, InScene("Interface/Credits").GetComponent<CanvasGroup>()!.alpha, 2);
        Click("Interface/Credits/Panel/Close");
        Run(0.3f);
        Assert.False(Shown("Interface/Credits"));
        Assert.IsType<MenuGameFlowState>(State);
    }

    [Fact]
    public void Every_fixed_text_of_the_screens_has_its_key_in_all_three_languages()
    {
        RunToMenu();
        var texts = new List<ReplaceText>();
        foreach (var root in Scenes.ActiveScene!.Roots)
            root.GetComponentsInChildren(texts, true);
        Assert.NotEmpty(texts);
        foreach (var file in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            var table = new LanguageTable();
            CsvParser.GenerateSimpleParserfFile(LanguageManager.ReadTableText(file), table);
            var keys = table.LanguageDict;
            foreach (var t in texts)
                if (t.key.Length > 0)
                    Assert.True(keys.ContainsKey(t.key), $"{t.SceneObject.Path}: no \"{t.key}\" in the {file} table");
        }
    }
}
