/*
 * Tests line, ring and circle reaches by placing one real ball and asking whether it is inside.
 * Every test sets a shape's centre and speed before its first query, and moves the ball through
 * Place, which also ends a frame. Sizes are given as parsed value functions, built from plain
 * numbers by the small helpers.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline.Tests.Tools.Math;

/// <summary>Line and ring reaches against real balls on a small field.</summary>
public class RangeShapeTests
{
    readonly SimpleReflectionBall ball;

    public RangeShapeTests()
    {
        new BallField();
        ball = BallField.Spawn<SimpleReflectionBall>(Vector2.Zero);
        BallField.EndFrame();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so that 0.5 does not become "0,5" on some
    /// machines before it is parsed.
    /// </summary>
    static StatusValueFunction Const(float v) => StatusValueFunction.Parse(v.ToString(CultureInfo.InvariantCulture));

    static CircleRange Circle(float r) => new() { radius = Const(r) };

    void Place(Vector2 at)
    {
        ball.Position = at;
        BallField.EndFrame();
    }

    /// <summary>
    /// A distance of exactly 2 equals the outer radius and already counts as outside.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.5f, false)]
    [InlineData(2f, false)]
    public void A_ring_holds_what_lies_between_its_circles(float distance, bool inside)
    {
        var ring = new RingRange { outterRange = Circle(2), innerRange = Circle(1) };
        // The centre is away from the origin, so a ring that ignored it would fail the 1.5 case.
        ring.SetCenterAndSpeed(new Vector2(3, 0), Vector2.Zero);
        Place(new Vector2(3 + distance, 0));
        Assert.Equal(inside, ring.IsBallInRange(ball, null, null));
        Assert.Equal(inside, ring.FindAllBallsInRange().Contains(ball));
    }

    [Fact]
    public void A_line_tests_the_plain_distance_and_the_easy_distance_plus_the_radius()
    {
        var line = new LineRange { length = Const(4), width = Const(0.5f) };
        line.SetCenterAndSpeed(Vector2.Zero, new Vector2(4, 0));
        var radius = ball.Mover!.ballRadius;
        // The ball's centre is within the width of 0.5, but distance plus radius is 0.5 + radius /
        // 2, so the easy test refuses it.
        Place(new Vector2(2, 0.5f - radius / 2));
        Assert.True(line.IsBallInRange(ball, null, null));
        Assert.False(line.IsBallInEasyRange(ball, null, null));
        // Now distance plus radius is 0.5 - radius, which fits.
        Place(new Vector2(2, 0.5f - radius * 2));
        Assert.True(line.IsBallInEasyRange(ball, null, null));
    }

    [Fact]
    public void A_line_of_zero_length_finds_nothing()
    {
        var line = new LineRange { length = Const(4), width = Const(10) };
        // The speed gives the line its direction and extent, so a zero speed leaves no line, even
        // with the ball on the centre and a width of 10.
        line.SetCenterAndSpeed(Vector2.Zero, Vector2.Zero);
        Place(Vector2.Zero);
        Assert.Empty(line.FindAllBallsInRange());
        Assert.False(line.IsBallInEasyRange(ball, null, null));
    }

    [Fact]
    public void A_doubled_circle_reaches_further_until_set_back()
    {
        var circle = Circle(1);
        circle.SetCenterAndSpeed(Vector2.Zero, Vector2.Zero);
        Place(new Vector2(1.5f, 0));
        Assert.False(circle.IsBallInRange(ball, null, null));
        circle.SetAreaMultipy(2);
        Assert.True(circle.IsBallInRange(ball, null, null));
        // The multiplier replaces the earlier one. If it were multiplied in, the radius would stay
        // 2 and still reach the ball at 1.5.
        circle.SetAreaMultipy(1);
        Assert.False(circle.IsBallInRange(ball, null, null));
    }
}
