using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game;

/// <summary>Plays the shipped scenes from the menu into a battle with nothing but pointer input on the window.</summary>
public class BattleByTouchTests : IDisposable
{
    public BattleByTouchTests()
    {
        ShippedGame.Start(seed: 11);
    }

    public void Dispose() => TestGame.Reset();

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    static GameManager PlayToLaunching()
    {
        RunToMenu();
        var game = GameManager.Instance!;
        ArmTheWitch(game);
        game.ballManager.limitCountMax = Math.Max(game.ballManager.limitCountMax, 10);
        // A returning player: the first-run lessons would hold the battle at their pages.
        SaveSystem.Instance.TutorialEnable = false;
        Click(Find("Menu/Start"), framesAfter: 1);
        Run(0.6f);
        Assert.IsType<ReadyGameFlowState>(State);
        Run(2.1f);
        Assert.IsType<EnemyEnterGameFlowState>(State);
        // Until the enemy's entrance is content, its end is announced here as its animation would.
        game.SendEvent(GameFlowEvent.EnemyHasEnter);
        for (var i = 0; i < 120 && State is not LaunchingBallGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<LaunchingBallGameFlowState>(State);
        // The player's hand reaches the field a moment after the launch area shows.
        Run(0.1f);
        return game;
    }

    [Fact]
    public void A_ball_put_and_pulled_back_in_the_near_zone_flies_away_from_the_drag_and_a_line_drawn_in_its_path_sends_it_back()
    {
        var game = PlayToLaunching();

        // Pull straight down from the near zone: the ball goes straight up.
        Drag(new Vector2(0, -5f), new Vector2(0, -6.5f));
        Assert.IsType<MainGameFlowState>(State);
        var balls = game.BallManager.MainBalls;
        Assert.Single(balls);
        var ball = balls[0];
        var launchedAt = At(ball);
        Run(0.1f);
        var flying = At(ball);
        Assert.True(flying.Y > launchedAt.Y + 0.05f, $"the ball should rise from {launchedAt}, is at {flying}");
        Assert.True(MathF.Abs(flying.X - launchedAt.X) < 0.05f, $"the ball should fly straight, is at {flying}");

        // A line drawn across its path ahead of it turns it back down.
        var lineY = At(ball).Y + 4f;
        Drag(new Vector2(-1.5f, lineY), new Vector2(1.5f, lineY));
        var prev = At(ball);
        var turned = false;
        for (var i = 0; i < 120 && !turned && ball.Exists(); i++)
        {
            EngineHost.RunFrame(Frame);
            var now = At(ball);
            turned = now.Y < prev.Y - 1e-4f;
            prev = now;
        }
        Assert.True(turned, $"the line at y {lineY} should reflect the ball, last seen at {prev} in {State}");
        Assert.True(prev.Y < lineY, $"the ball should turn below the line at y {lineY}, is at {prev}");
        Assert.IsType<MainGameFlowState>(State);
    }

    static bool OnField(Vector2 p) => MathF.Abs(p.X) <= 4.6f && MathF.Abs(p.Y) <= 8.1f;

    [Fact]
    public void A_frame_that_takes_five_seconds_moves_the_battle_on_by_no_more_than_two_frames()
    {
        var game = PlayToLaunching();
        Drag(new Vector2(0, -5f), new Vector2(0, -6.5f));
        Assert.IsType<MainGameFlowState>(State);
        var ball = game.BallManager.MainBalls[0];
        Run(0.2f);
        var clock = MainGameUpdater.Instance;
        var before = clock.GameTime;
        var cores = game.PlayerStatusManager.CurrentManaCore;

        // The machine stalls: one frame reports five seconds.
        EngineHost.RunFrame(5f);

        // The game holds a frame to two frames of its rate, and the steps inside stay as long as ever.
        var passed = clock.GameTime - before;
        Assert.InRange(passed, 0.01f, Engine.Time.maximumDeltaTime + 0.021f);
        Assert.True(Engine.Time.maximumDeltaTime < 0.1f);
        Assert.IsType<MainGameFlowState>(State);
        Assert.True(ball.Exists() && OnField(At(ball)), $"the ball should still be in play on the field, is at {At(ball)}");
        Assert.Equal(cores, game.PlayerStatusManager.CurrentManaCore);
        // And the battle runs on at its own pace.
        Run(0.5f);
        Assert.InRange(clock.GameTime - before - passed, 0.45f, 0.55f);
    }

    [Fact]
    public void Minimising_the_window_in_a_battle_pauses_it_and_nothing_moves_until_the_player_resumes()
    {
        var game = PlayToLaunching();
        Drag(new Vector2(0, -5f), new Vector2(0, -6.5f));
        var ball = game.BallManager.MainBalls[0];
        Run(0.2f);
        var clock = MainGameUpdater.Instance;
        var cores = game.PlayerStatusManager.CurrentManaCore;

        // The window goes down, as the host reports it; it idles at ten frames a second meanwhile.
        Application.SetFocus(false);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        var time = clock.GameTime;
        var where = At(ball);
        for (var i = 0; i < 300; i++)
            EngineHost.RunFrame(0.1f);
        Application.SetFocus(true);
        for (var i = 0; i < 30; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<PauseWithResumeTimeGameFlowState>(State);
        Assert.Equal(time, clock.GameTime);
        Assert.Equal(where, At(ball));

        // The player picks it up again: after the countdown the ball flies on from where it was.
        game.SendEvent(GameFlowEvent.PauseOrResume);
        for (var i = 0; i < 600 && State is not MainGameFlowState; i++)
            EngineHost.RunFrame(Frame);
        Assert.IsType<MainGameFlowState>(State);
        Run(0.2f);
        Assert.True(clock.GameTime > time);
        Assert.NotEqual(where, At(ball));
        Assert.Equal(cores, game.PlayerStatusManager.CurrentManaCore);
    }
}
