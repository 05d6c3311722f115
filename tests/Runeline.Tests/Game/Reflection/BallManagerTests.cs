/*
 * Checks how the ball manager counts, lists, clears and tracks balls, playing each scene through a
 * BallField that the test builds before it makes any ball. Balls come from Template followed by
 * New or Launch, or from Spawn, and reach the manager's lists without a separate call. EndFrame
 * closes a frame and Step moves the balls known at that point, so the order of these two calls
 * decides which balls a step touches. Several tests park LastBallExitPos at (-7, -7), a place no
 * ball visits, to see whether a later exit overwrites it.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

public class BallManagerTests
{
    [Fact]
    public void Count_limited_balls_are_refused_at_the_limit_while_other_balls_are_still_made()
    {
        var field = new BallField(
            limitCountMax: 2,
            configure: g => g.achievementManager.achievements = [Record(BallManager.LIMITED_BALLS_ACHIEVEMENT_KEY)]
        );
        var limited = BallField.Template<SimpleReflectionBall>("missile");
        limited.numberLimit = true;
        var free = BallField.Template<SimpleReflectionBall>("spark");

        // New already registers the ball, so handing it to AddBall again must not count it twice:
        // the two limited balls and the free one make 3 in AllBalls, with limitCount at 2.
        var first = limited.New(Vector2.Zero)!;
        field.Balls.AddBall(first);
        Assert.NotNull(limited.New(Vector2.Zero));
        Assert.Null(limited.New(Vector2.Zero));
        // The cast on null picks one of Launch's overloads. At the limit New yields null, and
        // Launch has to pass that null on instead of setting up a mover on a missing ball.
        Assert.Null(ProjectileFunc.Launch(limited, Vector2.Zero, Vector2.UnitY, 10f, (SceneObject?)null));
        Assert.NotNull(free.New(Vector2.Zero));

        Assert.Equal(3, field.Balls.AllBalls.Count);
        Assert.Equal(2, field.Balls.limitCount);
        Assert.True(field.Balls.OverNumberLimit());
        // The record holds 2, the highest count reached; the refused attempts add nothing to it.
        Assert.Equal(2f, field.game.achievementManager.achievementRequestDict[BallManager.LIMITED_BALLS_ACHIEVEMENT_KEY].AchievementValue);
    }

    // An achievement that keeps the highest value reported to it.
    static AchievementSO Record(string key) =>
        new()
        {
            nameKey = key,
            requestType = AchievementRequestType.GreaterThan,
            requestValue = 1000,
            valueType = Runeline.ValueType.Floating,
        };

    [Fact]
    public void A_projectile_flies_along_its_normalised_direction_and_remembers_where_it_came_from()
    {
        var field = new BallField();
        var template = BallField.Template<SimpleReflectionBall>();
        var source = new SceneObject("turret");
        source.Spawn();

        // The direction (0, 3) has length 3, so it is first brought to (0, 1) and then multiplied
        // by 10, giving (0, 10). Without the normalising step the speed would be (0, 30).
        var ball = ProjectileFunc.Launch(template, new Vector2(1, 2), new Vector2(0, 3), 10f, source)!;
        var mover = (DirectBallMover)ball.Mover!;
        Assert.Equal(new Vector2(0, 10), mover.speed);
        Assert.Same(source, mover.LaunchObj);
        Assert.Equal(new Vector2(1, 2), ball.Position);
        Assert.Contains(ball, field.Balls.AllBalls);

        // A direction of length 1e-6 counts as no direction, so the ball stands still instead of
        // shooting off at full speed along rounding noise. The null source is typed as a ball
        // here, which takes the other overload and leaves LaunchObj null.
        var still = ProjectileFunc.Launch(template, Vector2.Zero, new Vector2(1e-6f, 0), 10f, (ReflectionBall?)null)!;
        Assert.Equal(Vector2.Zero, ((DirectBallMover)still.Mover!).speed);
        Assert.Null(still.Mover!.LaunchObj);
    }

    [Fact]
    public void Fake_main_balls_and_phantoms_do_not_count_as_main_balls()
    {
        var field = new BallField(limitPhantomCount: 1);
        BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        // With counterMainBall off, the ball is still listed in MainBalls but left out of
        // MainBallCount, hence 2 against 1 below.
        BallField.Spawn<MainReflectionBall>(Vector2.Zero, b => b.counterMainBall = false);
        var phantom = BallField.Template<PhantomReflectionBall>();
        phantom.New(Vector2.Zero);

        Assert.Equal(2, field.Balls.MainBalls.Count);
        Assert.Equal(1, field.Balls.MainBallCount);
        Assert.Single(field.Balls.PhantomBalls);
        // One phantom with a limit of 1 is already over: the check is true on reaching the limit,
        // not only past it.
        Assert.True(field.Balls.OverPhantomLimit());
    }

    [Fact]
    public void A_ball_destroyed_in_a_step_is_not_moved_again_and_a_clear_does_not_destroy_it_twice()
    {
        var field = new BallField();
        var main = BallField.Spawn<MainReflectionBall>(new Vector2(1, 1), b => b.numberLimit = true);
        var effect = new SceneObject("watch").AddComponent<LogEffect>();
        var log = effect.log = new List<string>();
        main.AddBallEffect(effect, false);
        // Closing the frame puts the ball among those the next Step walks through; without it the
        // steps below would pass the ball by and prove nothing.
        BallField.EndFrame();

        main.DestroySelf();
        BallField.Step();
        Assert.True(main.completeDestroy);
        Assert.Equal(new Vector2(1, 1), field.Balls.LastBallExitPos);
        Assert.Empty(field.Balls.MainBalls);
        Assert.Equal(0, field.Balls.limitCount);

        // The destroyed ball is still in this frame's snapshot.
        field.Balls.LastBallExitPos = new Vector2(-7, -7);
        // From here the log must stay empty and LastBallExitPos must keep its marker. Three routes
        // touch the dead ball again: a step, a forced clear and a direct DestroyInstance. A second
        // teardown would also take limitCount below 0.
        log.Clear();
        BallField.Step();
        field.Balls.ClearAllBalls(Vector2.Zero, true);
        main.DestroyInstance();

        Assert.Empty(log);
        Assert.Equal(0, field.Balls.limitCount);
        Assert.Equal(new Vector2(-7, -7), field.Balls.LastBallExitPos);
    }

    [Fact]
    public void A_forced_clear_takes_balls_made_this_frame_and_an_unforced_one_spares_balls_that_resist()
    {
        var field = new BallField();
        var early = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        var sturdy = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.noClearByWeak = true);
        BallField.EndFrame();
        BallField.Step();
        // Made after the step with no EndFrame following, so it is not yet in the set that steps
        // walk through; the clear has to find it all the same.
        var late = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);

        field.Balls.ClearAllBalls(Vector2.Zero, false);
        Assert.True(early.completeDestroy);
        Assert.True(late.completeDestroy);
        Assert.False(sturdy.completeDestroy);

        // The true flag overrides noClearByWeak, which alone spared the sturdy ball from the
        // unforced clear.
        field.Balls.ClearAllBalls(Vector2.Zero, true);
        Assert.True(sturdy.completeDestroy);
        Assert.Empty(field.Balls.AllBalls);
    }

    [Fact]
    public void A_ball_made_during_a_frame_first_moves_in_the_next_frame()
    {
        var field = new BallField();
        // Running one frame first means the ball below is made in the middle of play, after the
        // set of balls to move has been taken.
        BallField.EndFrame();
        BallField.Step();
        var effect = new SceneObject("watch").AddComponent<LogEffect>();
        var log = effect.log = new List<string>();
        var ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        ball.AddBallEffect(effect, false);

        BallField.Step();
        Assert.Empty(log);
        // Only after this EndFrame does the ball join the moving set, so the next Step writes the
        // one entry in the log.
        BallField.EndFrame();
        BallField.Step();
        Assert.Single(log);
    }

    [Fact]
    public void The_last_main_ball_leaving_records_its_position_and_the_last_enchanted_ball_falls_back_to_the_first()
    {
        var field = new BallField();
        var a = BallField.Spawn<MainReflectionBall>(new Vector2(1, 0));
        var b = BallField.Spawn<MainReflectionBall>(new Vector2(2, 0));
        // No one has set LastEnchantBall yet, so it answers with the first main ball.
        Assert.Same(a, field.Balls.LastEnchantBall);
        field.Balls.LastEnchantBall = b;
        field.Balls.LastBallExitPos = new Vector2(-7, -7);

        // Ball a is still in play, so b's exit is not the last one and the marker stays.
        b.DestroyInstance();
        Assert.Equal(new Vector2(-7, -7), field.Balls.LastBallExitPos);
        // The fallback is read after the frame has closed: b is gone, so a takes its place, and
        // once a is gone too the answer is null.
        BallField.EndFrame();
        Assert.Same(a, field.Balls.LastEnchantBall);

        a.DestroyInstance();
        Assert.Equal(new Vector2(1, 0), field.Balls.LastBallExitPos);
        BallField.EndFrame();
        Assert.Null(field.Balls.LastEnchantBall);
    }

    [Fact]
    public void Looks_on_every_ball_are_shown_once_replaced_when_attached_again_and_given_to_later_balls()
    {
        var field = new BallField();
        var look = new SceneObject("halo").AddComponent<AttachFx>();
        field.Balls.directionFx = new SceneObject("arrow").AddComponent<AttachFx>();
        var main = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        BallField.Template<PhantomReflectionBall>().New(Vector2.Zero);
        BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);

        // Asking twice must not double the hints. Three balls are in play, yet only two of them
        // carry a direction hint.
        field.Balls.ShowAllDirection();
        field.Balls.ShowAllDirection();
        Assert.Equal(2, field.Balls.currentDirectionFxs.Count);
        // A copy is needed because HideAllDirection empties the live list, and the hints are
        // inspected after that.
        var hints = field.Balls.currentDirectionFxs.ToArray();
        field.Balls.HideAllDirection();
        Assert.Empty(field.Balls.currentDirectionFxs);
        Assert.All(hints, h => Assert.True(h.HasUnattach));

        field.Balls.AttachAllBallFx(look);
        var first = field.Balls.attachAllBallFxs[look].ToArray();
        field.Balls.AttachAllBallFx(look);
        Assert.All(first, h => Assert.True(h.HasUnattach));
        // Kept as the live list, not a copy, so that the main ball spawned below shows up in it as
        // the third look.
        var second = field.Balls.attachAllBallFxs[look];
        Assert.Equal(2, second.Count);
        Assert.Same(main.Transform, second[0].FakeParent);

        BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        Assert.Equal(3, second.Count);
        field.Balls.RemoveAllBallFx(look);
        Assert.Empty(field.Balls.attachAllBallFxs);
    }

    [Fact]
    public void Three_marked_balls_in_play_add_up_step_time_and_a_fourth_resets_it()
    {
        var field = new BallField(configure: g => g.achievementManager.achievements = [Record(BallManager.TRIANGULATION_ACHIEVEMENT_KEY)]);
        for (var i = 0; i < 3; i++)
            BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.trianAchievement = true);
        BallField.EndFrame();
        // Five steps of 0.1 add up to 0.5. The sum gathers rounding errors, so it is compared to
        // four decimals.
        for (var i = 0; i < 5; i++)
            BallField.Step(0.1f);
        Assert.Equal(0.5f, field.Balls.trianAchievementTimer, 4);
        Assert.Equal(0.5f, field.game.achievementManager.achievementRequestDict[BallManager.TRIANGULATION_ACHIEVEMENT_KEY].AchievementValue, 4);

        // The timer runs with exactly three marked balls; a fourth sets it back to 0 at the next
        // step instead of merely pausing it at 0.5.
        BallField.Spawn<SimpleReflectionBall>(Vector2.Zero, b => b.trianAchievement = true);
        BallField.EndFrame();
        BallField.Step(0.1f);
        Assert.Equal(0f, field.Balls.trianAchievementTimer);
    }
}
