/*
 * Checks the small helpers in ExtensionTools and MathTools for lists, weighted picks, bit sets,
 * text builders, colours and curves. Several draw from the static EngineRandom, which the tests
 * seed where they count or order the results, so that a run can be repeated. Many helpers change
 * the object they are called on, and the tests look at that same object afterwards.
 */
using System.Numerics;
using System.Text;
using Engine;
using Runeline.Tools;

namespace Runeline.Tests.Tools.Math;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so no other class in it can draw from
/// the shared random source in the middle of a test.
/// </summary>
[Collection("Engine")]
public class ExtensionToolsTests
{
    sealed record Weighted(string Name, float Weight) : IWeightObj;

    [Fact]
    public void Picks_from_an_empty_list_give_nothing_and_seeded_picks_use_the_seed_modulo_the_count()
    {
        var empty = new List<string>();
        Assert.Null(empty.RandomItem());
        Assert.Null(empty.RandomItem(7));
        // 7 modulo 3 is 1, the index of b.
        Assert.Equal("b", new List<string> { "a", "b", "c" }.RandomItem(7));
    }

    [Fact]
    public void Random_subsets_keep_list_order_when_striking_out_and_draw_order_when_picking()
    {
        var five = new List<int> { 1, 2, 3, 4, 5 };
        // Asking for more than the list holds gives all of it, in order.
        Assert.Equal(five, five.RandomSelect(9));
        Assert.Empty(five.RandomSelect(0));
        EngineRandom.Seed(11);
        for (var i = 0; i < 50; i++)
        {
            var three = five.RandomSelect(3);
            Assert.Equal(3, three.Distinct().Count());
            // Three is more than half of five, so elements are struck out at random until three
            // remain, and the survivors keep their order.
            Assert.Equal(three.OrderBy(x => x), three);
        }
        // Two of five still strikes out (2 is half of 5 in whole numbers); two of seven picks, so over
        // many draws both orders turn up.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.True(five.RandomSelect(2) is var p && p[0] < p[1]));
        var seven = new List<int> { 1, 2, 3, 4, 5, 6, 7 };
        // When picking, either order is equally likely, so about 50 of the 100 pairs should
        // descend. The wide range leaves room for chance, yet a result that kept list order would
        // give 0.
        var descending = Enumerable.Range(0, 100).Select(_ => seven.RandomSelect(2)).Count(p => p[0] > p[1]);
        Assert.InRange(descending, 20, 80);
    }

    [Fact]
    public void Lists_add_uniquely_remove_once_per_element_and_refill_in_place()
    {
        var list = new List<int> { 1, 2, 2, 3 };
        list.UniqueAdd(2);
        // The 3 is already there and the first 4 goes in, which then keeps out the second. The
        // doubled 2 from before is left as it was.
        list.UniqueAdd(new List<int> { 3, 4, 4 });
        Assert.Equal(new[] { 1, 2, 2, 3, 4 }, list);
        // Each listed value removes one occurrence, so one of the two 2s stays; the absent 9 is
        // ignored.
        list.RemoveList(new List<int> { 2, 4, 9 });
        Assert.Equal(new[] { 1, 2, 3 }, list);
        var scratch = new List<int> { 7 };
        Assert.Same(scratch, scratch.Copy(list));
        Assert.Equal(list, scratch);
        // A null receiver yields an empty list, and a null source counts as empty.
        Assert.Empty(((List<int>?)null).Copy(null));
    }

    [Fact]
    public void Shuffled_copies_hold_the_same_elements()
    {
        var origin = Enumerable.Range(0, 20).ToList();
        var shuffled = MathTools.RandomOrderList(origin);
        Assert.NotSame(origin, shuffled);
        Assert.Equal(origin, shuffled.OrderBy(x => x));
    }

    [Fact]
    public void Weighted_picks_never_choose_a_zero_weight()
    {
        var pool = new List<Weighted> { new("first", 1), new("never", 0), new("third", 3) };
        EngineRandom.Seed(2);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 4000; i++)
            counts.IncDictValue(MathTools.WeightRandomSelect(pool)!.Name, 1);
        Assert.False(counts.ContainsKey("never"));
        // A weight of 1 out of 4 should come up about 1000 times in 4000. The margin of 150 is
        // over five standard deviations (about 27).
        Assert.InRange(counts["first"], 850, 1150);
        Assert.Null(MathTools.WeightRandomSelect(new List<Weighted>()));
    }

    [Fact]
    public void Counters_and_bit_sets_wrap_ids_to_32_bits()
    {
        var dict = new Dictionary<string, int>();
        // Id 33 wraps to bit 1 and id 0 sets bit 0, giving binary 11.
        dict.CollectDictValue("k", 33);
        dict.CollectDictValue("k", 0);
        Assert.Equal(0b11, dict["k"]);
        var floats = new Dictionary<int, float>();
        floats.IncDictValue(1, 0.5f);
        floats.IncDictValue(1, 0.25f);
        Assert.Equal(0.75f, floats[1]);
        uint bits = 0;
        // 35 wraps to bit 3, which is why resetting 3 below removes it and leaves only bit 31.
        ExtensionTools.SetCollectInt(ref bits, 35);
        ExtensionTools.SetCollectInt(ref bits, 31);
        Assert.Equal(2, ExtensionTools.GetCollectCount(bits));
        ExtensionTools.ResetCollectInt(ref bits, 3);
        Assert.Equal(1u << 31, bits);
        // All 32 bits of -1 are set, so the sign bit is counted like the others.
        Assert.Equal(32, ExtensionTools.GetCollectCount(-1));
    }

    /// <summary>
    /// The result is a position in the whole text, not one counted from the start. An empty value
    /// is found right at the start position unless that lies past the end, as 5 does in a text of
    /// length 4.
    /// </summary>
    [Theory]
    [InlineData("xxab", "ab", 0, 2)]
    [InlineData("xxab", "ab", 3, -1)]
    [InlineData("xxab", "", 2, 2)]
    [InlineData("xxab", "", 5, -1)]
    [InlineData("abab", "ab", 1, 2)]
    public void Text_builders_find_exact_substrings_from_a_position(string text, string value, int start, int expected) =>
        Assert.Equal(expected, new StringBuilder(text).IndexOf(value, start));

    [Fact]
    public void Colour_and_vector_edits_keep_what_they_do_not_name()
    {
        var c = new Color(0.5f, 0.25f, 1f, 0.5f);
        // Channels are not clamped: blue goes from 1 to 2. Alpha is left alone.
        Assert.Equal(new Color(1f, 0.5f, 2f, 0.5f), c.ColorMultipy(2));
        Assert.Equal(new Color(1, 0, 0, 0.5f), c.SetColorWithoutAlpha(Color.red));
        Assert.Equal(new Vector3(1, 2, 9), new Vector3(1, 2, 3).WithZ(new Vector3(7, 8, 9)));
    }

    [Fact]
    public void Sprite_channel_edits_replace_one_channel_and_a_gradient_fade_scales_only_alpha()
    {
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        sprite.SetRed(0.9f);
        sprite.SetGreen(0.8f);
        sprite.SetBlue(0.7f);
        Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 0.4f), sprite.color);
        sprite.SetAlpha(1);
        // The alpha of 0.25 given here is ignored, and the 1 set just before stays.
        sprite.SetColorKeepAlpha(new Color(0, 0.5f, 1, 0.25f));
        Assert.Equal(new Color(0, 0.5f, 1, 1), sprite.color);

        var gradient = new Gradient(Color.red, Color.blue.WithAlpha(0.5f));
        // The gradient is changed in place and returned, so anything else that holds it sees the
        // fade too.
        Assert.Same(gradient, gradient.MultiAlpha(0.5f));
        Assert.Equal(new[] { 0.5f, 0.25f }, gradient.alphaKeys.Select(k => k.alpha));
        Assert.Equal(new[] { Color.red, Color.blue }, gradient.colorKeys.Select(k => k.color.WithAlpha(1)));
    }

    [Fact]
    public void A_default_remaper_returns_its_input_and_a_curve_assigner_stretches_its_curve()
    {
        Assert.Equal(3.5f, new Remaper().Remap(3.5f));
        var assigner = new CurveAssigner { curve = Curve.Linear(0, 0, 1, 10), duration = 2 };
        // Time 1 of a duration of 2 is halfway along the curve, where the line from 0 to 10 gives
        // 5.
        Assert.Equal(5f, assigner.Evaluate(1), 4);
    }
}
