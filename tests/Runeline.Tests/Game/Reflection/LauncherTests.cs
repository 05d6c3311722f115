/*
 * Plays launches the way a player would, with queued pointer events and engine frames, and checks
 * the ball, the mana, the reservation and the game state that result. The constructor builds a
 * canvas with a touch target, starts a game with one ball setting, fills the mana and enters the
 * launching state, so a test can begin with a press. Down, Move and Up each queue one event and
 * run one frame, so the outcome can be read straight after the call. Later tests leave the gesture
 * aside and call the launcher directly for ball settings, fake balls, proxies and the boss event.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Reflection;

/// <summary>
/// The launcher on a field in window pixels (no camera): the near zone is below y 800, the touch target
/// covers the whole window, and a launch costs 3 of the player's 10 mana.
/// </summary>
public class LauncherTests
{
    /// <summary>
    /// Lies below y 800, so a press here is inside the near zone; the tests that need a press
    /// outside it use y 900 at the same x.
    /// </summary>
    static readonly Vector2 Press = new(540, 500);

    readonly GameManager game;
    readonly PlayerStyleBase style;
    readonly MainReflectionBall mainTemplate;
    readonly MagicBallManager launcher;

    /// <summary>
    /// Runs anew for each test case, since xUnit creates a fresh instance of the class for each.
    /// The touch target is built before the game starts because the configuration callback hands it
    /// to the UI manager.
    /// </summary>
    public LauncherTests()
    {
        TestGame.Reset();
        var ui = new SceneObject("Canvas", rectTransform: true);
        ui.AddComponent<Canvas>();
        ui.AddComponent<PointerSystem>();
        ui.Spawn();
        var target = new SceneObject("Touch target", rectTransform: true);
        ((RectTransform)target.Transform).SizeDelta = new Vector2(4000, 6000);
        target.AddComponent<Image>();
        target.Spawn(ui.Transform);

        mainTemplate = BallField.Template<MainReflectionBall>("main");
        var setting = new SceneObject("Setting").AddComponent<MagicBallSetting>();
        setting.mainBall = mainTemplate;

        // Filled in by the callback below, so the use of it after the start relies on
        // TestGame.Start running that callback before it returns.
        PlayerStyleBase? added = null;
        game = TestGame.Start(g =>
        {
            g.generalUiManager.touchInteractiveTarget = target;
            g.areaManager.gameArea = Area("Game", new Vector2(0, 1080), new Vector2(0, 1920));
            g.areaManager.strictGameArea = Area("Strict", new Vector2(20, 1060), new Vector2(20, 1900));
            g.areaManager.nearY = 800;
            g.ballManager.limitCountMax = 10;
            added = LaunchStyle.Add(g);
            // Pulls of 40, 50 and 60 pixels in the tests pass this distance and count as an aim,
            // while a pull of 10 falls short of it.
            g.launchBallManager.minLaunchDistance = 30;
            g.launchBallManager.launchSpeed = 25;
            g.launchBallManager.magicBallSettings.Add(setting);
        });
        style = added!;
        launcher = game.launchBallManager;
        LaunchStyle.Fill(style);
        Frame();
        GameStateMechineSystem.Instance.SwitchState(LaunchingBallGameFlowState.Instance);
    }

    static Area Area(string name, Vector2 x, Vector2 y)
    {
        var obj = new SceneObject(name);
        var area = obj.AddComponent<Area>();
        area.XRange = x;
        area.YRange = y;
        obj.Spawn();
        return area;
    }

    /// <summary>
    /// Queued input takes effect when a frame runs, which is why the pointer helpers end with this
    /// call.
    /// </summary>
    static void Frame() => EngineHost.RunFrame(0.02f);

    /// <summary>
    /// Uses the same finger and id 1 as Move and Up, so that the three calls join into one gesture.
    /// </summary>
    static void Down(Vector2 at)
    {
        InputQueue.PointerDown(PointerSource.Finger, at, id: 1);
        Frame();
    }

    static void Move(Vector2 to)
    {
        InputQueue.PointerMove(PointerSource.Finger, to, id: 1);
        Frame();
    }

    static void Up(Vector2 at)
    {
        InputQueue.PointerUp(PointerSource.Finger, at, id: 1);
        Frame();
    }

    [Fact]
    public void An_opening_spell_enchants_the_ball_as_it_sets_out()
    {
        // The effect has to be in place before the press, because the enchantment is expected
        // while the ball sets out; one pull and release must then bring the count to exactly 1.
        game.spellLineManager.EnchantRightSpell.spellStatusEffects.Add(new SceneObject("opening").AddComponent<OpeningSpellStatusEffect>());

        Down(Press);
        Move(Press + new Vector2(0, -40));
        Up(Press + new Vector2(0, -40));

        Assert.Equal(1f, game.achievementManager.achievementTempDict[MagicBallManager.DEJAVU_ACHIEVEMENT_KEY]);
    }

    [Fact]
    public void Pulling_back_and_releasing_launches_the_ball_opposite_the_drag_and_pays_the_launch()
    {
        // Two launches are required, so the single launch below leaves the mission short of its
        // goal with a count of 1.
        game.missionManager.StartMission(new MissionQuest { mission1 = EMissionType.Launch, requireParameter = 2 });
        Down(Press);
        var ball = Assert.IsType<MainReflectionBall>(launcher.currentLaunchedBall);
        Assert.Equal(Press, ball.Position);
        // The press only reserves the cost: the mana still reads 10 here and drops at the release.
        Assert.True(game.playerStatusManager.IsStillReserve(launcher));
        Assert.Equal(10f, LaunchStyle.Mana(style));

        // The pull is 50 long, since 30 and 40 are the sides of a right triangle. Its reverse
        // divided by 50 gives the aim (0.6, 0.8), and at launch speed 25 the ball leaves with (15,
        // 20).
        Move(Press + new Vector2(-30, -40));
        Assert.True(launcher.attachDirection);
        Assert.Equal(Runeline.Tools.MathTools.DirectionToRotation(new Vector2(0.6f, 0.8f)), ball.Rotation);
        Up(Press + new Vector2(-30, -40));

        Assert.Null(launcher.currentLaunchedBall);
        // The reservation has to end together with the payment, 10 - 3 = 7; if it stayed, the cost
        // would be held as well as paid.
        Assert.False(game.playerStatusManager.IsStillReserve(launcher));
        Assert.Equal(7f, LaunchStyle.Mana(style));
        var speed = ball.Mover!.GetCurrentSpeed();
        Assert.Equal(0.6f * 25, speed.X, 3);
        Assert.Equal(0.8f * 25, speed.Y, 3);
        Assert.IsType<MainGameFlowState>(TestGame.State);
        Assert.Contains(ball, game.ballManager.balls);
        Assert.Equal(1, game.missionManager.missionCurrentTimes1);
    }

    /// <summary>
    /// Each string selects a branch in the test and also names the case in the test results.
    /// </summary>
    public static TheoryData<string> Cancels => new() { "no drag", "back inside the pull", "refused by the judge" };

    [Theory]
    [MemberData(nameof(Cancels))]
    public void A_release_without_a_valid_aim_takes_the_ball_back_and_costs_nothing(string how)
    {
        // The judge receives the launch direction, not the drag. The pull goes down, so the
        // direction points up with a positive Y and this condition turns it away.
        if (how == "refused by the judge")
            launcher.RegisterLaunchJudge(d => d.Y < 0);
        game.missionManager.StartMission(new MissionQuest { mission1 = EMissionType.Launch });
        Down(Press);
        var ball = launcher.currentLaunchedBall!;
        var release = Press;
        if (how != "no drag")
        {
            Move(Press + new Vector2(0, -60));
            // Holds in the refused case too, so the judge's answer does not show in this flag
            // while the finger is still dragging.
            Assert.True(launcher.attachDirection);
            if (how == "back inside the pull")
            {
                // The pull is measured from the press: this point is 10 away from it, although the
                // finger has just travelled 50, and so the aim is dropped.
                Move(Press + new Vector2(0, -10));
                Assert.False(launcher.attachDirection);
                release = Press + new Vector2(0, -10);
            }
            else
                release = Press + new Vector2(0, -60);
        }
        Up(release);

        Assert.Null(launcher.currentLaunchedBall);
        // Taking the ball back means undoing the whole press: the ball is destroyed and leaves the
        // manager's list, the reservation ends, and the launching state stays so that the player
        // can press again.
        Assert.False(ball.Exists());
        Assert.DoesNotContain(ball, game.ballManager.balls);
        Assert.False(game.playerStatusManager.IsStillReserve(launcher));
        Assert.Equal(10f, LaunchStyle.Mana(style));
        Assert.IsType<LaunchingBallGameFlowState>(TestGame.State);
        Assert.Equal(0, game.missionManager.missionCurrentTimes1);
    }

    [Fact]
    public void A_press_outside_the_near_zone_or_off_the_touch_target_puts_no_ball()
    {
        // The touch target covers this point as well, so it is the zone limit at 800 alone that
        // turns the press down.
        Down(new Vector2(540, 900));
        Assert.Null(launcher.currentLaunchedBall);
        Up(new Vector2(540, 900));

        // Dragging into the zone from above does not put one either.
        Down(new Vector2(540, 900));
        // Whether a gesture may place a ball is settled where it begins, so entering the zone
        // later does not help.
        Move(Press);
        Assert.Null(launcher.currentLaunchedBall);
        Up(Press);

        // Without a target even a press at a valid place must do nothing, and it must not fail on
        // the null.
        game.generalUiManager.touchInteractiveTarget = null;
        Down(Press);
        Assert.Null(launcher.currentLaunchedBall);
        Assert.False(game.playerStatusManager.IsStillReserve(launcher));
    }

    [Fact]
    public void A_refused_ball_leaves_nothing_reserved()
    {
        // Set on the template before the press, so that the ball made from it is subject to the
        // limit; with a maximum of 0 even the first ball is refused.
        mainTemplate.numberLimit = true;
        game.ballManager.limitCountMax = 0;
        Down(Press);
        Assert.Null(launcher.currentLaunchedBall);
        Assert.Empty(game.ballManager.balls);
        Assert.False(game.playerStatusManager.IsStillReserve(launcher));
        Up(Press);
        Assert.Equal(10f, LaunchStyle.Mana(style));
    }

    [Fact]
    public void An_extra_launch_reserves_nothing_and_carries_its_effect_from_the_start()
    {
        var effect = new SceneObject("gift").AddComponent<LogEffect>();
        launcher.AdditionalLaunch(effect);
        // Enters the launching state again after the extra launch has been handed over, so the
        // next press is the free one.
        GameStateMechineSystem.Instance.SwitchState(LaunchingBallGameFlowState.Instance);
        Down(Press);
        Assert.False(game.playerStatusManager.IsStillReserve(launcher));
        var ball = launcher.currentLaunchedBall!;
        Move(Press + new Vector2(0, -60));
        Up(Press + new Vector2(0, -60));

        // The effect moves from the launcher to the ball, and both launcher fields are cleared;
        // otherwise the following launch would be free and enchanted as well.
        Assert.Contains(effect, ball.ballEffects);
        Assert.Null(launcher.additionalEnchant);
        Assert.False(launcher.additionalLaunch);
        Assert.Equal(10f, LaunchStyle.Mana(style));
    }

    [Fact]
    public void A_magic_that_grants_a_launch_hands_the_launcher_its_own_copy_of_the_effect_marked_as_magic()
    {
        var template = new SceneObject("gift").AddComponent<LogEffect>();
        var grant = new SceneObject("Grant").AddComponent<AdditionLaunchMagicTriggerEffect>();
        grant.additionEffect = template;

        grant.Trigger(new TriggerProperty(null));

        Assert.True(launcher.additionalLaunch);
        var carried = launcher.additionalEnchant;
        Assert.NotNull(carried);
        // The source mark is written on what the launcher carries, so a copy is needed to keep it
        // off the shared template.
        Assert.NotSame(template, carried);
        Assert.Equal(EnchantSpellSourceType.Magic, carried!.enchantSource);
    }

    [Fact]
    public void A_touch_held_from_before_the_battle_puts_no_ball()
    {
        // The finger goes down in the menu and is still held when the launching state begins. The
        // frame there must not read it as a press; lifting and pressing again must work.
        GameStateMechineSystem.Instance.SwitchState(MenuGameFlowState.Instance);
        Down(Press);
        game.OnBattleReady();
        GameStateMechineSystem.Instance.SwitchState(LaunchingBallGameFlowState.Instance);
        Frame();
        Assert.Null(launcher.currentLaunchedBall);
        Up(Press);
        Down(Press);
        Assert.NotNull(launcher.currentLaunchedBall);
    }

    [Fact]
    public void Stepping_through_ball_settings_skips_locked_ones_and_wraps()
    {
        // Together with the setting from the constructor this makes four, at indexes 0 to 3.
        var settings = launcher.magicBallSettings;
        for (var i = 1; i < 4; i++)
            settings.Add(new SceneObject("Setting " + i).AddComponent<MagicBallSetting>());
        // The null entry added below has to be passed over when the locks are looked up.
        var points = game.magicPointManager;
        // Balls 1 and 3 open at levels not yet reached.
        points.magicLevelBonus.AddRange([null, Lock(1), Lock(3)]);
        // Settings 0 and 2 are open. Next goes from 0 over 1 to 2, then over 3 and round to 0;
        // previous goes from 0 round over 3 to 2.
        launcher.CurrentMagicBallIndex = 0;

        launcher.NextMagicBallSetting();
        Assert.Equal(2, launcher.CurrentMagicBallIndex);
        launcher.NextMagicBallSetting();
        Assert.Equal(0, launcher.CurrentMagicBallIndex);
        launcher.PrevMagicBallSetting();
        Assert.Equal(2, launcher.CurrentMagicBallIndex);
        Assert.True(launcher.HasUnlockedMagicBall());
        Assert.Equal([settings[0], settings[2]], launcher.GetAllUnlockedMagicBall());

        // With one ball open the selection stays on it.
        points.magicLevelBonus.Add(Lock(2));
        launcher.NextMagicBallSetting();
        Assert.Equal(0, launcher.CurrentMagicBallIndex);
        launcher.PrevMagicBallSetting();
        Assert.Equal(0, launcher.CurrentMagicBallIndex);
        // False although setting 0 is open: the answer tells whether there is more than a single
        // ball to choose from.
        Assert.False(launcher.HasUnlockedMagicBall());
    }

    static MagicLevelBallItem Lock(int ballIndex)
    {
        var item = new MagicLevelBallItem { ballIndex = ballIndex };
        return item;
    }

    [Fact]
    public void Only_a_copy_of_the_running_main_ball_has_a_fake_form()
    {
        var fake = BallField.Template<MainReflectionBall>("fake");
        launcher.magicBallSettings[0].fakeBall = fake;
        // Made from the setting's own main ball template, while the other ball has the same type
        // but a different origin, so the type alone does not earn a fake form.
        var main = (MainReflectionBall)mainTemplate.New(Press)!;
        var other = BallField.Spawn<MainReflectionBall>(Press);
        Assert.Same(fake, launcher.GetFakeBall(main));
        Assert.Null(launcher.GetFakeBall(other));
        Assert.Equal(0, launcher.magicBallSettings[0].ballIndex);
    }

    [Fact]
    public void A_proxy_flies_from_its_start_and_none_comes_without_a_template()
    {
        Assert.Null(launcher.LaunchProxy(Press, Vector2.UnitY));
        launcher.proxyProjectile = BallField.Template<SimpleReflectionBall>("proxy");
        launcher.proxySpeed = 12;
        // The direction is two units long, yet the proxy flies at 12 and not 24, so only its
        // heading counts.
        var proxy = launcher.LaunchProxy(Press, new Vector2(0, 2))!;
        Assert.Equal(Press, proxy.Position);
        Assert.Equal(new Vector2(0, 12), proxy.Mover!.GetCurrentSpeed());
    }

    /// <summary>
    /// Differs from the plain FieldEnemy of the other case only in this answer, so the answer alone
    /// decides whether the event fires.
    /// </summary>
    sealed class BossEnemy : FieldEnemy
    {
        public override bool IsBoss => true;
    }

    sealed class CountEvent : SpecialEventEfffect
    {
        public int fired;

        public override void OnEventTrigger() => fired++;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_fall_of_a_boss_s_core_fires_the_running_ball_s_boss_event(bool boss, int fired)
    {
        var reward = new SceneObject("reward").AddComponent<CountEvent>();
        launcher.magicBallSettings[0].onDefeatBoss = reward;
        var enemy = boss ? new SceneObject("boss").AddComponent<BossEnemy>() : new SceneObject("enemy").AddComponent<FieldEnemy>();
        enemy.SceneObject.Spawn();
        // The enemy must be current before the event is sent, because the event itself does not
        // say whose core fell.
        game.enemyManager.currentEnemy = enemy;

        game.SendEvent(GameFlowEvent.EnemyCoreDestroy);
        Assert.Equal(fired, reward.fired);
    }
}
