/*
 * Checks the generator components that produce directions, points and numbers, alone and linked
 * into chains. A link works on its input, or on the output of prevGenerator if it has one, and
 * hands its result to nextGenerator; without an input, directions start from the zero vector,
 * points from the object's position and numbers from zero. Random results come from the static
 * EngineRandom, and timed ones read the clocks on MainGameUpdater.Instance, which the tests set by
 * hand.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Generators;

namespace Runeline.Tests.Tools.Math;

/// <summary>
/// The clocks and the random source are shared, so this class must not run in parallel with others
/// that use them; a common collection ensures that.
/// </summary>
[Collection("Engine")]
public class GeneratorTests
{
    /// <summary>
    /// The object is never spawned: the tests call the generators directly and need no frame to
    /// run.
    /// </summary>
    static T Make<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    static void Near(Vector2 expected, Vector2 actual) => Assert.True((expected - actual).Length() < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void A_fan_then_a_half_turn_spreads_three_directions_around_the_reverse()
    {
        var split = Make<SplitDirectionGenerator>();
        split.numberOfDirection = 3;
        split.splitAngle = MathF.PI / 2;
        var turn = Make<RotationDirectionGenerator>();
        turn.angle = MathF.PI;
        split.nextGenerator = turn;

        // The fan first gives -45, 0 and 45 degrees around the x axis, then the half turn reverses
        // each, so the first result points up and to the left.
        var dirs = split.GetDirections(Vector2.UnitX);
        Assert.Equal(3, dirs.Count);
        var h = MathF.Sqrt(0.5f);
        Near(new Vector2(-h, h), dirs[0]);
        Near(new Vector2(-1, 0), dirs[1]);
        Near(new Vector2(-h, -h), dirs[2]);
    }

    [Fact]
    public void A_flat_split_of_the_zero_vector_spreads_around_the_full_circle_from_up()
    {
        var output = new List<Vector2>();
        // An angle of 0 means the full circle, here four steps of 90 degrees counter-clockwise.
        // The zero vector has no direction to fan around, so up takes its place.
        SplitDirectionGenerator.Split(Vector2.Zero, 4, 0, output);
        Near(new Vector2(0, 1), output[0]);
        Near(new Vector2(-1, 0), output[1]);
        Near(new Vector2(0, -1), output[2]);
        Near(new Vector2(1, 0), output[3]);
        output.Clear();
        // With a count of 0 and no angle the input direction passes through as it is, so the
        // output is not empty.
        SplitDirectionGenerator.Split(Vector2.UnitX, 0, 0, output);
        Assert.Equal(new[] { Vector2.UnitX }, output);
    }

    [Fact]
    public void A_spread_that_only_turns_zero_passes_real_directions_through()
    {
        EngineRandom.Seed(2);
        var random = Make<RandomDirectionGenerator>();
        random.randomAngle = 1;
        random.onlyRandomWhenZero = true;
        // The result is exactly the input, so its length of 5 is kept as well.
        Assert.Equal(new Vector2(3, 4), random.GetDirections(new Vector2(3, 4))[0]);
        var fromZero = random.GetDirections()[0];
        // The zero vector is replaced by up and then turned by currentAngle, which lies within
        // half of randomAngle on either side.
        Near(Runeline.Tools.MathTools.Rotation(Vector2.UnitY, random.currentAngle), fromZero);
        Assert.InRange(random.currentAngle, -0.5f, 0.5f);
    }

    [Fact]
    public void No_repeats_leave_the_rest_of_the_chain_nothing_to_work_on()
    {
        var repeat = Make<RepeatDirectionGenerator>();
        var split = Make<SplitDirectionGenerator>();
        split.numberOfDirection = 5;
        repeat.nextGenerator = split;
        // The repeat count has not been set yet and yields no copies, so the split has nothing to
        // multiply. With 2 repeats it makes 2 x 5 = 10.
        Assert.Empty(repeat.GetDirections(Vector2.UnitX));
        repeat.repeatTimes = 2;
        Assert.Equal(10, repeat.GetDirections(Vector2.UnitX).Count);
    }

    [Fact]
    public void A_link_with_a_previous_chain_works_on_that_chain_instead_of_its_input()
    {
        var assign = Make<AssignDirectionGenerator>();
        assign.dir = Vector2.UnitY;
        var orthogonal = Make<OrthogonalDirectionGenerator>();
        orthogonal.prevGenerator = assign;
        // Both inputs are dropped in favour of the single direction from the previous chain.
        // Turning up a quarter clockwise gives the x axis.
        Assert.Equal(new[] { Vector2.UnitX }, orthogonal.GetDirections(new List<Vector2> { new(5, 5), new(1, 0) }));
        Assert.Equal(new[] { Vector2.Zero }, Make<OrthogonalDirectionGenerator>().GetDirections());
    }

    [Fact]
    public void Sub_generators_each_add_their_directions_in_order()
    {
        var multi = Make<MultiDirectionGenerator>();
        var up = Make<AssignDirectionGenerator>();
        up.dir = Vector2.UnitY;
        var turn = Make<RotationDirectionGenerator>();
        turn.angle = MathF.PI / 2;
        multi.subGenerators = new() { up, turn };
        var dirs = multi.GetDirections(Vector2.UnitX);
        Assert.Equal(Vector2.UnitY, dirs[0]);
        // Each sub-generator gets the original input. If the turn had worked on the output of the
        // one before it, the result would be (-1, 0).
        Near(Vector2.UnitY, dirs[1]);
    }

    [Fact]
    public void Point_chains_start_from_their_object_and_offset_in_turn()
    {
        var offset = Make<OffsetPointGenerator>();
        offset.offset = new Vector2(1, 0);
        offset.Transform.Position = new Vector3(2, 3, 0);
        var circle = Make<RandomOnCirclePointGenerator>();
        circle.radius = 2;
        offset.nextGenerator = circle;
        EngineRandom.Seed(6);
        var p = offset.GetPoint();
        // With no argument the chain starts at the object's position, (2, 3), and the offset moves
        // it to (3, 3), which becomes the centre of the circle.
        Assert.Equal(2f, (p - new Vector2(3, 3)).Length(), 4);
    }

    [Fact]
    public void A_random_pick_uses_one_member_and_an_empty_pick_keeps_the_point()
    {
        var a = Make<AssignPointGenerate>();
        a.rectCenter = new Vector2(1, 1);
        var b = Make<AssignPointGenerate>();
        b.rectCenter = new Vector2(2, 2);
        var pick = Make<RandomPickPointGenerate>();
        pick.randomList = new() { a, b };
        EngineRandom.Seed(8);
        var seen = new HashSet<Vector2>();
        for (var i = 0; i < 50; i++)
            seen.Add(pick.GetPoint(Vector2.Zero));
        // Two members in 50 draws make it all but certain that both turn up, and comparing sets
        // also rules out any blend of the two points.
        Assert.Equal(new HashSet<Vector2> { a.rectCenter, b.rectCenter }, seen);
        Assert.Equal(new Vector2(4, 4), Make<RandomPickPointGenerate>().GetPoint(new Vector2(4, 4)));
    }

    [Fact]
    public void A_point_on_a_direction_lies_within_half_the_range_either_way()
    {
        var up = Make<AssignDirectionGenerator>();
        up.dir = Vector2.UnitY;
        var along = Make<RandomOnDirectionPointGenerator>();
        along.direction = up;
        along.randomRange = 4;
        EngineRandom.Seed(3);
        for (var i = 0; i < 20; i++)
        {
            var p = along.GetPoint(Vector2.Zero);
            Assert.Equal(0f, p.X);
            // The range of 4 is the whole width, so a point lies at most 2 away on either side,
            // backwards included.
            Assert.InRange(p.Y, -2f, 2f);
        }
    }

    [Fact]
    public void A_number_chain_starts_from_zero()
    {
        var multiply = Make<RandomMultipyValueGenerator>();
        multiply.randomRange = new Vector2(2, 3);
        // Multiplying the starting zero by any factor leaves zero, so this generator needs an
        // input to have an effect.
        Assert.Equal(0f, multiply.GetValue());
        Assert.InRange(multiply.GetValue(10), 20f, 30f);
    }

    [Fact]
    public void A_rectangle_point_holds_for_its_delay_and_is_drawn_again_when_a_new_battle_starts()
    {
        var clock = MainGameUpdater.Instance;
        clock.BattleTime = 5f;
        var rect = Make<RandomInAbsRectPointGenerate>();
        rect.rectCenter = new Vector2(10, 0);
        rect.rectSize = new Vector2(4, 2);
        rect.randomDelay = 1f;
        // Drawn at battle time 5 with a delay of 1, so this point holds until 6: the same one
        // comes back at 5.9.
        var first = rect.GetPoint();
        Assert.InRange(first.X, 8f, 12f);
        Assert.InRange(first.Y, -1f, 1f);
        clock.BattleTime = 5.9f;
        Assert.Equal(first, rect.GetPoint());

        clock.BattleTime = 6f;
        rect.GetPoint();
        // The new draw at 6 sets the next one for 7.
        Assert.Equal(7f, rect.nextRandomTime);
        // The next battle's clock starts at 0, long before the old next draw.
        clock.BattleTime = 0.1f;
        rect.GetPoint();
        // Waiting for 7 would freeze the point for most of the new battle. Instead it is drawn at
        // once, and the next draw is due at 0.1 + 1 = 1.1.
        Assert.Equal(1.1f, rect.nextRandomTime, 4);
    }

    /// <summary>
    /// No prophecies are present, so the amount per prophecy adds nothing and the base alone
    /// decides. A base of 0 gives no directions at all here.
    /// </summary>
    [Theory]
    [InlineData("2", "1", 2)]
    [InlineData("0", "1", 0)]
    public void A_prophecy_fan_has_its_base_count_without_prophecies(string numberBase, string perProphecy, int count)
    {
        var fan = Make<ProphecySplitDirectionGenerator>();
        fan.numberBase = Runeline.Tools.Values.StatusValueFunction.Parse(numberBase);
        fan.numberPerProphecy = Runeline.Tools.Values.StatusValueFunction.Parse(perProphecy);
        fan.splitAngle = MathF.PI / 2;
        Assert.Equal(count, fan.GetDirections(Vector2.UnitX).Count);
    }

    [Fact]
    public void A_wave_turns_by_its_curve_of_the_game_time_since_it_was_drawn()
    {
        var clock = MainGameUpdater.Instance;
        clock.GameTime = 3f;
        var wave = Make<WaveDirectionGenerator>();
        wave.alwaysRandom = false;
        wave.period = 2f;
        wave.rotationAngle = MathF.PI;
        // Randomize takes the current game time, 3, as the start of the wave. With alwaysRandom
        // off, asking for directions later does not draw a new start.
        wave.Randomize();
        clock.GameTime = 4f;
        // One second of a period of 2 has passed, so the curve is halfway and the turn is half of
        // pi, which takes the x axis to up.
        Near(new Vector2(0, 1), wave.GetDirections(Vector2.UnitX)[0]);
    }
}
