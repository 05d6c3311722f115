using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tools.Statuses;

namespace Runeline.Tests.Game.Artifact;

/// <summary>
/// Recall Split ties its two copies to the ball; a copy that is back beside the ball once the threads have
/// held a second bursts among the bricks about it and is gone.
/// </summary>
public class RecallSplitTests : RunePlayTests
{
    public RecallSplitTests()
    {
        Enter<TickingEnemy>();
        game.BallManager.limitCountMax = 20; // as the shipped field allows
    }

    static MainReflectionBall StillMainBall(Vector2 at)
    {
        var ball = SceneObject.Instantiate(Content.Load<SceneObject>("balls/main-ball")).GetComponent<MainReflectionBall>()!;
        ball.Position = at;
        var status = (BaseValueStatus)ball.baseStatus!;
        status.red = status.blue = status.green = 1;
        ball.Mover!.SetDirection(Vector2.UnitY);
        ((DirectBallMover)ball.Mover).Speed = Vector2.Zero;
        return ball;
    }

    [Fact]
    public void A_copy_beside_the_ball_bursts_only_once_the_threads_have_held_a_second()
    {
        // A resting ball: its copies stay where they were made, beside it.
        var near = Brick(50000, 2, 0);
        var far = Brick(50000, 12, 0);
        EngineHost.RunFrame(0.02f);
        var ball = StillMainBall(Vector2.Zero);
        ball.AddBallEffect(Rune("effects/runes/recall-split"), false);

        Play(0.6f);
        Assert.Equal(3, game.BallManager.MainBallCount);
        Assert.Equal(50000f, near.tempHp);

        Play(0.8f);
        // Both copies are drawn in: each burst strikes the brick two cells away, none reaches twelve.
        Assert.Equal(1, game.BallManager.MainBallCount);
        Assert.Equal(50000f - 2 * 24, near.tempHp);
        Assert.Equal(50000f, far.tempHp);
    }

    [Fact]
    public void The_copies_still_tied_go_with_the_ball_when_it_is_lost()
    {
        Brick(50000, 40, 0);
        EngineHost.RunFrame(0.02f);
        var lasting = StillMainBall(Vector2.Zero);
        lasting.AddBallEffect(Rune("effects/runes/recall-split"), false);
        Play(0.4f);
        var lost = StillMainBall(new Vector2(0, 2));
        lost.AddBallEffect(Rune("effects/runes/recall-split"), false);
        Play(0.4f);
        // The first ball has two copies and the second, at the cap of five main balls, one; none can be
        // drawn in before a second has passed.
        Assert.Equal(5, game.BallManager.MainBallCount);

        lost.DestroySelf();
        Play(0.1f);
        Assert.Equal(3, game.BallManager.MainBallCount);
    }
}
