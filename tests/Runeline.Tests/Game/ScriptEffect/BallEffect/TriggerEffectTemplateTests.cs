/*
 * Loads effect templates from the content folder and plays them in a running game field, checking
 * damage by the hit points bricks have left. A test places its bricks, then Fly launches a ball
 * carrying a clone of a template, and Play advances game and engine together in fixed steps. The
 * numbers expected come from the templates' content, so changing that content can change the
 * results here.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

/// <summary>The shipped effect templates built on trigger effects, played on a ball that bounces off the top wall under a row of bricks.</summary>
public class TriggerEffectTemplateTests
{
    readonly GameManager game;
    readonly FieldEnemy enemy;
    const float Top = TestField.Top;

    /// <summary>
    /// The content types must be registered and the root set before the first Template call, since
    /// loading relies on both. The enemy is made once the game has started and owns the bricks of
    /// the test.
    /// </summary>
    public TriggerEffectTemplateTests()
    {
        game = TestField.Start();
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        enemy = EffectBench.Foe();
    }

    ReflectionBrick Brick(float x, float y, float hp = 100f) => Bricks.Make(enemy, hp, new Vector2(x, y));

    /// <summary>
    /// Returns the loaded template itself, not a copy, so callers must clone it with New before
    /// putting it on a ball.
    /// </summary>
    static BallEffectBase Template(string address) => Content.Load<SceneObject>(address).GetComponent<BallEffectBase>()!;

    /// <summary>
    /// Bricks should be placed before this call, as the ball is already under way when it returns.
    /// A frame runs before the ball is made and another after the effect is added.
    /// </summary>
    ReflectionBall Fly(string address, Vector2 from, Vector2 speed)
    {
        EngineHost.RunFrame(0.02f);
        var mover = TestField.Ball(from, speed);
        mover.ball!.AddBallEffect(Template(address).New(), false);
        EngineHost.RunFrame(0.02f);
        return mover.ball;
    }

    /// <summary>
    /// Game time moves by 0.02 s a step through GameFlowUpdate, while the engine frame beside it
    /// takes a mere 0.001 s. Play(0.02f) is exactly one step, which the loops below use to watch
    /// for the first hit.
    /// </summary>
    static void Play(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            MainGameUpdater.Instance.GameFlowUpdate(0.02f);
            EngineHost.RunFrame(0.001f);
        }
    }

    public static TheoryData<string> Addresses() =>
        new()
        {
            "effects/core-seeker",
            "effects/weak-point-seekers",
            "effects/shockwave",
            "effects/smoulder-aura",
            "effects/chain-breaker",
            "effects/charge-drain",
            "effects/twin-star",
            "effects/core-homing",
            "effects/kindling",
        };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void A_template_plays_is_cloned_and_cleared_without_a_fault_and_stays_as_written(string address)
    {
        // Turns a failure inside an engine hook into an exception, so that it fails the test
        // instead of passing unnoticed.
        Log.ThrowOnHookFailure = true;
        for (var i = 0; i < 5; i++)
            Brick(-1f + i * 0.5f, Top - 0.3f, 30f);
        var template = Template(address);
        // Noted before play for comparison at the end: play has to change the clone and leave the
        // loaded template alone. The cast requires every address listed to hold a
        // DurationBallEffect.
        var duration = ((DurationBallEffect)template).duration;
        var ball = Fly(address, new Vector2(0, Top - 0.8f), new Vector2(0.5f, 5));

        Play(2.5f);
        // Cloning in mid-flight copies an effect that has already run for a while, and the clear
        // then has to remove both balls and any delayed action still waiting.
        ball.Clone();
        Play(0.5f);
        game.ClearGameField(Vector2.Zero, true);
        Play(0.5f);

        Assert.Equal(duration, ((DurationBallEffect)template).duration);
        Assert.Empty(game.BallManager.AllBalls);
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
    }

    [Fact]
    public void A_shockwave_reaches_the_near_brick_before_the_far_one()
    {
        var near = Brick(0.3f, Top - 0.3f);
        var far = Brick(1.1f, Top - 0.3f);
        Fly("effects/shockwave", new Vector2(0, Top - 0.6f), new Vector2(0, 5));

        var firstNear = -1;
        var firstFar = -1;
        // Runs at most 100 steps, about 2 s, and ends as soon as the far brick is hit. Hits in the
        // same step give equal numbers and fail the strict comparison below.
        for (var i = 0; i < 100 && firstFar < 0; i++)
        {
            Play(0.02f);
            if (firstNear < 0 && near.tempHp < 100f)
                firstNear = i;
            if (firstFar < 0 && far.tempHp < 100f)
                firstFar = i;
        }

        Assert.True(firstNear >= 0 && firstFar > firstNear, $"near at step {firstNear}, far at step {firstFar}");
        Assert.Equal(94f, far.tempHp, 3);
    }

    [Fact]
    public void A_core_seeker_strikes_a_core_three_times_as_hard_as_a_plain_brick()
    {
        var plain = Brick(0.3f, Top - 0.3f);
        var core = Brick(-0.3f, Top - 0.3f);
        core.brickType = BrickType.Core;
        Fly("effects/core-seeker", new Vector2(0, Top - 0.5f), new Vector2(0, 5));

        // Stops at the first step that hurts the plain brick, so the core must have been struck by
        // then too. The losses are 6 and 18.
        for (var i = 0; i < 100 && plain.tempHp == 100f; i++)
            Play(0.02f);

        Assert.Equal(94f, plain.tempHp, 3);
        Assert.Equal(82f, core.tempHp, 3);
    }

    [Fact]
    public void Seekers_strike_only_the_two_weakest_bricks_in_reach_once_their_motes_arrive()
    {
        var weak = Brick(-0.6f, Top - 0.3f, 30f);
        var weaker = Brick(0.6f, Top - 0.3f, 25f);
        var strong = Brick(0f, Top - 1.2f, 90f);
        Fly("effects/weak-point-seekers", new Vector2(0, Top - 0.5f), new Vector2(0, 5));

        // The 20 steps cover 0.4 s in which no mote may arrive. An early hit ends the loop and
        // fails the next check.
        for (var i = 0; i < 20 && weak.tempHp == 30f; i++)
            Play(0.02f);
        Assert.Equal(30f, weak.tempHp);
        Play(0.5f);

        // Both weak bricks lose 16, from 30 to 14 and from 25 to 9, while the strong one is
        // untouched.
        Assert.Equal(14f, weak.tempHp, 3);
        Assert.Equal(9f, weaker.tempHp, 3);
        Assert.Equal(90f, strong.tempHp);
    }

    [Fact]
    public void A_smouldering_aura_sears_a_brick_once_as_it_comes_inside()
    {
        var brick = Brick(1.5f, 2f);
        Fly("effects/smoulder-aura", new Vector2(0, 2f), new Vector2(10, 0));

        Play(1.2f);

        // One sear takes 9 from the default 100; a second would leave 82.
        Assert.Equal(91f, brick.tempHp, 3);
    }
}
