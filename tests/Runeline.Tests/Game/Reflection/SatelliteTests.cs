/*
 * Checks the orbiting mover: its path round a caster, the handover to a follow-up mover, and what
 * happens at walls. Each test calls Start first, builds a ball with Orbit, then advances the mover
 * by hand with Step. The follow-up is a CountingMover, so a test can tell how often the ball was
 * handed over.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;
using static Runeline.Tests.Game.Reflection.TestField;

namespace Runeline.Tests.Game.Reflection;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they share
/// the static field and MainGameUpdater.Instance.
/// </summary>
[Collection("Engine")]
public class SatelliteTests
{
    sealed class CountingMover : DirectBallMover
    {
        public int launches;

        /// <summary>
        /// Counts and then launches for real, so the speed after a handover can be checked too.
        /// </summary>
        public override void LaunchSet(Vector2 dir, float velcity)
        {
            launches++;
            base.LaunchSet(dir, velcity);
        }
    }

    // A ball whose effects let it pass every edge.
    sealed class PassingBall : SimpleReflectionBall
    {
        public override void OnProcessReflectionEdges(List<SimpleEdge> edges) => edges.Clear();
    }

    static (SatelliterBallMover orbit, CountingMover next) Orbit(Vector2 center, float radius, float startAngle, float velcity) =>
        Orbit<SimpleReflectionBall>(center, radius, startAngle, velcity);

    /// <summary>
    /// Wires the movers before Spawn, then places the ball on the circle and launches it along the
    /// outward radius. Centre (3.95, 0), radius 0.3 and angle -1 put it at about (4.11, -0.25).
    /// </summary>
    static (SatelliterBallMover orbit, CountingMover next) Orbit<TBall>(Vector2 center, float radius, float startAngle, float velcity)
        where TBall : ReflectionBall, new()
    {
        var centre = new SceneObject("caster");
        centre.Transform.Position = new Vector3(center.X, center.Y, 0);
        centre.Spawn();
        var obj = new SceneObject("satellite");
        var ball = obj.AddComponent<TBall>();
        var orbit = obj.AddComponent<SatelliterBallMover>();
        var next = obj.AddComponent<CountingMover>();
        orbit.ballRadius = Radius;
        orbit.radiusCurve = Curve.Constant(1);
        orbit.radiusRef = radius;
        orbit.timeRef = 0.5f;
        orbit.clockwise = false;
        orbit.nextMover = next;
        orbit.ball = ball;
        ball.mover = orbit;
        obj.Spawn();
        orbit.launchObj = centre;
        orbit.lastRadius = radius;
        ball.Position = center + radius * new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle));
        orbit.Launch(new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)), velcity);
        return (orbit, next);
    }

    [Fact]
    public void An_orbit_circles_its_caster_at_the_curve_radius()
    {
        Start();
        var (orbit, next) = Orbit(Vector2.Zero, 2, 0, 10);
        for (var i = 0; i < 20; i++)
            Step(orbit, 0.02f);
        Assert.Equal(2f, orbit.Position.Length(), 4);
        // Arc length over radius: 20 steps of 10 * 0.24 * 0.02, divided by 2, is 0.48 radians.
        Assert.Equal(20 * 10 * 0.24f * 0.02f / 2, orbit.angle, 4);
        Assert.Same(orbit, orbit.ball!.mover);
        Assert.Equal(0, next.launches);
    }

    [Fact]
    public void An_orbit_that_strikes_a_wall_as_its_time_runs_out_hands_the_ball_over_once()
    {
        Start();
        var (orbit, next) = Orbit(new Vector2(3.95f, 0), 0.3f, -1f, 60);
        orbit.launchOnTimeMax = true;
        // Past the timeRef of 0.5, so the time limit and the wall both call for a handover in the
        // same step, yet only one launch may follow.
        MainGameUpdater.Instance.GameTime = 1;
        Step(orbit, 0.02f);

        Assert.Equal(1, WallAt(1).calls.Count(c => c == "on"));
        Assert.Equal(1, next.launches);
        Assert.Same(next, orbit.ball!.mover);
        Assert.Equal(Radius, next.ballRadius);
        Assert.Same(orbit.launchObj, next.launchObj);
        Assert.Equal(60f, next.speed.Length(), 3);
        Assert.True(next.speed.X < 0);
        // A brief frame lets the removal of the old mover take effect before it is looked up.
        EngineHost.RunFrame(0.001f);
        Assert.Null(orbit.SceneObject.GetComponent<SatelliterBallMover>());
    }

    [Fact]
    public void An_orbit_without_a_follow_up_ends_its_ball_at_the_first_wall()
    {
        Start();
        var (orbit, _) = Orbit(new Vector2(3.95f, 0), 0.3f, -1f, 60);
        orbit.nextMover = null;
        Step(orbit, 0.02f);
        Assert.True(orbit.ball!.completeDestroy);
    }

    [Fact]
    public void An_orbiting_ball_passes_the_edges_its_effects_let_it_pass()
    {
        Start();
        var (orbit, next) = Orbit<PassingBall>(new Vector2(3.95f, 0), 0.3f, -1f, 60);
        // The same path strikes the wall in the tests above, so the absence of calls is due to the
        // cleared edges.
        Step(orbit, 0.02f);
        Assert.Empty(WallAt(1).calls);
        Assert.Equal(0, next.launches);
        Assert.Same(orbit, orbit.ball!.mover);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0.02f)]
    public void An_orbit_without_radius_or_without_time_stays_where_it_is(float radius, float deltaTime)
    {
        Start();
        var (orbit, _) = Orbit(new Vector2(1, 1), radius, 0, 10);
        // Zeroed so that a position wrongly recomputed from it would show.
        orbit.lastRadius = 0;
        var before = orbit.Position;
        Step(orbit, deltaTime);
        Assert.Equal(before, orbit.Position);
        // Float division of zero by zero yields NaN without throwing, so it has to be looked for
        // explicitly.
        Assert.False(float.IsNaN(orbit.tempSpeed.X));
    }
}
