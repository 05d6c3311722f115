/*
 * Checks how GameManager holds the game together: the order of its managers, the way from launch
 * to menu, the fixed steps of the battle, pauses, world speed, attributes, field clears and a
 * reload of the scene. The tests start a game through TestGame, often filling manager fields in
 * the start callback, then send events and run frames of known length so that the expected times
 * can be worked out. The state machine and the world clock outlive a scene, which is why each test
 * begins from a reset. A second class plays a warmed-up battle and checks that its frames allocate
 * nothing.
 */
using Engine;
using Runeline;
using Testing;

namespace Runeline.Tests.Game.Managers;

public class GameManagerTests
{
    public GameManagerTests() => TestGame.Reset();

    [Fact]
    public void Managers_are_broadcast_to_in_the_binding_order()
    {
        var game = TestGame.Start();
        // Broadcasts follow this order, so moving an entry changes which manager hears an event
        // before another. The comparison goes position by position: a new manager has to be added
        // here at its exact place.
        var expected = new[]
        {
            typeof(RootManager),
            typeof(GeneralResourceManager),
            typeof(ObjPoolManager),
            typeof(InteractiveUiManager),
            typeof(GameSceneManager),
            typeof(FloatingUiManager),
            typeof(UpgradeDescManager),
            typeof(TrainManager),
            typeof(AchievementManager),
            typeof(MagicPointManager),
            typeof(SettingManager),
            typeof(TimeBoostManager),
            typeof(GeneralUiManager),
            typeof(AreaManager),
            typeof(UpgradeManager),
            typeof(SpellLineManager),
            typeof(MagicManager),
            typeof(EnemyManager),
            typeof(MagicBallManager),
            typeof(PlayerStatusManager),
            typeof(TutorialManager),
            typeof(ValueBarManager),
            typeof(BallManager),
            typeof(LineManager),
            typeof(SceneStageManager),
            typeof(GlobalEffectManager),
            typeof(InGameTimeScaleManager),
            typeof(SoundManager),
            typeof(MissionManager),
            typeof(SettlementManager),
            typeof(GeneralFuncManager),
        };
        Assert.Equal(expected, game.Managers!.Select(m => m.GetType()));
    }

    [Fact]
    public void Creating_the_scene_enters_the_launch_state_and_the_first_step_goes_to_the_menu()
    {
        var game = TestGame.Start();
        Assert.IsType<GameLaunchGameFlowState>(TestGame.State);
        // IsDuringGame is already true in the launch state and turns false only in the menu, so it
        // must not be read as "a battle is running".
        Assert.True(game.IsDuringGame());
        EngineHost.RunFrame(0.02f);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        Assert.False(game.IsDuringGame());
    }

    [Fact]
    public void An_interrupted_run_on_disk_leads_from_the_launch_to_its_resume()
    {
        TestGame.Start();
        // Set on the loaded save data after the start but before the first frame, because that
        // frame is when the launch state chooses between the menu and the resume.
        SaveSystem.Instance.currentTempSaveData.tempSaveTiming = TempSaveTiming.Ready;
        EngineHost.RunFrame(0.02f);
        Assert.IsType<ResumeTempSaveGameFlowState>(TestGame.State);
    }

    [Fact]
    public void The_stored_frame_rate_sets_the_frame_cap_and_the_step_length_of_the_battle()
    {
        // The list has to be filled in the start callback, since the frame rate is applied during
        // the start. Without a stored choice the third entry, 60, is in force.
        var game = TestGame.Start(g => g.settingManager.targetFpsList.AddRange(new[] { 30, 50, 60 }));
        Assert.Equal(60, Engine.Time.targetFrameRate);
        // A frame may count for at most two steps of the chosen rate, here 2 / 60 or about 0.033
        // s.
        Assert.Equal(2f / 60, Engine.Time.maximumDeltaTime, 6);

        TestGame.PlayToMain(game);
        // Index 1 picks 50 frames per second, so the battle step and the engine's fixed step both
        // become 1 / 50 = 0.02 s.
        game.SettingManager.TargetFpsIndex = 1;
        game.SettingManager.ApplyTargetFps();
        Assert.Equal(0.02f, game.InGameTimeScaleManager.GameUpdateInterval);
        Assert.Equal(0.02f, Engine.Time.fixedDeltaTime);
    }

    [Fact]
    public void The_frame_rate_read_from_the_settings_at_launch_is_the_one_in_force()
    {
        var settings = SaveSystem.Instance.currentSystemSaveData;
        settings.targetFpsIndex = 0;
        settings.versionCheck = 2;
        Engine.FileStore.WriteText(SaveSystem.Instance.SystemSavePath, SaveJson.Write(settings));
        // Drops the save system in memory so that the next start has to read the file. Otherwise
        // the object changed above would give the answer and the reading would go untested.
        SaveSystem.ResetInstance();
        TestGame.Start(g => g.settingManager.targetFpsList.AddRange(new[] { 30, 50, 60 }));
        Assert.Equal(30, Engine.Time.targetFrameRate);
    }

    [Fact]
    public void Game_time_advances_in_whole_steps_of_the_interval_and_only_in_the_battle()
    {
        // With 50 in all three places the step is 0.02 s whichever index is in force.
        var game = TestGame.Start(g => g.settingManager.targetFpsList.AddRange(new[] { 50, 50, 50 }));
        var clock = MainGameUpdater.Instance;
        EngineHost.RunFrame(0.05f);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        // Time spent in the menu must not move the battle's clock.
        TestGame.Run(0.2f);
        Assert.Equal(0f, clock.GameTime);

        TestGame.PlayToMain(game);
        // Reaching the battle may already have moved the clock, so the checks below are relative
        // to this value.
        var start = clock.GameTime;
        // A frame exactly one interval long runs exactly one step.
        EngineHost.RunFrame(0.02f);
        Assert.Equal(start + 0.02f, clock.GameTime, 5);
        // 0.03 s runs one step and keeps the rest for the next frame.
        EngineHost.RunFrame(0.03f);
        Assert.Equal(start + 0.04f, clock.GameTime, 5);
        // The rest is carried in PhysicsTimer: 0.03 - 0.02 = 0.01 s.
        Assert.Equal(0.01f, game.PhysicsTimer, 4);
    }

    [Fact]
    public void Without_a_frame_rate_the_step_is_two_hundredths_of_a_second()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var clock = MainGameUpdater.Instance;
        var start = clock.GameTime;
        // 0.05 s holds two whole steps of 0.02 s. The remaining 0.01 s is not run, so the clock
        // moves by 0.04 s.
        EngineHost.RunFrame(0.05f);
        Assert.Equal(start + 0.04f, clock.GameTime, 5);
    }

    [Fact]
    public void A_paused_battle_runs_no_steps_and_the_countdown_brings_it_back()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var clock = MainGameUpdater.Instance;
        // Due after 0.1 s of battle time. It has to outlast a whole second of pause and then run
        // within the 0.2 s after the return.
        clock.RegisterDelayAction(0.1f, () => { });

        Application.SetFocus(false);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(TestGame.State);
        Assert.Equal(0f, Engine.Time.timeScale);
        var paused = clock.GameTime;
        TestGame.Run(1f);
        Assert.Equal(paused, clock.GameTime);
        Assert.Single(clock.DelayActions);

        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.IsType<PauseResumeGameFlowState>(TestGame.State);
        // Escape during the countdown goes back to the pause, so the battle needs a second
        // PauseOrResume before the end of the countdown can bring it back.
        game.SendEvent(GameFlowEvent.EscButton);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ResumeCounterUp);
        Assert.IsType<MainGameFlowState>(TestGame.State);
        TestGame.Run(0.2f);
        Assert.True(clock.GameTime > paused);
        Assert.Empty(clock.DelayActions);
    }

    [Fact]
    public void Pausing_while_launching_resumes_at_once_and_losing_focus_there_does_not_pause()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.AdditionalLaunch);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        // The event that pauses a battle has no effect while launching, but the Escape control
        // below does pause.
        game.SendEvent(GameFlowEvent.LostAppFocus);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.EscButton);
        // A pause from the launch is a state of its own, which returns without a countdown.
        Assert.IsType<PauseWithoutResumeTimeGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        Assert.Equal(1f, Engine.Time.timeScale);
    }

    /// <summary>
    /// A solo whose end the test decides by setting done. It sums the time it is handed, which
    /// shows whether it runs on scaled or unscaled time.
    /// </summary>
    sealed class FieldSolo : IUpdateSolo
    {
        public float unscaled;
        public bool done;

        public void SoloStart() { }

        public void SoloUpdate(float deltaTime) => unscaled += deltaTime;

        public void SoloFinish() { }

        public bool IsSoloFinish() => done;

        public bool CanDrawSync() => false;
    }

    [Fact]
    public void A_solo_freezes_the_world_and_runs_on_unscaled_time_until_it_finishes()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var clock = MainGameUpdater.Instance;
        EngineHost.RunFrame(0.02f);
        var solo = new FieldSolo();
        clock.RequestSolo(solo);
        // Taken before the next frame, which is the first one that the solo holds frozen.
        var frozen = clock.GameTime;
        EngineHost.RunFrame(0.02f);
        Assert.Equal(0f, Engine.Time.timeScale);
        TestGame.Run(0.1f);
        Assert.Equal(frozen, clock.GameTime);
        // One frame of 0.02 s and a run of 0.1 s make 0.12 s, although the time scale was 0 all
        // along.
        Assert.Equal(0.12f, solo.unscaled, 4);

        solo.done = true;
        // Setting done changes nothing by itself; the clock lets go of the solo and restores the
        // time scale when it next runs a frame.
        EngineHost.RunFrame(0.02f);
        Assert.Null(clock.CurrentSolo);
        Assert.Equal(1f, Engine.Time.timeScale);
        TestGame.Run(0.1f);
        Assert.True(clock.GameTime > frozen);
    }

    /// <summary>
    /// Returns the neutral factor 1 if its tag is already in the set, so scalers with the same tag
    /// slow the world only once. It only reads the set; filling it from SyncString is left to the
    /// caller.
    /// </summary>
    sealed class Scaler(float factor, string tag) : IGameTimeScaler
    {
        public float GetPassTimeScale(HashSet<string> syncStrings) => tag != "" && syncStrings.Contains(tag) ? 1f : factor;

        public string SyncString() => tag;
    }

    [Fact]
    public void The_world_speed_multiplies_its_scalers_counting_a_shared_tag_once()
    {
        var game = TestGame.Start(g =>
        {
            g.settingManager.targetFpsList.AddRange(new[] { 50, 50, 50 });
            g.inGameTimeScaleManager.slowModeScale = 0.5f;
            g.enemyManager.timeflowValueByLevel.AddRange(new[] { 0f, 1f });
        });
        TestGame.PlayToMain(game);
        var scale = game.InGameTimeScaleManager;
        // The first scaler tagged "slow" counts with 0.5, the second finds the tag taken and
        // counts as 1, and the untagged one adds 0.8: 0.5 * 0.8 = 0.4. The first of a tag wins,
        // not the strongest.
        scale.AddTimeScaleMultipy(new Scaler(0.5f, "slow"));
        scale.AddTimeScaleMultipy(new Scaler(0.25f, "slow"));
        scale.AddTimeScaleMultipy(new Scaler(0.8f, ""));
        Assert.Equal(0.4f, scale.GetTotalScale(), 5);

        // Slow mode counts only once a revive was used; the time-flow level takes the table's entry.
        game.SettingManager.SlowMode = true;
        Assert.Equal(0.4f, scale.GetTotalScale(), 5);
        game.MagicPointManager.revivePenaltyTimes = 1;
        // Level 5 lies past the two-entry table and takes its last entry, 1, which doubles the
        // speed. Together with slow mode, which counts now, the total comes out unchanged: 0.4 *
        // 0.5 * (1 + 1) = 0.4.
        game.EnemyManager.currentGameWorldLevelData.timeflowLevel = 5;
        Assert.Equal(0.4f, scale.GetTotalScale(), 5);

        EngineHost.RunFrame(0.02f);
        Assert.Equal(0.4f, Engine.Time.timeScale, 5);
        // The step shrinks with the world speed to 0.02 * 0.4 = 0.008 s of game time, so a slowed
        // world still gets one step for each frame of 0.02 s.
        Assert.Equal(0.02f * 0.4f, scale.GameUpdateInterval, 6);
    }

    [Fact]
    public void Quitting_asks_the_program_to_end_and_leaves_the_flow_as_it_was()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        game.SendEvent(GameFlowEvent.GameQuit);
        Assert.True(Application.QuitRequested);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
    }

    [Fact]
    public void An_attribute_sums_the_reached_magic_levels_the_run_style_and_every_base_record()
    {
        var game = TestGame.Start(g =>
        {
            // AvoidAilment is recorded twice with another attribute between, so the sum must go
            // through the whole list (0.1 + 0.2 = 0.3) and leave StartCoin out.
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.AvoidAilment, value = 0.1f });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.StartCoin, value = 5 });
            g.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.AvoidAilment, value = 0.2f });
            // The position in the list is the magic level. The values are powers of ten, so the
            // total shows which levels were counted, and the null entry stands for a level without
            // a bonus.
            g.magicPointManager.magicLevelBonus.AddRange(
                new MagicLevelItem?[]
                {
                    new MagicLevelAttributeValueItem { attributeType = GameAttribute.AvoidAilment, value = 1 },
                    null,
                    new MagicLevelAttributeValueItem { attributeType = GameAttribute.AvoidAilment, value = 10 },
                    new MagicLevelAttributeValueItem { attributeType = GameAttribute.AvoidAilment, value = 100 },
                }
            );
            var styles = g.playerStatusManager.SceneObject;
            g.playerStatusManager.armedStyle = styles.AddComponent<ArmedPlayerStyle>();
            g.playerStatusManager.dexStyle = styles.AddComponent<DexPlayerStyle>();
            g.playerStatusManager.dexStyle.avoidAilment = 1000;
        });
        // Level 0 already counts as reached: 0.3 from the base records and 1 from the first entry.
        // No style adds anything before a run has begun.
        Assert.Equal(1.3f, game.GetGameAttribute(GameAttribute.AvoidAilment), 4);
        // Level 2 brings in the entries 0 to 2: 0.3 + 1 + 10 = 11.3. The null adds nothing and the
        // 100 at level 3 is still out of reach.
        game.MagicPointManager.magicLevelData.level = 2;
        Assert.Equal(11.3f, game.GetGameAttribute(GameAttribute.AvoidAilment), 4);

        // The style is the one of the run's school, taken when the run begins.
        SaveSystem.Instance.currentSaveData.magicSchool = MagicSchool.DexSchool;
        // The school must be in the save data before this call, which picks the style from it. The
        // dex style then adds its 1000 to the 11.3.
        game.OnNewGame();
        // Two decimals are enough here, as a float near 1000 holds fewer exact decimals than one
        // near 1.
        Assert.Equal(1011.3f, game.GetGameAttribute(GameAttribute.AvoidAilment), 2);
        Assert.Equal(5f, game.GetGameAttribute(GameAttribute.StartCoin));
    }

    [Fact]
    public void An_interface_delay_waits_scaled_seconds_through_a_forced_field_clear()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        var ran = 0;
        game.DelayAction(0.5f, () => ran++);
        // Such a clear empties the world clock's delayed actions, but this delay belongs to the
        // interface and has to survive.
        game.ClearGameField(System.Numerics.Vector2.Zero, true);
        // At time scale 0 a whole second of frames adds nothing to the wait. The 0.6 s run at full
        // speed afterwards is what passes the 0.5 s.
        Engine.Time.timeScale = 0f;
        TestGame.Run(1f);
        Assert.Equal(0, ran);
        Engine.Time.timeScale = 1f;
        TestGame.Run(0.6f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Only_a_forced_field_clear_takes_the_safe_zone_with_it()
    {
        var game = TestGame.Start(g => g.generalFuncManager.everlandTransform = new SceneObject("Safe zone"));
        EngineHost.RunFrame(0.02f);
        var rules = game.GeneralFuncManager;
        // The zone surrounds the same point that both clears are given, so the flag is the only
        // thing that differs between them.
        rules.SetEverland(System.Numerics.Vector2.Zero, 1f);
        game.ClearGameField(System.Numerics.Vector2.Zero, false);
        Assert.True(rules.CheckWithinEverland(System.Numerics.Vector2.Zero));
        game.ClearGameField(System.Numerics.Vector2.Zero, true);
        Assert.False(rules.CheckWithinEverland(System.Numerics.Vector2.Zero));
    }

    [Fact]
    public void A_field_clear_drops_the_old_shakes_but_keeps_one_that_an_interrupted_action_asks_for()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        var shaker = game.GeneralUiManager.cameraShaker = new SceneObject("Camera effects").AddComponent<Runeline.Tools.Objects.CameraFxController>();
        // The old shake, which the clear has to drop.
        shaker.RequestManualShake(new Runeline.Tools.Objects.CameraShakeRequest(), 0f);
        // The third argument runs when the action is interrupted. The clear interrupts it long
        // before its 5 s are over, and a new shake of 2 s is requested in the middle of the clear.
        MainGameUpdater.Instance.RegisterDelayAction(
            5f,
            () => { },
            () => shaker.RequestManualShake(new Runeline.Tools.Objects.CameraShakeRequest { shakeDuration = 2f }, 0f),
            false
        );
        game.ClearGameField(System.Numerics.Vector2.Zero, true);
        // The single remaining request lasts 2 s, so the old shakes go before the actions are
        // interrupted. In the reverse order the new shake would be dropped with them.
        Assert.Equal(2f, Assert.Single(shaker.manualShakeRequests).shakeDuration);
    }

    /// <summary>
    /// Hangs the service under the game's own object, so that a test can see it move out from
    /// there.
    /// </summary>
    static void AddLanguage(GameManager g)
    {
        var obj = new SceneObject("language");
        obj.Transform.SetParent(g.SceneObject.Transform, false);
        g.languageManager = obj.AddComponent<LanguageManager>();
    }

    [Fact]
    public void The_first_localisation_service_outlives_the_scene_and_a_later_copy_removes_itself()
    {
        var first = TestGame.Start(AddLanguage).languageManager!;
        Assert.Same(first, LanguageManager.Instance);
        // To survive a load the service must be marked as kept and must also leave its parent, or
        // it would go when the scene's object is destroyed.
        Assert.True(first.SceneObject.KeptAcrossLoads);
        Assert.Null(first.SceneObject.Parent);

        var second = TestGame.Start(AddLanguage).languageManager!;
        EngineHost.RunFrame(0.02f);
        Assert.Same(first, LanguageManager.Instance);
        // The reference itself is not null after the removal, so Exists is what tells whether the
        // component is still in the world.
        Assert.False(second.Exists());
        Assert.True(first.Exists());
    }

    [Fact]
    public void After_the_scene_is_loaded_again_the_settled_run_returns_to_the_menu_of_the_new_scene()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(TestGame.State);

        // The reload destroys the old scene; the state machine and the world clock live on.
        World.Current.DestroyNow(game.SceneObject);
        // The destroyed manager must clear the shared reference, or callers would go on using an
        // object that is gone.
        Assert.Null(GameManager.Instance);
        var reloaded = TestGame.Start();
        // Starting the new scene does not move the machine by itself; the settlement is left only
        // in the first frame.
        Assert.IsType<SettlementGameFlowState>(TestGame.State);
        EngineHost.RunFrame(0.02f);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
        // The clock outlives the scene, so the time of the settled battle has to be set back for
        // the next one.
        Assert.Equal(0f, MainGameUpdater.Instance.GameTime);

        reloaded.SendEvent(GameFlowEvent.GameStart);
        reloaded.SendEvent(GameFlowEvent.GameFieldReady);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
        // The ready state does not pause on a lost focus, so this must pass without effect.
        Application.SetFocus(false);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
    }

    [Fact]
    public void The_game_starts_afresh_after_a_reset()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        // Left pending on purpose: it would not be due for 5 s, so only the reset can have removed
        // it.
        MainGameUpdater.Instance.RegisterDelayAction(5f, () => { });

        TestGame.Reset();
        var again = TestGame.Start();
        Assert.NotSame(game, again);
        Assert.Same(again, GameManager.Instance);
        Assert.IsType<GameLaunchGameFlowState>(TestGame.State);
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
        // Playing on to the battle shows that the game after a reset can run and does not merely
        // stand in the right state.
        TestGame.PlayToMain(again);
    }
}

/// <summary>
/// Holds a battle frame to zero allocations, measured only after a warm-up, since work done once at
/// the beginning is not part of the cost per frame. There is no constructor here, so each test has
/// to reset the game itself.
/// </summary>
public class GameLoopAllocationTests
{
    /// <summary>
    /// Sums the game time it is handed, as proof that the loop really advanced while it was
    /// measured.
    /// </summary>
    sealed class Ticker : IAdditionUpdate
    {
        public float time;

        public void OnPassTime(float deltaTime) => time += deltaTime;

        public void Terminate() { }
    }

    [Fact]
    public void A_warm_battle_frame_allocates_nothing()
    {
        TestGame.Reset();
        var game = TestGame.Start(g => g.settingManager.targetFpsList.AddRange(new[] { 50, 50, 50 }));
        TestGame.PlayToMain(game);
        var ticker = new Ticker();
        MainGameUpdater.Instance.AddAdditionalUpdate(ticker);
        // A factor of 1 puts the scaler path into the measured frames without changing the speed,
        // so each frame still gives 0.02 s of game time.
        game.InGameTimeScaleManager.AddTimeScaleMultipy(new ScalerOf(1f));
        TestGame.Run(0.5f);

        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                for (var i = 0; i < 200; i++)
                    EngineHost.RunFrame(0.02f);
            })
        );
        // 200 frames of 0.02 s make 4 s, so a sum above 3.9 shows that the frames ran their steps
        // and were not free of allocations merely because nothing happened.
        Assert.True(ticker.time > 3.9f);
        Assert.Equal(Engine.Time.unscaledTime, ShaderGlobals.GetFloat("_UnscaledTime"));
    }

    [Fact]
    public void A_warm_battle_frame_allocates_nothing_once_the_line_lessons_are_learnt()
    {
        TestGame.Reset();
        // Every step asks whether the player has learnt to draw lines, near and far.
        var game = TestGame.Start(g =>
        {
            g.tutorialManager.tutorialReflection = Runeline.Tests.Game.Tutorial.TutorialField.Plot("reflection");
            g.tutorialManager.tutorialFarReflection = Runeline.Tests.Game.Tutorial.TutorialField.Plot("far-reflection");
        });
        TestGame.PlayToMain(game);
        // Marks both lessons as learnt before the warm-up, so that the measured frames take the
        // path of a player who can already draw lines.
        game.tutorialManager.tutorialReflection!.SetShown(true);
        game.tutorialManager.tutorialFarReflection!.SetShown(true);
        TestGame.Run(0.5f);
        // Confirms that both answers are yes before anything is counted; otherwise the measurement
        // could cover the path of an unfinished lesson without anyone noticing.
        Assert.True(game.SpellLineManager.DrawReflection && game.SpellLineManager.ReflectionProj);

        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                for (var i = 0; i < 200; i++)
                    EngineHost.RunFrame(0.02f);
            })
        );
    }

    /// <summary>
    /// Gives its factor whatever tags are in the set, unlike Scaler, which turns neutral for a
    /// shared one.
    /// </summary>
    sealed class ScalerOf(float factor) : IGameTimeScaler
    {
        public float GetPassTimeScale(HashSet<string> syncStrings) => factor;

        public string SyncString() => "";
    }
}
