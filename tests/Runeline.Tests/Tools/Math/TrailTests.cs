/*
 * Tests trails, which give a position for a parameter from 0 to 1, together with the generators
 * that supply their bend points and the transitors that move a value toward a target over time. A
 * trail takes its generators before GenerateTrail and is sampled with GetPosition afterwards.
 * Transitors keep time between calls, so the results there depend on the whole series of calls.
 */
using System.Numerics;
using Engine;
using Runeline.Tools;
using Runeline.Tools.Trails;
using Runeline.Tools.Transitors;
using Testing;

namespace Runeline.Tests.Tools.Math;

[Collection("Engine")]
public class TrailTests
{
    public TrailTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>
    /// The object is not spawned, so these tests call the components directly without relying on
    /// spawning.
    /// </summary>
    static T Make<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).Length() < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void A_bezier_trail_bends_toward_its_point_and_clamps_its_parameter()
    {
        var trail = Make<BezierTrail>();
        var assign = Make<AssignPathGenerator>();
        assign.assignedPoint = new Vector2(1, 1);
        trail.pathGenerators.Add(assign);
        trail.GenerateTrail(Vector3.Zero, new Vector3(2, 0, 0));
        // At the middle a quadratic curve weighs start, bend and end by 1/4, 1/2 and 1/4: 0.5 *
        // (1, 1) + 0.25 * (2, 0) = (1, 0.5). The curve bends toward its point without touching it.
        Near(new Vector3(1, 0.5f, 0), trail.GetPosition(0.5f));
        Near(Vector3.Zero, trail.GetPosition(-1));
        Near(new Vector3(2, 0, 0), trail.GetPosition(2));
    }

    [Fact]
    public void Sampling_a_trail_every_frame_allocates_nothing_once_warm()
    {
        var trail = Make<BezierTrail>();
        for (var i = 0; i < 3; i++)
        {
            var offset = Make<OffsetPathGenerator>();
            offset.offset = new Vector3(i, 1, 0);
            trail.pathGenerators.Add(offset);
        }
        trail.GenerateTrail(Vector3.Zero, new Vector3(5, 0, 0));
        var transitor = Make<HalfLifeTransitor>();
        // One call to each method before the measurement keeps one-time work, such as buffers made
        // on first use, out of the count.
        trail.GetPosition(0.5f);
        transitor.Transit(Vector3.Zero, Vector3.One, 0.016f);
        var sum = Vector3.Zero;
        Assert.Equal(
            0,
            Allocations.OfRound(() =>
            {
                for (var i = 0; i <= 100; i++)
                    sum += transitor.Transit(trail.GetPosition(i / 100f), Vector3.One, 0.016f);
            })
        );
        // The sum gives the sampled positions a use and shows that they were real numbers.
        Assert.False(float.IsNaN(sum.X));
    }

    [Fact]
    public void Path_generators_chain_by_taking_the_previous_point_as_their_target()
    {
        var offset = Make<OffsetPathGenerator>();
        offset.offset = new Vector3(0, 1, 0);
        offset.next = Make<InverseDirectionPathGenerator>();
        var start = new Vector3(1, 1, 0);
        var target = new Vector3(4, 2, 0);
        // The offset first moves the target to (4, 3). The next generator then mirrors that point
        // through the start: (1, 1) + (-3, -2) = (-2, -1).
        Near(start + (start - (target + offset.offset)), offset.GeneratePathPoint(start, target));

        var ratio = Make<RatioInPathPathGenerator>();
        // A ratio of 1.5 would lie beyond the target, so the result shows that it is limited to 1.
        ratio.ratio = 1.5f;
        Near(target, ratio.GeneratePathPoint(start, target));

        var distance = Make<AssignDistancePathGenerator>();
        distance.distance = 2;
        Near(new Vector3(1, 3, 0), distance.GeneratePathPoint(start, new Vector3(1, 9, 0)));
        Near(start, distance.GeneratePathPoint(start, start)); // coinciding points give the start, not NaN
    }

    [Fact]
    public void A_parabola_gives_an_offset_from_its_start()
    {
        var trail = Make<ParabolaTrail>();
        trail.gravity = 2;
        trail.duration = 1;
        trail.GenerateTrail(Vector3.Zero, new Vector3(1, 0, 0));
        // The fall after 0.5 s is 0.5 * 2 * 0.5 * 0.5 = 0.25, with no upward speed at the start,
        // while x covers half of the way.
        Near(new Vector3(0.5f, -0.25f, 0), trail.GetPosition(0.5f));
    }

    [Fact]
    public void A_spiral_trail_runs_from_its_start_into_its_end()
    {
        var trail = Make<RotaDirectTrail>();
        trail.rotaAngle = MathF.PI;
        trail.GenerateTrail(new Vector3(1, 0, 0), new Vector3(0, 0, -1));
        // The depth comes from the end point at once, so even parameter 0 gives z = -1 and not the
        // start's 0.
        Near(new Vector3(1, 0, -1), trail.GetPosition(0));
        // Halfway, the radius has shrunk from 1 to 0.5 and the angle has turned by a quarter, from
        // the x axis to the y axis.
        Near(new Vector3(0, 0.5f, -1), trail.GetPosition(0.5f));
        Near(new Vector3(0, 0, -1), trail.GetPosition(1));
    }

    [Fact]
    public void A_curved_straight_trail_shares_the_curve_among_its_segments()
    {
        var trail = Make<DirectCurveTrail>();
        var assign = Make<AssignPathGenerator>();
        assign.assignedPoint = new Vector2(1, 1);
        trail.pathGenerators.Add(assign);
        trail.GenerateTrail(Vector3.Zero, new Vector3(2, 0, 0));
        // Two straight segments share the parameter equally, so 0.25 is the middle of the first
        // one and 0.5 is its end. Unlike the Bezier trail, this one passes through the bend point.
        Near(new Vector3(0.5f, 0.5f, 0), trail.GetPosition(0.25f));
        Near(new Vector3(1, 1, 0), trail.GetPosition(0.5f));
        Near(new Vector3(2, 0, 0), trail.GetPosition(1));
    }

    [Fact]
    public void A_trail_to_an_object_follows_it_and_ends_where_it_was_once_it_is_gone()
    {
        var target = new SceneObject("target").Spawn();
        target.Transform.Position = new Vector3(4, 0, 0);
        var trail = Make<BezierTrail>();
        trail.GenerateTrail(Vector3.Zero, target.Transform);
        target.Transform.Position = new Vector3(6, 0, 0);
        Near(new Vector3(6, 0, 0), trail.GetPosition(1));
        SceneObject.Destroy(target);
        EngineHost.RunFrame(0.016f);
        // The fallback is the position from the time of GenerateTrail, 4, not the 6 that was last
        // seen.
        Near(new Vector3(4, 0, 0), trail.GetPosition(1));
    }

    [Fact]
    public void Half_life_smoothing_runs_fixed_sub_steps_whatever_the_frame_length()
    {
        var transitor = Make<HalfLifeTransitor>();
        transitor.moveHalfLife = 0.1f;
        var target = new Vector3(100, 0, 0);
        var p = transitor.Transit(Vector3.Zero, target, 1 / 60f);
        // The first call runs a full sub-step of 0.02 s although the frame is shorter. With a
        // half-life of 0.1 s the remaining distance shrinks by 2^(-0.02 / 0.1) = 2^-0.2, so p
        // covers about 12.9 of 100.
        Assert.Equal(100 * (1 - MathF.Pow(2, -0.2f)), p.X, 3);
        var total = transitor.LastSubSteps;
        var idle = 0;
        for (var i = 1; i < 60; i++)
        {
            p = transitor.Transit(p, target, 1 / 60f);
            // A frame of 1/60 s is shorter than a sub-step, so no call can owe more than one.
            Assert.InRange(transitor.LastSubSteps, 0, 1);
            total += transitor.LastSubSteps;
            if (transitor.LastSubSteps == 0)
                idle++;
        }
        // One second at 60 frames runs the 50 sub-steps of 0.02 s; about one frame in six runs none.
        Assert.InRange(total, 49, 51);
        Assert.InRange(idle, 9, 11);
    }

    [Fact]
    public void Half_life_smoothing_catches_up_after_a_rest_on_its_target()
    {
        var transitor = Make<HalfLifeTransitor>();
        transitor.moveHalfLife = 0.1f;
        var p = Vector3.Zero;
        for (var i = 0; i < 60; i++)
            p = transitor.Transit(p, Vector3.Zero, 1 / 60f);
        // Time spent resting on the target piles up unspent, and this single call works it off in
        // about 50 sub-steps. That second is ten half-lives, leaving about 2^-10 = 0.001 of the
        // way, so p jumps almost to the target in one frame.
        p = transitor.Transit(p, Vector3.UnitX, 1 / 60f);
        Assert.InRange(transitor.LastSubSteps, 49, 52);
        Assert.InRange(p.X, 0.998f, 1f);
    }

    [Fact]
    public void A_curve_transitor_restarts_when_given_a_new_start()
    {
        var transitor = Make<CurveTransitor>();
        transitor.moveTime = 2;
        transitor.StartMovePosition = Vector3.Zero;
        // One second of a move time of 2 is half the way. The 5 seconds that follow overrun the
        // end, and the position stays on the target.
        Near(new Vector3(5, 0, 0), transitor.Transit(Vector3.Zero, new Vector3(10, 0, 0), 1));
        Near(new Vector3(10, 0, 0), transitor.Transit(Vector3.Zero, new Vector3(10, 0, 0), 5));
        // Setting the start also resets the elapsed time. Otherwise the call below, with no time
        // passing, would already return the new target of 20.
        transitor.StartMovePosition = new Vector3(10, 0, 0);
        Near(new Vector3(10, 0, 0), transitor.Transit(Vector3.Zero, new Vector3(20, 0, 0), 0));
    }

    [Fact]
    public void A_direct_changer_moves_at_its_speed_and_lands_on_the_target()
    {
        var changer = Make<DirectValueChanger>();
        changer.changeSpeed = 2;
        var value = 0f;
        changer.ChangeValue(ref value, 1, 0.1f);
        Assert.Equal(0.2f, value, 5);
        // Six steps of 0.2 would reach 1.2, so the last one must be cut short. The check is exact
        // because the value has to land on the target itself.
        for (var i = 0; i < 5; i++)
            changer.ChangeValue(ref value, 1, 0.1f);
        Assert.Equal(1f, value);
    }
}
