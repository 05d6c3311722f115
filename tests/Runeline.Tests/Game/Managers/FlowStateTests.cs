/*
 * Drives the flow state machine with events and checks which state it reaches and what the change
 * did to the field, the clock, the sound and the pause screen. The first test uses small probe
 * states that log their entries and exits; the others use the game's own states. Those usually
 * start a game through TestGame, leave the launch state with a first frame or PlayToMain, send
 * events, and call Run where a state has to wait. The machine, the clock and the states are shared
 * instances, so the constructor resets the game and empties the log before each test.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Managers;

public class FlowStateTests
{
    /// <summary>
    /// Static, so that the probes, which are shared instances, can write to it. The tests of one
    /// xunit class run one after another, so their entries do not mix.
    /// </summary>
    static readonly List<string> log = new();

    public FlowStateTests()
    {
        TestGame.Reset();
        log.Clear();
    }

    /// <summary>
    /// Records its entry and exit and, if next is set, moves on from inside StateEnter. That nests
    /// one switch in another, the case in which the value of PrevState depends on when it is
    /// written.
    /// </summary>
    abstract class Probe : GameFlowState
    {
        /// <summary>
        /// The state to move to while this one is still being entered; null lets the probe stay.
        /// </summary>
        public GameFlowState? next;

        public override void StateEnter()
        {
            // PrevState is written into the text at the moment of entry, because it can change
            // once the switch has returned.
            log.Add($"{Name}:enter prev={PrevState?.GetType().Name ?? "none"}");
            if (next != null)
                SwitchState(next);
        }

        public override void StateUpdate(float deltaTime) { }

        public override void StateExit() => log.Add(Name + ":exit");

        public override void RecivedEvent(GameFlowEvent gameFlowEvent) { }

        string Name => GetType().Name;

        /// <summary>
        /// Makes the switch in the name of this state, which then becomes the requester that
        /// PrevState reports. A switch asked of the machine directly names nobody.
        /// </summary>
        public void Go(GameFlowState state) => SwitchState(state);
    }

    /// <summary>
    /// Each probe needs a class of its own, because Single hands out one instance per type.
    /// </summary>
    sealed class A : Probe
    {
        public static A Instance => Single<A>();
    }

    sealed class B : Probe
    {
        public static B Instance => Single<B>();
    }

    sealed class C : Probe
    {
        public static C Instance => Single<C>();
    }

    [Fact]
    public void The_previous_state_names_the_outermost_requester_once_the_switches_have_returned()
    {
        var machine = GameStateMechineSystem.Instance;
        machine.SwitchState(A.Instance);
        Assert.Null(GameFlowState.PrevState);
        // A's request for B now contains B's request for C. PrevState is written only after a
        // switch returns: the inner request writes B, then the outer one writes A, and A remains.
        // Both entries happen before either write, so both log none.
        B.Instance.next = C.Instance;
        A.Instance.Go(B.Instance);
        Assert.Same(C.Instance, machine.CurrentGameState);
        Assert.Same(A.Instance, GameFlowState.PrevState);
        Assert.Equal(new[] { "A:enter prev=none", "A:exit", "B:enter prev=none", "B:exit", "C:enter prev=none" }, log);

        log.Clear();
        // A switch to the current state is carried out in full, with an exit and an entry. During
        // that entry PrevState is still the A from before, and C replaces it only after the
        // return.
        C.Instance.Go(C.Instance);
        Assert.Equal(new[] { "C:exit", "C:enter prev=A" }, log);
        Assert.Same(C.Instance, GameFlowState.PrevState);
    }

    [Fact]
    public void Every_state_has_one_instance_and_only_the_battle_and_the_heat_death_let_time_pass()
    {
        // Collects the concrete states from the assembly of GameFlowState, so the probes of this
        // class are left out. A new state must declare a public static Instance itself:
        // GetProperty does not find an inherited static property, and the call on its null result
        // would throw.
        var states = typeof(GameFlowState)
            .Assembly.GetTypes()
            .Where(t => typeof(GameFlowState).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => (GameFlowState)t.GetProperty("Instance")!.GetValue(null)!)
            .ToList();
        // A concrete state added or removed changes this count, and one that lets time pass must
        // also be named in the list below, in sorted order.
        Assert.Equal(33, states.Count);
        Assert.Equal(
            new[] { "HeatDeathGameFlowState", "MainGameFlowState" },
            states.Where(s => s.GameFlowUpdate).Select(s => s.GetType().Name).Order()
        );
        foreach (var s in states)
            Assert.Same(s, s.GetType().GetProperty("Instance")!.GetValue(null));
        // One state derives from the other, yet each must keep its own instance, or the machine
        // could not tell the two apart.
        Assert.IsAssignableFrom<ReadyGameFlowState>(ContinueReadyGameFlowState.Instance);
        Assert.NotSame(ReadyGameFlowState.Instance, ContinueReadyGameFlowState.Instance);
    }

    [Fact]
    public void The_set_up_and_the_field_can_become_ready_in_either_order_and_back_waits_for_the_field()
    {
        var game = TestGame.Start();
        // The first frame leaves the launch state for the menu, where GameStart is accepted.
        EngineHost.RunFrame(0.02f);
        game.SendEvent(GameFlowEvent.GameStart);
        Assert.IsType<GamePrepareGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.GamePrepareReady);
        Assert.IsType<GamePrepareGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
        // A repeated field report finds the preparation already over and must change nothing.
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);

        GameStateMechineSystem.Instance.SwitchState(GamePrepareGameFlowState.Instance);
        Assert.IsType<GamePrepareGameFlowState>(TestGame.State);
        // On this second entry the test sends no GamePrepareReady; the field's report alone
        // completes the preparation.
        game.SendEvent(GameFlowEvent.GameFieldReady);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);

        GameStateMechineSystem.Instance.SwitchState(MenuGameFlowState.Instance);
        game.SendEvent(GameFlowEvent.CheatStart);
        // Back does not reach the menu within the call. It leads to a waiting state that the next
        // frame leaves, so the frame must run before the menu is checked.
        game.SendEvent(GameFlowEvent.Back);
        Assert.IsType<SceneReturnMenuGameFlowState>(TestGame.State);
        EngineHost.RunFrame(0.02f);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
    }

    [Fact]
    public void Practice_starts_its_battle_eight_unscaled_seconds_after_the_start_control()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        game.SendEvent(GameFlowEvent.CheatStart);
        game.SendEvent(GameFlowEvent.Next);
        Assert.IsType<DelayToReadyGameFlowState>(TestGame.State);
        // After 7.9 s the wait is still on and after 8.1 s it is over. The margin of 0.1 s on both
        // sides keeps the rounding of the summed frame times out of the result.
        TestGame.Run(7.9f, 0.1f);
        Assert.IsType<DelayToReadyGameFlowState>(TestGame.State);
        TestGame.Run(0.2f, 0.1f);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
    }

    [Fact]
    public void A_late_core_event_of_an_earlier_heat_death_does_not_end_a_run_with_cores_left()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.HeatDeath);
        // Reports a lost last core during the first heat death, which a phase change then cuts
        // short. The event is left over from here on and must not decide a later heat death.
        game.SendEvent(GameFlowEvent.OutOfManaCore);
        // The attack's step also reported a phase change: it must not be lost.
        game.SendEvent(GameFlowEvent.EnemyPhaseChangeStart);
        Assert.IsType<EnemyNextPhaseGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.EnemyPhaseChangeEnd);
        game.SendEvent(GameFlowEvent.BallLaunched);
        // This heat death receives no OutOfManaCore of its own, so it has to end in a relaunch. If
        // the earlier report were still remembered, the run would be over here.
        game.SendEvent(GameFlowEvent.HeatDeath);
        game.SendEvent(GameFlowEvent.HeatDeathFinished);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);

        game.SendEvent(GameFlowEvent.BallLaunched);
        game.SendEvent(GameFlowEvent.HeatDeath);
        // The counterpart: with the report inside the same heat death, the run does end.
        game.SendEvent(GameFlowEvent.OutOfManaCore);
        game.SendEvent(GameFlowEvent.HeatDeathFinished);
        Assert.IsType<OverGameFlowState>(TestGame.State);
    }

    [Fact]
    public void An_enemy_defeated_at_the_end_of_the_step_that_started_a_relaunch_still_counts()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        // The battle state has already been left when the defeat arrives, so the launching state
        // has to accept EnemyDefeated as well, or the win would be lost.
        game.SendEvent(GameFlowEvent.AdditionalLaunch);
        game.SendEvent(GameFlowEvent.EnemyDefeated);
        // No enemy stands on this bare field, so its take-apart is over at once and the offer opens.
        Assert.IsType<UpgradeGameFlowState>(TestGame.State);
        Assert.False(game.MagicManager.isEnable);
    }

    [Fact]
    public void Losing_all_balls_clears_the_field_after_a_moment_and_a_consumed_core_leads_to_a_relaunch()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var clock = MainGameUpdater.Instance;
        // Due in 5 s, far beyond the 0.74 s that pass before the check. An empty list can
        // therefore only mean that the clear dropped the action, not that it ran.
        clock.RegisterDelayAction(5f, () => log.Add("late hit"));
        game.SendEvent(GameFlowEvent.AllBallExit);
        var exit = AllBallExitGameFlowState.Instance;
        // Brackets the moment of the clear: it must come later than 0.7 s and no later than 0.74 s
        // after the last ball is gone.
        TestGame.Run(0.7f);
        Assert.False(exit.HasClear);
        TestGame.Run(0.04f);
        Assert.True(exit.HasClear);
        Assert.Empty(clock.DelayActions);

        game.SendEvent(GameFlowEvent.ComsumedManaCore);
        Assert.IsType<CoreRefillManaFlowState>(TestGame.State);
        // The refill is bracketed in the same way: it still lasts after 1.2 s and has given way to
        // the launch after 1.24 s.
        TestGame.Run(1.2f);
        Assert.IsType<CoreRefillManaFlowState>(TestGame.State);
        TestGame.Run(0.04f);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
    }

    [Fact]
    public void The_defeated_enemy_leads_through_the_rune_offer_to_the_next_battle()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var clock = MainGameUpdater.Instance;
        // Lets battle time pass first, so that the 0 checked below shows a reset clock and not one
        // that had not started.
        TestGame.Run(0.2f);
        game.SendEvent(GameFlowEvent.EnemyDefeated);
        DefeatedToUpgradeGameFlowState.Instance.OnEnemyDestroyEnd();
        Assert.Equal(0f, clock.GameTime);
        var upgrade = Assert.IsType<UpgradeGameFlowState>(TestGame.State);

        game.SendEvent(GameFlowEvent.PauseMenuOn);
        Assert.True(upgrade.Menu.menuOpening);
        game.SendEvent(GameFlowEvent.PauseMenuOff);
        Assert.False(upgrade.Menu.menuOpening);

        // Once the final show is done the offer is on its way out, so the pause control must no
        // longer open the menu.
        game.SendEvent(GameFlowEvent.UpgradeFinalShowDone);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.False(upgrade.Menu.menuOpening);
        // The state is still there 1.9 s after the final show and has left after 2.1 s, so the way
        // out takes about two seconds.
        TestGame.Run(1.9f);
        Assert.IsType<UpgradeGameFlowState>(TestGame.State);
        TestGame.Run(0.2f);
        Assert.IsType<ReadyGameFlowState>(TestGame.State);
    }

    /// <summary>An enemy whose taking apart waits until the test lets its cores fall.</summary>
    sealed class SlowlyFallingEnemy : Runeline.Tests.Game.Reflection.FieldEnemy
    {
        /// <summary>
        /// Null until DestoryEnemy has been called, so the test's call through it fails if the
        /// defeat state did not ask for the enemy to be taken apart.
        /// </summary>
        public Action? coresGone;

        /// <summary>
        /// Keeps the first callback and drops onFinished. The defeat state then cannot finish, so
        /// only the falling cores are left to change the volume.
        /// </summary>
        public override void DestoryEnemy(Action? onCoresGone, Action? onFinished) => coresGone = onCoresGone;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_music_lowers_as_the_defeated_enemy_s_core_falls_not_as_its_defeat_begins(bool lastEnemyOfTheRun)
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var enemy = new SceneObject("Enemy").AddComponent<SlowlyFallingEnemy>();
        game.enemyManager.currentEnemy = enemy;
        game.SoundManager.currentState = VolumeState.Full;
        // The last enemy of a run and one before it are handled by different states, and both have
        // to follow the same rule for the music.
        GameFlowState defeat = lastEnemyOfTheRun ? DefeatedToCompleteGameFlowState.Instance : DefeatedToUpgradeGameFlowState.Instance;
        GameStateMechineSystem.Instance.SwitchState(defeat);
        Assert.Equal(VolumeState.Full, game.SoundManager.currentState);
        enemy.coresGone!();
        Assert.Equal(VolumeState.Low, game.SoundManager.currentState);
    }

    [Fact]
    public void Giving_up_from_the_rune_offer_closes_the_pause_screen_on_the_way_to_the_settlement()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.EnemyDefeated);
        DefeatedToUpgradeGameFlowState.Instance.OnEnemyDestroyEnd();
        var pauseScreen = game.GeneralUiManager.puaseGroup = new SceneObject("Pause screen");
        pauseScreen.Spawn();
        // Hidden after it was spawned, so that finding it active later shows that the menu opened
        // it.
        pauseScreen.SetActive(false);
        game.SendEvent(GameFlowEvent.EscButton);
        Assert.True(UpgradeGameFlowState.Instance.Menu.menuOpening);
        Assert.True(pauseScreen.ActiveSelf);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(TestGame.State);
        // menuOpening sits on the shared state instance, so it has to be closed on the way out and
        // not left open for the next offer.
        Assert.False(UpgradeGameFlowState.Instance.Menu.menuOpening);
        // The screen's group leaves once its closing has had time to play.
        TestGame.Run(4.1f);
        Assert.False(pauseScreen.ActiveSelf);
        // The settlement goes to the menu on this event. It is sent by hand, since the scene is
        // not loaded again here.
        game.SendEvent(GameFlowEvent.GameManagerAwake);
        Assert.IsType<MenuGameFlowState>(TestGame.State);
    }

    [Fact]
    public void A_tutorial_started_in_the_battle_returns_through_the_countdown_and_one_started_while_launching_returns_directly()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        game.SendEvent(GameFlowEvent.StartTutorial);
        Assert.IsType<TutorialPauseGameFlowState>(TestGame.State);
        game.SendEvent(GameFlowEvent.FinishTutorial);
        Assert.IsType<PauseResumeGameFlowState>(TestGame.State);
        // Stands for the end of the countdown; until it arrives, the battle stays in
        // PauseResumeGameFlowState.
        game.SendEvent(GameFlowEvent.ResumeCounterUp);
        Assert.IsType<MainGameFlowState>(TestGame.State);

        game.SendEvent(GameFlowEvent.AdditionalLaunch);
        game.SendEvent(GameFlowEvent.StartTutorial);
        game.SendEvent(GameFlowEvent.FinishTutorial);
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Going_on_after_a_lost_run_costs_a_revive_and_going_home_does_not(bool continuing, int revives)
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        var portal = game.GeneralUiManager.enviSelectController = new SceneObject("Portal").AddComponent<EnvironmentSelectController>();
        GameStateMechineSystem.Instance.SwitchState(ContinueCheckGameFlowState.Instance);
        // Sets the portal's only destination. Its isContinueEnvi flag decides both whether
        // entering costs a revive and which state follows the change of environment.
        portal.GotoSingleEnvi(new EnvironmentSO { isContinueEnvi = continuing });

        game.SendEvent(GameFlowEvent.EnterPortal);
        // The revive is counted on entering the portal, before EnviHasChanged reports the new
        // environment.
        Assert.Equal(revives, game.MagicPointManager.RevivePenaltyTimes);
        game.SendEvent(GameFlowEvent.EnviHasChanged);
        if (continuing)
            Assert.IsType<ContinueReadyGameFlowState>(TestGame.State);
        else
            Assert.IsType<SettlementGameFlowState>(TestGame.State);
    }

    [Fact]
    public void A_pause_describes_runes_on_its_own_panel_until_the_countdown_begins()
    {
        var panel = new SceneObject("Pause runes").AddComponent<InfoDescPlane>();
        var game = TestGame.Start(g => g.upgradeDescManager.pauseDescPlane = panel);
        TestGame.PlayToMain(game);
        // The same event opens the pause and ends it. The first makes the pause panel the current
        // one; the second starts the countdown and already clears the panel, although the battle
        // has not resumed yet.
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.Same(panel, game.UpgradeDescManager.CurrentDescPlane);
        game.SendEvent(GameFlowEvent.PauseOrResume);
        Assert.IsType<PauseResumeGameFlowState>(TestGame.State);
        Assert.Null(game.UpgradeDescManager.CurrentDescPlane);
    }

    [Fact]
    public void Giving_up_from_a_pause_clears_the_field_and_settles_the_run()
    {
        var game = TestGame.Start();
        TestGame.PlayToMain(game);
        // The test lets no time pass after this, so the list can be empty at the end only because
        // giving up cleared it.
        MainGameUpdater.Instance.RegisterDelayAction(1f, () => { });
        game.SendEvent(GameFlowEvent.PauseOrResume);
        game.SendEvent(GameFlowEvent.ReturnToMenu);
        Assert.IsType<SettlementGameFlowState>(TestGame.State);
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
        // A pause stops the time scale, so giving up has to set it back to 1, or the settlement
        // would begin on frozen time.
        Assert.Equal(1f, Engine.Time.timeScale);
    }
}
