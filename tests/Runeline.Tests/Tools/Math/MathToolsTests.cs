/*
 * Pins the number and plane geometry helpers of MathTools by feeding them fixed inputs and
 * comparing with worked results. The cases concentrate on edges: infinities, NaN, exact halves,
 * empty ranges, zero-length segments and the zero direction. Random rounding draws from the shared
 * EngineRandom, so those tests seed it first, while the overload with a seed argument needs no
 * such setup.
 */
using System.Numerics;
using Engine;
using Runeline.Tools;

namespace Runeline.Tests.Tools.Math;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps another class of this
/// collection from drawing on EngineRandom between the seeding and the checks.
/// </summary>
[Collection("Engine")]
public class MathToolsTests
{
    /// <summary>
    /// The rows fit 1 + a from zero upwards and 1 / (1 - a) below it: 1 gives 2, and -3 gives 1 /
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 0.25f)]
    public void Adjustments_become_factors_that_halve_and_double_symmetrically(float adjustment, float factor) =>
        Assert.Equal(factor, MathTools.AdjustmentToMul(adjustment));

    /// <summary>
    /// Finite values beyond the int range stop at the nearer limit, but positive infinity goes to
    /// int.MinValue, not int.MaxValue. NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(-2.9f, -2)]
    [InlineData(2.9f, 2)]
    public void Float_to_integer_conversion_truncates_and_maps_infinities_to_the_lowest_integer(float value, int expected) =>
        Assert.Equal(expected, MathTools.FloatToInt(value));

    [Fact]
    public void Chance_rounding_never_adds_to_whole_or_negative_counts()
    {
        EngineRandom.Seed(3);
        // One draw could miss a wrong extra by luck, so the check repeats 200 times.
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(2, MathTools.ChanceToInt(2f));
            Assert.Equal(-1, MathTools.ChanceToInt(-1.5f));
            Assert.Equal(int.MinValue, MathTools.ChanceToInt(float.PositiveInfinity));
        }
    }

    [Fact]
    public void Chance_rounding_of_a_fraction_adds_one_about_as_often_as_the_fraction()
    {
        EngineRandom.Seed(5);
        var extra = 0;
        for (var i = 0; i < 4000; i++)
            extra += MathTools.ChanceToInt(3.25f) - 3;
        // A fraction of 0.25 over 4000 draws should add about 1000. The margin of 150 is more than
        // five standard deviations (about 27 each).
        Assert.InRange(extra, 850, 1150);
    }

    /// <summary>
    /// The seed divided by int.MaxValue acts as a threshold, and one is added when it lies strictly
    /// below the fraction. Seed 0 gives 0 &lt; 0.5 and rounds up; the largest seed gives 1 and does
    /// not. A negative value is cut toward zero even at seed 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 1)]
    [InlineData(0.5f, 2147483647, 0)]
    [InlineData(3.25f, 530000000, 4)] // threshold about 0.247
    [InlineData(3.25f, 536870911, 3)] // rounds to a threshold of 0.25 in single precision
    [InlineData(-1.5f, 0, -1)]
    public void Seeded_chance_rounding_depends_only_on_the_seed(float value, int seed, int expected) =>
        Assert.Equal(expected, MathTools.ChanceToInt(value, seed));

    /// <summary>
    /// The halves are judged in units, not in the value itself: 0.375 / 0.25 = 1.5 goes to 2 units,
    /// which is 0.5, while 0.125 / 0.25 = 0.5 goes to 0 units.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 2f)]
    [InlineData(3.5f, 1f, 4f)]
    [InlineData(-2.5f, 1f, -2f)]
    [InlineData(-3.5f, 1f, -4f)]
    [InlineData(0.125f, 0.25f, 0f)]
    [InlineData(0.375f, 0.25f, 0.5f)]
    [InlineData(2.4f, 1f, 2f)]
    [InlineData(-2.6f, 1f, -3f)]
    public void Rounding_to_a_unit_sends_exact_halves_to_the_even_multiple(float value, float unit, float expected) =>
        Assert.Equal(expected, MathTools.FloatRound(value, unit));

    /// <summary>
    /// With both source ends at 3, an input of 5 is past the step and gives the upper output, while
    /// 3 itself still gives the lower. The last two rows use a real range, where 2 maps to 20
    /// unless clamped to 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 3f, false, 10f)]
    [InlineData(3f, 3f, 3f, false, 0f)]
    [InlineData(2f, 0f, 1f, true, 10f)]
    [InlineData(2f, 0f, 1f, false, 20f)]
    public void Remap_treats_an_empty_source_range_as_a_step(float a, float fromX, float fromY, bool clamp, float expected) =>
        Assert.Equal(expected, MathTools.Remap(a, new Vector2(fromX, fromY), new Vector2(0, 10), clamp));

    [Fact]
    public void Small_formulas_give_their_worked_examples()
    {
        // A step larger than the remaining way stops at the target; otherwise the step is taken in
        // the target's direction.
        Assert.Equal(1f, MathTools.FloatMove(0, 1, 5));
        Assert.Equal(-0.25f, MathTools.FloatMove(0, -1, 0.25f));
        // The upper end is outside the range unless a tolerance widens it.
        Assert.False(MathTools.IsInRange(1, new Vector2(0, 1)));
        Assert.True(MathTools.IsInRange(1, new Vector2(0, 1), 0.01f));
        Assert.True(float.IsNaN(MathTools.FloatClamp(float.NaN, 0, 1)));
        Assert.False(MathTools.IsNaNVector(new Vector2(1, float.NaN)));
        Assert.True(MathTools.IsNaNVector(MathTools.VECTOR_NAN));
    }

    [Fact]
    public void Point_to_segment_distance_uses_the_nearer_end_beyond_the_segment()
    {
        Vector2 a = new(0, 0),
            b = new(2, 0);
        // The nearest point to (3, 1) is the end (2, 0), so the distance is the square root of 2,
        // about 1.414. The limits 1.5 and 1.4 below lie on either side of it.
        Assert.Equal(MathF.Sqrt(2), MathTools.DistancePLs(new Vector2(3, 1), a, b), 5);
        Assert.Equal(1f, MathTools.DistancePLs(new Vector2(1, 1), a, b), 5);
        Assert.True(MathTools.DistanceLessThanPLs(new Vector2(3, 1), a, b, 1.5f));
        Assert.False(MathTools.DistanceLessThanPLs(new Vector2(3, 1), a, b, 1.4f));
        // The distance to the endless line carries a sign: a point to the left of the way from a
        // to b is negative.
        Assert.Equal(-1f, MathTools.DistancePL(new Vector2(1, 1), a, b), 5);
    }

    [Fact]
    public void A_zero_length_segment_is_never_near_and_has_no_distance()
    {
        // The reach of 100 far exceeds the real gap of about 1.41, so the refusal comes from the
        // segment having no length.
        Assert.False(MathTools.DistanceLessThanPLs(new Vector2(0, 0), Vector2.One, Vector2.One, 100));
        Assert.True(float.IsNaN(MathTools.DistancePLs(new Vector2(0, 0), Vector2.One, Vector2.One)));
    }

    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void Direction_to_rotation_turns_up_onto_the_direction(float x, float y, float degrees)
    {
        var q = MathTools.DirectionToRotation(new Vector2(x, y));
        var expected = Angles.FromZ(degrees);
        // A quaternion and its negation describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(q, expected)) > 0.99999f, $"{q} vs {expected}");
        // The zero direction gives the identity, whose up is (0, 1), so comparing up with (0, 0)
        // would fail.
        if (x != 0 || y != 0)
        {
            var up = Vector3.Transform(Vector3.UnitY, q);
            Assert.Equal(x, up.X, 4);
            Assert.Equal(y, up.Y, 4);
        }
    }

    [Fact]
    public void Rotation_to_angle_reads_back_in_zero_to_two_pi()
    {
        // A turn of -90 degrees reads back as 270, since negative angles are wrapped upwards.
        Assert.Equal(MathF.PI * 1.5f, MathTools.RotationToAngle(Angles.FromZ(-90)), 4);
        Assert.Equal(0f, MathTools.RotationToAngle(Quaternion.Identity), 4);
        var back = MathTools.Rotation(Vector2.UnitX, MathF.PI / 2);
        Assert.Equal(0f, back.X, 5);
        Assert.Equal(1f, back.Y, 5);
    }
}
