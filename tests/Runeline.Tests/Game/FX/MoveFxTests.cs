/*
 * Tests flights from a start to a fixed point or a moving target: arrival, the end effect, early
 * endings and the clock that drives them. Flight builds a template with short delays, NewFx
 * launches a copy, and frames or GameFlowUpdate steps carry it along. A flight that is over still
 * waits out its destroy delay before InUse turns false, which is why the tests run extra frames
 * before checking the return.
 */
using System.Numerics;
using Engine;

namespace Runeline.Tests.Game.FX;

public class MoveFxTests
{
    readonly FxScene scene = new();

    /// <summary>
    /// The end effect lives as long as the destroy delay, 0.05 s, so five default frames (0.1 s)
    /// are enough for both the flight and its end effect to go back to their pools.
    /// </summary>
    static MoveFx Flight(float moveTime = 0.1f)
    {
        var template = FxScene.Template<MoveFx>();
        template.defaultMoveTime = moveTime;
        template.destroyDelay = 0.05f;
        template.endFx = FxScene.Template<PositionFx>("End");
        template.endFx.lifeTime = 0.05f;
        return template;
    }

    [Fact]
    public void A_flight_crosses_to_its_end_calls_back_once_spawns_its_end_effect_there_and_returns()
    {
        var template = Flight();
        var arrivals = 0;
        var fx = template.NewFx(Vector2.Zero, new Vector2(10, 0)).SetOnArrive(() => arrivals++);
        FxScene.Frame(0.05f);
        Assert.Equal(new Vector3(5, 0, -1), fx.Transform.Position);
        FxScene.Frame(0.05f);
        Assert.Equal(1, arrivals);
        Assert.Equal(new Vector3(10, 0, -1), fx.Transform.Position);
        Assert.True(fx.IsArrivals);
        // Finishing and terminating after arrival must not run the callback a second time.
        fx.OnFinish();
        fx.Terminate();
        Assert.Equal(1, arrivals);
        FxScene.Frames(5);
        Assert.False(fx.InUse);
        // The end effect has played out by now, so one idle copy shows that it was spawned exactly
        // once.
        Assert.Equal(1, scene.game.ObjPoolManager.IdleCount(template.endFx!));
    }

    [Fact]
    public void A_flight_with_no_time_arrives_on_its_first_step()
    {
        var arrived = false;
        var fx = Flight(0).NewFx(new Vector2(1, 1), new Vector2(3, 4)).SetOnArrive(() => arrived = true);
        FxScene.Frame();
        Assert.True(arrived);
        Assert.Equal(new Vector3(3, 4, -1), fx.Transform.Position);
    }

    [Fact]
    public void A_flight_that_arrives_on_its_first_step_turns_its_end_effect_along_its_way()
    {
        // The way runs from x 4 to x 2, so it points left, while the end seen from the origin lies
        // to the right. The two directions are opposite, and a mix-up would fail the check.
        Flight(0).NewFx(new Vector2(4, 0), new Vector2(2, 0));
        FxScene.Frame();
        PositionFx? end = null;
        for (var i = 0; i < scene.fxRoot.ChildCount; i++)
            if (scene.fxRoot.GetChild(i).SceneObject.GetComponent<PositionFx>() is { } p)
                end = p;
        Assert.NotNull(end);
        // The way from start to end, not from the field's origin to the end.
        var expected = Runeline.Tools.MathTools.DirectionToRotation(new Vector2(-1, 0));
        // For unit quaternions a dot product near 1 means the same turn, with room for rounding.
        Assert.True(Quaternion.Dot(expected, end.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_flight_to_a_ball_that_is_destroyed_stops_where_it_is_without_arrival()
    {
        // A one second flight is only about a tenth of the way after five frames, so the ball goes
        // while the flight is well under way.
        var template = Flight(1);
        var ball = FxScene.Target(new Vector3(10, 0, 0));
        var arrived = false;
        var fx = template.NewFx(Vector2.Zero, ball).SetOnArrive(() => arrived = true);
        FxScene.Frames(5);
        SceneObject.Destroy(ball.SceneObject);
        FxScene.Frame();
        var where = fx.Transform.Position;
        FxScene.Frames(2);
        // IsArrivals says that the flight is over, not that it reached its target: it is true here
        // although the callback never ran.
        Assert.True(fx.IsArrivals);
        Assert.False(arrived);
        Assert.Equal(where, fx.Transform.Position);
        Assert.Equal(0, scene.game.ObjPoolManager.IdleCount(template.endFx!));
        FxScene.Frames(5);
        Assert.False(fx.InUse);
    }

    [Fact]
    public void An_overshooting_curve_holds_a_straight_flight_at_its_end()
    {
        var template = FxScene.Template<CurveMoveFx>();
        template.defaultMoveTime = 1;
        // The curve reaches 2 at 0.5 s, the moment the ten frames of 0.05 s end. Unheld, the
        // flight would be at x 8 instead of 4.
        template.moveCurve = Curve.Linear(0, 0, 0.5f, 2);
        var fx = template.NewFx(Vector2.Zero, new Vector2(4, 0));
        FxScene.Frames(10, 0.05f);
        Assert.Equal(4, fx.Transform.Position.X, 4);
    }

    [Fact]
    public void A_game_time_flight_moves_only_in_game_steps_and_leaves_the_world_clock_when_returned()
    {
        var template = Flight(0.1f);
        template.updateMode = UpdateMode.GameUpdate;
        var clock = MainGameUpdater.Instance;
        var fx = template.NewFx(Vector2.Zero, new Vector2(10, 0));
        // Engine frames alone must not move a flight on game time.
        FxScene.Frames(3);
        Assert.Equal(0, fx.Transform.Position.X);
        clock.GameFlowUpdate(0.05f);
        Assert.Equal(5, fx.Transform.Position.X, 4);
        clock.GameFlowUpdate(0.05f);
        Assert.True(fx.IsArrivals);
        FxScene.Frames(5);
        Assert.False(fx.InUse);
        // A returned copy left on this list would be registered twice after its reuse.
        Assert.DoesNotContain(fx, clock.AdditionUpdates);

        var again = template.NewFx(Vector2.Zero, new Vector2(10, 0));
        Assert.Same(fx, again);
        clock.GameFlowUpdate(0.05f);
        // One entry and x 5 after half the move time show that the reused flight is stepped once
        // per update; a double step would put it at 10.
        Assert.Single(clock.AdditionUpdates);
        Assert.Equal(5, again.Transform.Position.X, 4);
    }

    [Fact]
    public void Clearing_the_world_clock_ends_game_time_flights_without_arrival()
    {
        var template = Flight(1);
        template.updateMode = UpdateMode.GameUpdate;
        var arrived = false;
        var fx = template.NewFx(Vector2.Zero, new Vector2(10, 0)).SetOnArrive(() => arrived = true);
        // Dropping the updates has to end the flight as well, or it would wait for steps that no
        // longer come and never return to its pool.
        MainGameUpdater.Instance.ClearAdditionUpdates();
        Assert.True(fx.IsArrivals);
        Assert.False(arrived);
        FxScene.Frames(5);
        Assert.False(fx.InUse);
    }
}
