/*
 * Runs the shipped game headless from boot to menu, battle, pause, settlement and the next battle,
 * and checks the game state and the visible screens on the way. Tests move the game on in three
 * ways: clicking scene objects, sending flow events in place of things such as an enemy's
 * entrance, and running frames so that timed steps finish. The state machine accepts these in
 * order, so most checks of the state sit directly after the step that should have changed it. The
 * game lives in static instances, which the constructor starts afresh for each test and Dispose
 * resets.
 */
using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game;

/// <summary>Plays the shipped boot and main scenes without a window, through the controls a player would use.</summary>
public class ShippedScenesTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes random choices repeat, which the test that plays the same battle twice
    /// depends on.
    /// </summary>
    public ShippedScenesTests() => ShippedGame.Start(seed: 7);

    public void Dispose() => TestGame.Reset();

    [Fact]
    public void The_main_scene_hands_its_windows_and_play_styles_to_their_managers()
    {
        var game = RunToMenu();
        var floating = game.floatingUiManager;
        Assert.NotNull(floating.dialogWindows);
        Assert.NotNull(floating.questionHandler);
        Assert.NotNull(floating.warningWindowHandler);
        Assert.NotNull(floating.floatingWindowRoot);
        Assert.NotNull(game.playerStatusManager.armedStyle);
        Assert.NotNull(game.playerStatusManager.dexStyle);
        // These figures come from the shipped content, so changing the starting mana or the border
        // lines there means changing them here.
        Assert.Equal(70, game.GetGameAttribute(GameAttribute.ManaMax));
        Assert.Equal(3, game.lineManager.BorderLines.Count);
    }

    [Fact]
    public void The_main_scene_shakes_its_camera_for_game_time_shakes_and_lays_screen_effects_over_the_interface()
    {
        var game = RunToMenu();
        var ui = game.generalUiManager;
        Assert.NotNull(ui.cameraShaker);
        var camera = ui.cameraShaker!.targetCamera!;
        // A constant curve of 1 leaves the direction unscaled, so the camera should sit exactly
        // 0.2 to the right of its resting place at zero.
        ui.RequestManualCameraShake(
            new Runeline.Tools.Objects.CameraShakeRequest
            {
                shakeDirection = new Vector2(0.2f, 0),
                shakeCurve = Curve.Constant(1),
                shakeDuration = 0.5f,
            }
        );
        // The request moves nothing by itself: the manual shake is updated here, and the frame
        // after it brings the offset to the camera.
        ui.UpdateManualCameraShake();
        EngineHost.RunFrame(Frame);
        Assert.Equal(new Vector3(0.2f, 0, 0), camera.Transform.LocalPosition);
        ui.ClearManualCameraShake();
        EngineHost.RunFrame(Frame);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);

        var rim = Content.Load<SceneObject>("effects/screen-vignette").GetComponent<ScreenFx>()!.NewFx();
        Assert.NotNull(rim);
        // The effect has to hang under the screen effect canvas, because its parent decides that
        // it is drawn over the interface.
        Assert.Same(ScreenFxSystem.Instance!.targetCanvas, rim!.Transform.Parent);
    }

    static void Run(float seconds)
    {
        // Runs whole frames until the time is reached, so a span that is not a multiple of Frame
        // is rounded up and zero runs none. Waits below are therefore minimums, not exact
        // durations.
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

    [Fact]
    public void The_boot_scene_hands_over_to_the_main_scene_with_every_manager_wired_and_the_field_laid_out()
    {
        Assert.Equal("boot", Scenes.ActiveScene!.Name);
        var progress = InScene("Loading/Progress").GetComponent<Text>()!;
        // The progress text is read while boot is still the active scene, before RunToMenu carries
        // on into the main one.
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
        Assert.Equal("0%", progress.text);
        var game = RunToMenu();
        Assert.Equal("main", Scenes.ActiveScene!.Name);
        Assert.Equal(31, game.Managers!.Count);
        Assert.All(game.Managers, m => Assert.True(m.Exists()));
        // The count alone would accept one manager listed twice, so the distinct count has to be
        // 31 too.
        Assert.Equal(31, game.Managers.Distinct().Count());
        Assert.Equal(1, game.GetGameAttribute(GameAttribute.MaxRevive));
        // Level 2 gives 2.5 times 0.24, a radius of 0.6, compared to five decimals.
        Assert.Equal(2.5f * 0.24f, game.GeneralResourceManager.GetSplashRadius(2), 5);

        var areas = game.AreaManager;
        // One point tells the two areas apart: x = 4.5 lies inside the wide area but outside the
        // strict one. Likewise y = -5 is near while y = -3 is not.
        Assert.True(areas.IsInGameArea(new Vector2(4.5f, 0)), "the game area reaches beyond the walls");
        Assert.False(areas.IsInStrictGameArea(new Vector2(4.5f, 0)));
        Assert.True(areas.IsInStrictNearArea(new Vector2(0, -5)));
        Assert.False(areas.IsNear(new Vector2(0, -3)));

        var roots = game.RootManager;
        // The preload root must be off, unlike the roots below, which hold objects in play and
        // have to be active along with their parents.
        Assert.False(roots.PreloadRoot!.SceneObject.ActiveSelf);
        foreach (
            var t in new[]
            {
                roots.FxRoot,
                roots.FloatingRoot,
                roots.BallRoot,
                roots.BallEffectRoot,
                roots.BrickEffectRoot,
                roots.LineRoot,
                roots.EtcRoot,
            }
        )
            Assert.True(t!.SceneObject.ActiveInHierarchy, t.SceneObject.Name);
        // Each spell's enchantment sets out from its own lower corner of the field.
        var spells = game.SpellLineManager;
        Assert.True(spells.LeftSpellSourceTransform!.Position.X < 0 && spells.RightSpellSourceTransform!.Position.X > 0);

        Assert.Equal(60, Engine.Time.targetFrameRate);
        Assert.NotNull(Camera.main);
        // Normal play carries no debug tools, so nothing counts as known that the player has not found.
        Assert.Null(DebugSystem.Instance);
        Assert.Null(DebugSystem.RuneOverride);
    }

    [Fact]
    public void The_menu_shows_the_shared_widgets_with_their_own_words_and_its_leave_button_closes_the_program()
    {
        RunToMenu();
        Assert.Equal("Runeline", InScene("Interface/Menu/Title").GetComponent<Text>()!.text);
        var start = InScene("Interface/Menu/Start");
        Assert.Equal("Begin", start.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!.text);
        // The button keeps the template's frame and look and gains the screen's event sender.
        Assert.Equal(2, start.Transform.ChildCount);
        Assert.NotNull(start.GetComponent<Image>());
        Assert.Equal(Color.FromHex("#1E2547"), start.GetComponent<Button>()!.normalColor);
        Assert.Equal(GameFlowEvent.GameStart, start.GetComponent<GameFlowEventEmitter>()!.sendEvent);

        // Checked before the click as well, so that a request left from earlier cannot make the
        // test pass.
        Assert.False(Application.QuitRequested);
        Click(InScene("Interface/Menu/Quit"));
        Assert.True(Application.QuitRequested, "the leave button asks the program to close");
        // Quitting only raises a request; the state machine stays in the menu.
        Assert.IsType<MenuGameFlowState>(State);
    }

    /// <summary>Plays from the launch into a battle, pauses and resumes, and returns the states seen after each step.</summary>
    static List<string> PlayIntoBattleAndPause()
    {
        var seen = new List<string>();
        // Stores the state's type name rather than the state, so that lists from two separate
        // launches can be compared.
        void Note() => seen.Add(State!.GetType().Name);

        var game = RunToMenu();
        Note();
        Click(InScene("Interface/Menu/Start"));
        Note();
        Assert.IsType<GamePrepareGameFlowState>(State);
        // Sent by hand to skip the wait for the home view; PlayToBattle lets that wait run out
        // instead.
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Note();
        Assert.IsType<ReadyGameFlowState>(State);
        Run(2.2f);
        Note();
        Assert.IsType<EnemyEnterGameFlowState>(State);
        // The first event leads to the ball launch and the second leaves it at once, so the
        // launching state never gets into the list.
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        game.SendEvent(GameFlowEvent.BallLaunched);
        Note();
        Assert.IsType<MainGameFlowState>(State);

        Run(0.5f);
        var battleTime = MainGameUpdater.Instance.BattleTime;
        // Half a second was run; the limit of 0.4 leaves room for frames that do not count towards
        // battle time.
        Assert.True(battleTime > 0.4f, $"battle time {battleTime} should pass in the battle");
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Note();
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        Run(0.5f);
        // Exact equality is meant here: not even one frame of the pause may add to battle time.
        Assert.Equal(battleTime, MainGameUpdater.Instance.BattleTime);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Note();
        // Ends the resume countdown at once, without playing its seconds.
        game.SendEvent(GameFlowEvent.ResumeCounterUp);
        Note();
        Assert.IsType<MainGameFlowState>(State);
        Run(0.5f);
        Assert.True(MainGameUpdater.Instance.BattleTime > battleTime);
        // The "R" format writes a float so that it reads back unchanged, so two runs match only if
        // their battle times are the same to the last bit.
        seen.Add(MainGameUpdater.Instance.BattleTime.ToString("R"));
        return seen;
    }

    [Fact]
    public void The_start_button_leads_into_a_battle_that_pauses_and_resumes_the_same_way_twice()
    {
        var first = PlayIntoBattleAndPause();
        // Starts the whole game again within one test. Anything left over from the first run, or
        // any choice that ignores the seed, would show as a difference between the lists.
        ShippedGame.Start(seed: 7);
        var second = PlayIntoBattleAndPause();
        Assert.Equal(first, second);
        Assert.Contains(nameof(PauseResumeGameFlowState), first);
    }

    /// <summary>
    /// Asks for ActiveInHierarchy, so a panel that is switched on under a hidden parent counts as
    /// hidden.
    /// </summary>
    static bool Shown(string path) => InScene(path).ActiveInHierarchy;

    /// <summary>Which of the battle's screens are up, in one line for a readable failure.</summary>
    static string Screens() =>
        $"menu {Shown("Interface/Menu")}, game {Shown("Interface/Game")}, display {Shown("Interface/Game/Display")}, "
        + $"pause {Shown("Interface/Pause screen/Panel")}, settlement {Shown("Interface/Settlement")}, seal {Shown("Menu seal")}";

    /// <summary>
    /// Key down and key up each get a frame of their own, so that the game sees the press and a
    /// later call counts as a new press. One call therefore costs two frames.
    /// </summary>
    static void PressEscape()
    {
        InputQueue.KeyDown(Key.Escape);
        EngineHost.RunFrame(Frame);
        InputQueue.KeyUp(Key.Escape);
        EngineHost.RunFrame(Frame);
    }

    /// <summary>From the menu's start button to the running battle, by the events the enemy and the launcher send.</summary>
    static GameManager PlayToBattle()
    {
        // The save system is changed after the menu is up but before Start is clicked, since the
        // lessons would otherwise hold up the enemy's entrance.
        var game = RunToMenu();
        // A returning player: the first-run lessons would hold the home enemy standing.
        SaveSystem.Instance.TutorialEnable = false;
        Click(InScene("Interface/Menu/Start"));
        Assert.IsType<GamePrepareGameFlowState>(State);
        // The home view gives way to the field by itself.
        Run(0.6f);
        Assert.IsType<ReadyGameFlowState>(State);
        Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        game.SendEvent(GameFlowEvent.BallLaunched);
        Assert.IsType<MainGameFlowState>(State);
        // The battle display's animator brings it up in the next frame.
        EngineHost.RunFrame(Frame);
        return game;
    }

    [Fact]
    public void A_run_shows_the_menu_then_the_field_the_pause_screen_the_countdown_and_the_settlement_and_ends_in_a_fresh_menu()
    {
        var game = RunToMenu();
        // Comparing the whole line checks the screens that should be hidden together with the one
        // that should be shown.
        Assert.Equal("menu True, game False, display False, pause False, settlement False, seal True", Screens());

        Click(InScene("Interface/Menu/Start"));
        Assert.IsType<GamePrepareGameFlowState>(State);
        Run(0.6f);
        Assert.IsType<ReadyGameFlowState>(State);
        Assert.Equal("menu False, game True, display False, pause False, settlement False, seal False", Screens());
        Run(2.1f);
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        // The display's animator shows it in the next frame.
        EngineHost.RunFrame(Frame);
        Assert.Equal("menu False, game True, display True, pause False, settlement False, seal False", Screens());
        game.SendEvent(GameFlowEvent.BallLaunched);
        Run(0.3f);

        // The pause button sits inside the display, which is why the display had to be brought up
        // by a frame before this click.
        Click(InScene("Interface/Game/Display/Pause"));
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.Equal("menu False, game True, display False, pause True, settlement False, seal False", Screens());
        var battleTime = MainGameUpdater.Instance.BattleTime;

        Click(InScene("Interface/Pause screen/Panel/Resume"));
        Assert.IsType<PauseResumeGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.False(Shown("Interface/Pause screen/Panel"));
        Assert.True(Shown("Interface/Pause screen/Countdown/Three"));
        Assert.Equal("3", InScene("Interface/Pause screen/Countdown/Three").GetComponent<Text>()!.text);
        // The countdown from "3" must still be running after 2.5 seconds and be over 0.6 seconds
        // later, which places its end at about three seconds. Battle time stands still throughout.
        Run(2.5f);
        Assert.IsType<PauseResumeGameFlowState>(State);
        Assert.Equal(battleTime, MainGameUpdater.Instance.BattleTime);
        Run(0.6f);
        Assert.IsType<MainGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.False(Shown("Interface/Pause screen/Countdown"));
        Assert.Equal("menu False, game True, display True, pause False, settlement False, seal False", Screens());

        // A run that ends at home goes straight back to the menu; this one has travelled on.
        game.enemyManager.SwitchToEnvi(game.enemyManager.environments[0]);
        // The three events go in this order to reach the game-over state: the heat death, the loss
        // of the last mana core, then the end of the death scene.
        game.SendEvent(GameFlowEvent.HeatDeath);
        game.SendEvent(GameFlowEvent.OutOfManaCore);
        game.SendEvent(GameFlowEvent.HeatDeathFinished);
        Assert.IsType<OverGameFlowState>(State);
        EngineHost.RunFrame(Frame);
        Assert.False(Shown("Interface/Game/Display"));
        Run(1.3f);
        // Because the run has left home, the portal now leads to the settlement instead of another
        // battle.
        game.SendEvent(GameFlowEvent.EnterPortal);
        game.SendEvent(GameFlowEvent.EnviHasChanged);
        Assert.IsType<SettlementGameFlowState>(State);
        Assert.Equal("menu False, game False, display False, pause False, settlement True, seal False", Screens());

        // These three references are kept to prove after the reload that the same objects are
        // still in use, while the game manager has been replaced.
        var machine = GameStateMechineSystem.Instance;
        var clock = MainGameUpdater.Instance;
        var cover = SwitchSceneCover.Instance!;
        // The cover and the text service outlive the reload; everything else goes.
        var oldRoots = Scenes.ActiveScene!.Roots.Where(r => r != cover.SceneObject && !r.KeptAcrossLoads).ToList();
        Run(0.3f);
        // The reload waits, already read, for the player to leave the settlement, whose way out opens
        // once the entrance has played.
        Assert.Same(game, GameManager.Instance);
        // This click comes too early, before the entrance has played, and must change nothing.
        Click(InScene("Interface/Settlement/Buttons/Leave"));
        Assert.Same(game, GameManager.Instance);
        Run(4.5f);
        // The run earned its first achievement; the window that shows it closes before the way out.
        for (var i = 0; i < 5 && InScene("Interface/Settlement/Achievement window").ActiveInHierarchy; i++)
        {
            // The loop gives up after five tries, so a window that will not close ends in a failed
            // check further down rather than an endless test. The wait after the click lets the
            // window finish closing before it is looked at again.
            Click(InScene("Interface/Settlement/Achievement window/Panel/Close"));
            Run(1.5f);
        }
        Click(InScene("Interface/Settlement/Buttons/Leave"));
        // Kept short so that the cover is still fading when it is checked: its pass time must fall
        // between 0.05 and 0.6.
        Run(0.1f);

        // The list was copied before the reload, so it still names the old roots and can show that
        // each one is gone.
        Assert.All(oldRoots, r => Assert.False(r.Exists()));
        var fresh = GameManager.Instance!;
        Assert.NotSame(game, fresh);
        Assert.Same(machine, GameStateMechineSystem.Instance);
        Assert.Same(clock, MainGameUpdater.Instance);
        Assert.IsType<MenuGameFlowState>(State);
        Assert.Equal("menu True, game False, display False, pause False, settlement False, seal True", Screens());
        // The clock object survives the reload, so its game time, its solo and the time scale have
        // to be put back or the old run would leak into the new one.
        Assert.Equal(0, clock.GameTime);
        Assert.Null(clock.CurrentSolo);
        Assert.Equal(1, Engine.Time.timeScale);
        // The first cover lives on and is fading the switch away; the fresh scene's copy removed itself.
        Assert.Same(cover, SwitchSceneCover.Instance);
        Assert.True(cover.Exists());
        Assert.InRange(cover.coverPassTime, 0.05f, 0.6f);
        // Counting canvases and cameras catches leftovers of the old scene, which would raise
        // either number.
        Assert.Equal(2, Canvas.Active.Count);
        Assert.Single(Camera.AllCameras);

        // The new scene's controls answer and a second run starts as the first did.
        Click(InScene("Interface/Menu/Start"));
        Assert.IsType<GamePrepareGameFlowState>(State);
        Run(0.6f);
        Assert.IsType<ReadyGameFlowState>(State);
        Assert.False(Shown("Interface/Menu"));
    }

    [Fact]
    public void Escape_pauses_the_battle_and_resumes_it_but_an_open_screen_over_the_others_takes_it_and_holds_the_controls_beneath()
    {
        var game = PlayToBattle();
        // Three presses go from battle to pause, to countdown, and back to pause: escape during
        // the countdown stops it instead of being ignored.
        PressEscape();
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        PressEscape();
        Assert.IsType<PauseResumeGameFlowState>(State);
        PressEscape();
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        Click(InScene("Interface/Pause screen/Panel/Resume"));
        // Just over three seconds, enough for the countdown to finish.
        Run(3.1f);
        Assert.IsType<MainGameFlowState>(State);

        // A journal-like screen that takes escape, opened over the battle.
        var overlay = new SceneObject("Journal");
        var handler = overlay.AddComponent<SceneHandler>();
        // With headOffEsc set the handler takes escape for itself; the counter below shows who
        // received each press.
        handler.headOffEsc = true;
        var escapes = 0;
        handler.onEsc.AddListener(() => escapes++);
        overlay.Spawn(InScene("Interface").Transform);
        var scenes = game.SceneManager;
        // The scene manager has to know the handler before JournalStart is sent, as that event
        // opens whatever is held here.
        scenes.journalScene = handler;
        game.SendEvent(GameFlowEvent.JournalStart);
        Assert.True(overlay.ActiveSelf);

        PressEscape();
        Assert.Equal(1, escapes);
        Assert.IsType<MainGameFlowState>(State);
        // Calls the button's emitter directly instead of clicking, which shows that the event
        // itself is held back while the overlay is open.
        InScene("Interface/Game/Display/Pause").GetComponent<GameFlowEventEmitter>()!.SendEvent();
        Assert.IsType<MainGameFlowState>(State);

        game.SendEvent(GameFlowEvent.JournalExit);
        Assert.False(overlay.ActiveSelf);
        // False means no open screen claimed escape, so the next press reaches the battle and
        // pauses it while the counter stays at 1.
        Assert.False(scenes.ReciveEsc());
        PressEscape();
        Assert.Equal(1, escapes);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
    }

    [Fact]
    public void Giving_up_from_the_pause_screen_asks_once_more_and_settles_the_run_without_a_countdown()
    {
        var game = PlayToBattle();
        Click(InScene("Interface/Game/Display/Pause"));
        Click(InScene("Interface/Pause screen/Panel/Give up"));
        Assert.True(Shown("Interface/Pause screen/Give up menu"));
        // Staying closes only the question; the game remains paused and the panel can ask again.
        Click(InScene("Interface/Pause screen/Give up menu/Stay"));
        Assert.False(Shown("Interface/Pause screen/Give up menu"));
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);

        // A run that ends at home goes straight back to the menu; this one has travelled on.
        game.enemyManager.SwitchToEnvi(game.enemyManager.environments[0]);
        Click(InScene("Interface/Pause screen/Panel/Give up"));
        Click(InScene("Interface/Pause screen/Give up menu/Confirm"));
        Assert.IsType<SettlementGameFlowState>(State);
        // Longer than the three-second countdown, so a countdown started by mistake would have
        // pulled the state out of the settlement by now.
        Run(4.2f);
        Assert.IsType<SettlementGameFlowState>(State);
        Assert.False(Shown("Interface/Pause screen"));
        Assert.True(Shown("Interface/Settlement"));
        // The run was left from a pause, so normal time has to be restored without passing through
        // a resume.
        Assert.Equal(1, Engine.Time.timeScale);
    }

    [Fact]
    public void A_defeated_enemy_is_taken_apart_and_the_rune_offer_and_the_portal_lead_to_the_next_battle()
    {
        var game = PlayToBattle();
        Run(0.3f);
        game.SendEvent(GameFlowEvent.EnemyDefeated);
        Assert.IsType<DefeatedToUpgradeGameFlowState>(State);
        // Waits for the enemy's taking apart to end by itself, at most 600 frames; if it never
        // ends, the next check fails.
        for (var i = 0; i < 600 && State is DefeatedToUpgradeGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<UpgradeGameFlowState>(State);
        // Game time starts again from zero once the rune offer is reached, and the defeated enemy
        // is already gone.
        Assert.Equal(0f, MainGameUpdater.Instance.GameTime);
        Assert.False(game.EnemyManager.CurrentEnemy.Exists());

        game.SendEvent(GameFlowEvent.UpgradeFinalShowDone);
        Run(2.2f);
        // The home stretch has one enemy; after it the portal offers the way on.
        Assert.IsType<SelectEnviGameFlowState>(State);
        game.SendEvent(GameFlowEvent.EnterPortal);
        // Stands for the end of the journey; from here the next battle begins with the same ready
        // and entrance steps as the first.
        game.SendEvent(GameFlowEvent.EnviHasChanged);
        Assert.IsType<ReadyGameFlowState>(State);
        Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        // The old enemy was destroyed earlier, so an existing one here must be newly made.
        Assert.True(game.EnemyManager.CurrentEnemy.Exists());
    }
}
