/*
 * Checks the moving-circle collision maths in MathTools against hand-worked contacts and against
 * brute force. A contact time is the fraction of the move from old to new centre, 0 to 1, kept to
 * three decimals in ReflectionCollision. Hit serves the worked cases with one fixed segment; the
 * property tests draw random moves, segments and radii and compare the result with Sampled, which
 * steps along the move and measures distances. Samples too close to a boundary to judge return
 * true and so count as passed.
 */
using System.Numerics;
using CsCheck;
using Runeline.Tools;

namespace Runeline.Tests.Tools.Math;

public class CollisionTests
{
    /// <summary>
    /// The segment runs along the x axis from -1 to 1, so a centre above it is as far away as its y
    /// value.
    /// </summary>
    static ReflectionCollision Hit(float ox, float oy, float nx, float ny, float r = 0.5f) =>
        MathTools.CalReflectionCollision(new(ox, oy), new(nx, ny), new(-1, 0), new(1, 0), r);

    [Fact]
    public void A_ball_moving_onto_a_segment_touches_it_when_its_edge_arrives()
    {
        var hit = Hit(0, 2, 0, -2);
        Assert.True(hit.HasCollision);
        // The centre travels 4 and the edge arrives when it has come down 1.5, to y = 0.5: 1.5 / 4
        // = 0.375.
        Assert.Equal(0.375f, hit.t);
        Assert.Equal(new Vector2(0, 0), hit.collisionPoint);
    }

    /// <summary>
    /// A ball that starts well inside the radius gets no contact, whichever way it moves. Gliding
    /// past at exactly the radius is no contact either, and the move that stops at y = 1 leaves the
    /// edge 0.5 short.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 2.000001f, "no real move")]
    [InlineData(0f, 0.3f, 0f, -2f, "starts overlapping")]
    [InlineData(0f, 0.3f, 0f, 2f, "starts overlapping, moving away")]
    [InlineData(0f, 2f, 0f, 3f, "moves away")]
    [InlineData(-2f, 0.5f, 2f, 0.5f, "grazes parallel at the radius")]
    [InlineData(0f, 2f, 0f, 1f, "stops short")]
    public void Moves_that_never_reach_the_segment_report_no_contact(float ox, float oy, float nx, float ny, string why)
    {
        var hit = Hit(ox, oy, nx, ny);
        Assert.False(hit.HasCollision, why);
    }

    [Fact]
    public void A_contact_at_the_very_end_of_the_slice_counts_but_the_segment_test_rejects_one_just_beyond()
    {
        // The edge has 1 to go and the move is 1 long, so contact comes at exactly t = 1, which is
        // still part of the slice.
        Assert.Equal(1f, Hit(0, 1.5f, 0, 0.5f).t);
        // Edge reaches the line at t = 1.0004: rejected before rounding.
        Assert.False(Hit(0, 1.5f, 0, 1.5f - 1f / 1.0004f).HasCollision);
        // The point test rounds the same lateness to 1 and accepts it.
        var point = MathTools.CalBallToPointCollision(new(0, 1.5f), new(0, 1.5f - 1f / 1.0004f), Vector2.Zero, 0.5f);
        Assert.True(point.HasCollision);
        Assert.Equal(1f, point.t);
    }

    [Fact]
    public void A_hit_beyond_an_end_is_a_hit_on_the_end_point()
    {
        // The centre passes 0.3 to the right of the end. With radius 0.5 it touches at height 0.4,
        // since 0.3² + 0.4² = 0.5², so t = 1.6 / 4 = 0.4.
        var hit = MathTools.CalReflectionCollision(new(1.3f, 2), new(1.3f, -2), new(-1, 0), new(1, 0), 0.5f);
        Assert.True(hit.HasCollision);
        Assert.Equal(new Vector2(1, 0), hit.collisionPoint);
        // The centre is 0.4 from the end when it arrives: it has come down to y = 0.4.
        Assert.Equal(0.4f, 2 - 4 * hit.t, 2);
    }

    [Fact]
    public void A_ball_gliding_in_along_the_segments_line_touches_its_end()
    {
        // The centre starts within a radius of the line but beyond its end, so only the end can be hit.
        var hit = Hit(-3, 0.3f, 0, 0.3f);
        Assert.True(hit.HasCollision);
        Assert.Equal(new Vector2(-1, 0), hit.collisionPoint);
        // The centre is 0.3 above the end, so it touches 0.4 to the left of it, at x = -1.4. That
        // is 1.6 of a move of 3, or 0.5333, stored as 0.533.
        Assert.Equal(0.533f, hit.t);
    }

    [Fact]
    public void A_zero_length_segment_is_never_touched()
    {
        var hit = MathTools.CalReflectionCollision(new(0, 2), new(0, -2), Vector2.One, Vector2.One, 0.5f);
        Assert.False(hit.HasCollision);
    }

    [Fact]
    public void A_ball_just_inside_the_radius_tolerance_touches_at_the_start_of_the_slice()
    {
        // The start is 0.0005 inside the radius, which still counts as touching, whereas a start
        // at 0.3 is rejected as overlapping.
        var hit = Hit(0, 0.4995f, 0, -2);
        Assert.True(hit.HasCollision);
        Assert.Equal(0f, hit.t);
    }

    /// <summary>
    /// Both 0.0625 and 0.1875 are exact in binary, so they are true halves: 62.5 thousandths goes
    /// to 62 and 187.5 to 188.
    /// </summary>
    [Theory]
    [InlineData(0.12345f, 0.123f)]
    [InlineData(0.0625f, 0.062f)]
    [InlineData(0.1875f, 0.188f)]
    [InlineData(-1f, -1f)]
    public void Contact_times_keep_three_decimals_with_halves_to_even(float written, float stored)
    {
        var c = new ReflectionCollision { T = written };
        Assert.Equal(stored, c.t);
    }

    [Fact]
    public void Clearing_a_contact_sets_the_no_contact_time()
    {
        var c = new ReflectionCollision { T = 0.5f };
        // HasCollision has no separate state to keep in step: clearing it overwrites t, and
        // reading it depends on t, for which NaN also means no contact.
        c.HasCollision = false;
        Assert.Equal(ReflectionCollision.DEFAULT_NON_COLLISION_TIME, c.t);
        Assert.False(new ReflectionCollision { t = float.NaN }.HasCollision);
    }

    static readonly Gen<Vector2> point = Gen.Select(Gen.Float[-5f, 5f], Gen.Float[-5f, 5f], (x, y) => new Vector2(x, y));

    [Fact]
    public void The_contact_time_matches_fine_sampling_of_the_move()
    {
        Gen.Select(point, point, point, point, Gen.Float[0.05f, 1.5f])
            .Sample(
                (o, n, e1, e2, r) =>
                {
                    var move = n - o;
                    // Very short moves or segments are skipped, since their direction is too
                    // sensitive to float error for a fair comparison.
                    if (move.Length() < 0.05f || (e2 - e1).Length() < 0.05f)
                        return true;
                    // The contacts the test defines begin with the ball clear of the segment.
                    if (MathTools.DistancePLs(o, e1, e2) < r + 0.01f)
                        return true;
                    // A move that ends almost exactly at the radius may or may not count as a
                    // contact, depending on rounding.
                    if (MathF.Abs(MathTools.DistancePLs(n, e1, e2) - r) < 0.01f)
                        return true;
                    var (truth, closest) = Sampled(o, n, e1, e2, r);
                    if (MathF.Abs(closest - r) < 0.01f)
                        return true; // grazing: sampling cannot tell
                    var hit = MathTools.CalReflectionCollision(o, n, e1, e2, r);
                    if (truth < 0)
                        return !hit.HasCollision;
                    // Rounding to thousandths puts the time off by up to 0.0005, and sampling
                    // finds a contact up to one step late. The allowance covers both, with a
                    // little to spare.
                    if (!hit.HasCollision || MathF.Abs(hit.t - truth) > 0.0006f + 1f / Steps)
                        return false;
                    var centre = o + move * hit.t;
                    // An error in time shifts the centre in proportion to the length of the move,
                    // so the tolerance grows with it.
                    var touching = MathF.Abs((centre - hit.collisionPoint).Length() - r) < 0.0006f * move.Length() + 0.002f;
                    var onSegment = MathTools.DistancePLs(hit.collisionPoint, e1, e2) < 1e-3f;
                    return touching && onSegment;
                },
                iter: 3000
            );
    }

    [Fact]
    public void Swapping_the_ends_of_a_segment_changes_nothing()
    {
        Gen.Select(point, point, point, point, Gen.Float[0.05f, 1.5f])
            .Sample(
                (o, n, e1, e2, r) =>
                {
                    if (MathF.Abs(Sampled(o, n, e1, e2, r).closest - r) < 0.01f)
                        return true; // grazing: the contact hangs on the last bit of the floats
                    var a = MathTools.CalReflectionCollision(o, n, e1, e2, r);
                    var b = MathTools.CalReflectionCollision(o, n, e2, e1, r);
                    // The contact time is kept to thousandths, so the two orders may land one step apart.
                    const float oneStep = 0.0011f;
                    if (a.HasCollision != b.HasCollision)
                        return MathF.Abs(a.t - b.t) <= oneStep; // only a rounding boundary can split them
                    return !a.HasCollision || (MathF.Abs(a.t - b.t) <= oneStep && (a.collisionPoint - b.collisionPoint).Length() < 1e-3f);
                },
                iter: 3000
            );
    }

    /// <summary>
    /// One step is 0.00025 of the move, finer than the thousandths in which contact times are kept.
    /// </summary>
    const int Steps = 4000;

    /// <summary>The first fraction of the move at which the circle reaches the segment, or -1; and the closest approach.</summary>
    static (float t, float closest) Sampled(Vector2 o, Vector2 n, Vector2 e1, Vector2 e2, float r)
    {
        var closest = float.MaxValue;
        var first = -1f;
        for (var k = 0; k <= Steps; k++)
        {
            var t = k / (float)Steps;
            var d = MathTools.DistancePLs(o + (n - o) * t, e1, e2);
            closest = MathF.Min(closest, d);
            // Only the first touch is kept, but the loop runs on, because the closest approach has
            // to cover the whole move.
            if (first < 0 && d <= r)
                first = t;
        }
        return (first, closest);
    }
}
