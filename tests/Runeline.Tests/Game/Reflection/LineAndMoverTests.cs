/*
 * Checks single rules of walls, ball movers and wearing lines on bare scene objects, without
 * starting a game. The tests set the fields by hand, call one method directly and compare the
 * resulting edge, speed or durability. The constructor first clears the engine's shared state and
 * makes failures inside component hooks throw, so that such a failure ends the test.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline.Tests.Game.Reflection;

/// <summary>
/// Classes of one xUnit collection run one after another, which they need here because the engine
/// host and the log settings are static.
/// </summary>
[Collection("Engine")]
public class LineAndMoverTests
{
    public LineAndMoverTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Theory]
    [InlineData(0, 1, 0, -1, true)]
    [InlineData(0, 1, 1, 0, true)]
    [InlineData(0, 1, 0, 1, false)]
    [InlineData(0, 0, 0, 1, true)]
    public void A_one_sided_wall_offers_its_edge_only_to_balls_coming_from_its_side(float nx, float ny, float dx, float dy, bool offered)
    {
        // The cases follow the dot product of direction and normal: -1 and 0 are offered, 1 is
        // not. A zero normal gives 0 for any direction, so such a wall reflects from both sides.
        var wall = new SceneObject("wall").AddComponent<FreeReflectionLine>();
        wall.endPoint1 = new Vector2(-1, 0);
        wall.endPoint2 = new Vector2(1, 0);
        wall.reflectionNormal = new Vector2(nx, ny);
        wall.isBorderEdge = true;
        Assert.Equal(offered, wall.GenerateSimpleEdge(new Vector2(dx, dy), out var edge));
        if (offered)
        {
            Assert.Equal(wall.endPoint1, edge.end1);
            Assert.True(edge.isBorderEdge);
            Assert.False(edge.overrideNormal);
            // The edge carries this callback so that the wall can hear of a contact the mover
            // finds later.
            Assert.NotNull(edge.onReflection);
        }
    }

    [Fact]
    public void A_straight_mover_turns_and_is_pulled_without_changing_its_speed_but_gravity_adds_up()
    {
        var ballObject = new SceneObject("ball");
        var mover = ballObject.AddComponent<DirectBallMover>();
        mover.Speed = new Vector2(3, 4);

        // Only the heading of the argument counts: the old speed has length 5, so (0, -2) becomes
        // (0, -5).
        mover.SetDirection(new Vector2(0, -2));
        Assert.Equal(new Vector2(0, -5), mover.speed);

        mover.AccRotation(new Vector2(10, 5));
        Assert.Equal(5f, mover.speed.Length(), 4);

        var gravity = ballObject.AddComponent<GravityBallMover>();
        gravity.Speed = new Vector2(1, 0);
        // Here the pull is simply added, (1, 0) + (0, -2), so the speed grows, whereas the
        // straight mover above only turned.
        gravity.AccRotation(new Vector2(0, -2));
        Assert.Equal(new Vector2(1, -2), gravity.speed);

        var clone = new SceneObject("clone").AddComponent<DirectBallMover>();
        mover.CloneTo(clone);
        Assert.Equal(mover.speed, clone.speed);
    }

    [Fact]
    public void An_orbit_keeps_to_its_curve_whatever_pushes_it()
    {
        var orbit = new SceneObject("satellite").AddComponent<SatelliterBallMover>();
        orbit.speedScale = 2;
        // The final speed stays at (0, 4), and the current speed is that divided by the scale of
        // 2. The four calls that follow must change neither.
        orbit.TempSpeed = new Vector2(0, 4);
        orbit.SetDirection(Vector2.UnitX);
        orbit.SetSpeed(Vector2.UnitX);
        orbit.AccRotation(Vector2.UnitX);
        orbit.Rota(1);
        Assert.Equal(new Vector2(0, 4), orbit.GetCurrentFinalSpeed());
        Assert.Equal(new Vector2(0, 2), orbit.GetCurrentSpeed());

        // The direction is stored as an angle, a quarter turn for straight up, and the second
        // argument as the velocity along the curve.
        orbit.LaunchSet(new Vector2(0, 1), 5);
        Assert.Equal(MathF.PI / 2, orbit.angle, 5);
        Assert.Equal(5f, orbit.velcity);
    }

    /// <summary>
    /// A line without segments or edges, which only remembers the speed it was destroyed with.
    /// </summary>
    sealed class Shield : MainLine
    {
        public Vector2 flung;

        public override List<MainLineSegment> LineSegments { get; } = new();

        public override List<Runeline.Tools.SimpleEdge> GeneralSimpleEdges(Vector2 direction) => new();

        public override void DestroyThisLine(Vector2 speed)
        {
            base.DestroyThisLine(speed);
            flung = speed;
        }
    }

    [Fact]
    public void A_durable_line_wears_by_the_kind_of_ball_and_breaks_flung_along_the_reflection()
    {
        var line = new SceneObject("shield").AddComponent<Shield>();
        var wear = line.SceneObject.AddComponent<DurableDestroyLineMlTriggerEffect>();
        wear.durable = 5;
        wear.mainBallDurableCost = 3;
        wear.projectileBallDurableCost = 1;
        wear.enemyBallDurableCost = 10;
        var main = new SceneObject("main").AddComponent<MainReflectionBall>();
        var missile = new SceneObject("missile").AddComponent<SimpleReflectionBall>();
        missile.Transform.Position = new Vector3(1, 3, 0);
        missile.faction = ReflectionFaction.Enemy;
        var own = new SceneObject("own").AddComponent<PhantomReflectionBall>();
        own.faction = ReflectionFaction.Witch;

        // The main ball costs 3 and the witch's own projectile 1, so 1 of the 5 is left and the
        // line holds. The enemy ball's 10 then breaks it, though far more than what remains.
        wear.OnTrigger(line.GeneralTriggerProperty(main, Vector2.Zero));
        wear.OnTrigger(line.GeneralTriggerProperty(own, Vector2.Zero));
        Assert.Equal(1, wear.durable);
        Assert.False(line.HasDestroy);

        var record = line.GeneralTriggerProperty(missile, new Vector2(1, 1));
        Assert.Same(line, record.triggerLine);
        Assert.Same(line.SceneObject, record.triggerObj);
        Assert.Equal(new Vector2(1, 1), record.triggerCenter);
        wear.OnTrigger(record);
        Assert.True(line.HasDestroy);
        // The line is flung along the way from the contact to the ball, (1, 3) - (1, 1) = (0, 2),
        // with its length kept.
        Assert.Equal(new Vector2(0, 2), line.flung);
    }
}
