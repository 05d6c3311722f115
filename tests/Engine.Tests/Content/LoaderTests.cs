/*
 * Checks how written YAML becomes objects: the forms a field value may take, defaults for fields
 * left out, and references by local id, by address and through extends. Most tests load the kept
 * fixtures, which the constructor sets as the content root after registering this assembly's
 * types. The others write a one-file folder, and creating it moves the root there for the rest of
 * the test. Several tests compare identity, not values, because sharing or copying a node is the
 * behaviour in question.
 */
using System.Numerics;

namespace Engine.Tests.Content;

public class LoaderTests : IDisposable
{
    public LoaderTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(LoaderTests).Assembly);
        Engine.Content.Root = ContentFolder.Fixtures();
    }

    public void Dispose() => EngineHost.ResetAll();

    [Fact]
    public void Every_kind_of_field_reads_from_its_written_form()
    {
        var rune = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        var burst = Assert.IsType<Burst>(rune.effect);

        Assert.Equal("art/runes/cinder-burst", rune.icon);
        Assert.Equal(new[] { "fire", "area" }, rune.tags);
        Assert.Equal(4, burst.damage);
        Assert.Equal(float.PositiveInfinity, burst.duration);
        Assert.Equal(new Vector2(0.5f, -1), burst.offset);
        Assert.Equal(Vector3.UnitY, burst.direction);
        Assert.Equal(Color.FromHex("#FF6B5E"), burst.tint);
        Assert.Equal(Spread.Fan, burst.spread);
        Assert.Equal(Side.Left | Side.Right, burst.sides);
        Assert.Equal(new[] { 1, 2, 3 }, burst.counts);
        Assert.Equal(3, burst.weights["ember"]);
        Assert.Equal(0.25f, burst.falloff.start);
        // The range named inside the nested falloff and the one on the burst itself must be one
        // object, not two equal ones.
        Assert.Same(burst.range, burst.falloff.range);
        Assert.Equal(CurveWrap.Loop, burst.falloffCurve!.postWrap);
        Assert.Equal(0.5f, burst.falloffCurve.Evaluate(0.5f), 5);
        // The loop takes 1.25 back to 0.25. Both values fit a curve that falls from 1 to 0 over
        // one unit: 0.5 at 0.5 and 0.75 at 0.25.
        Assert.Equal(0.75f, burst.falloffCurve.Evaluate(1.25f), 5);
    }

    [Fact]
    public void Omitted_fields_keep_their_class_defaults()
    {
        var rune = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        var chain = Assert.IsType<Chain>(((Burst)rune.effect!).children[0]);
        // NaN, true, 1 and -1 all differ from the zero value of their type, so a reader that
        // cleared unwritten fields would fail here.
        Assert.True(float.IsNaN(chain.duration));
        Assert.True(chain.findBricks);
        Assert.Equal(1, chain.damage);
        Assert.Equal(-1, ((Burst)rune.effect!).findGroup);
        Assert.Null(((Burst)rune.effect!).extra);
    }

    [Fact]
    public void Texts_and_lists_left_out_load_empty_where_the_class_does_not_allow_null()
    {
        using var folder = new ContentFolder(("p.yaml", "type: Page\n"));
        var page = Engine.Content.Load<Page>("p");
        Assert.Equal("", page.title);
        Assert.Empty(page.marks);
        Assert.Empty(page.sizes);
        Assert.Null(page.note);
    }

    [Fact]
    public void Local_ids_join_nodes_forward_and_in_cycles_and_copies_get_their_own()
    {
        var burst = (Burst)Engine.Content.Load<Rune>("runes/ember/cinder-burst").effect!;
        var echo = (Chain)burst.children[0];
        // The same child is reached three ways, as the first child, as next and as the second
        // child, and it points back at its parent. Identity shows that an id joins to the one node
        // instead of making another.
        Assert.Same(echo, burst.next);
        Assert.Same(echo, burst.children[1]);
        Assert.Same(burst, echo.target);

        // A copy must rebuild the same joins among its own nodes, so next, the second child and
        // the target lead to copies. The range has its own file and lies outside the copied tree,
        // so it stays shared.
        var copy = ObjectCopier.CopyNode(burst);
        var copiedEcho = (Chain)copy.children[0];
        Assert.NotSame(echo, copiedEcho);
        Assert.Same(copiedEcho, copy.next);
        Assert.Same(copiedEcho, copy.children[1]);
        Assert.Same(copy, copiedEcho.target);
        Assert.Same(burst.range, copy.range);
    }

    [Fact]
    public void Files_refer_to_each_other_by_address_and_stay_one_object()
    {
        var burst = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        var storm = Engine.Content.Load<Rune>("runes/ember/cinder-storm");
        // Each rune names the other as its upgrade, so neither load can wait for the other to be
        // complete.
        Assert.Same(storm, burst.upgrade);
        Assert.Same(burst, storm.upgrade);
        Assert.Same(Engine.Content.Load<Range>("ranges/small-blast"), ((Burst)burst.effect!).range);
        Assert.Equal("runes/ember/cinder-storm", storm.address);
    }

    [Fact]
    public void Extending_a_file_keeps_its_fields_and_overrides_nested_ones()
    {
        var storm = Engine.Content.Load<Rune>("runes/ember/cinder-storm");
        var burst = Assert.IsType<Burst>(storm.effect);
        // The storm writes its own damage, 9 in place of the burst's 4, while the spread and the
        // icon come through from the extended file.
        Assert.Equal(9, burst.damage);
        Assert.Equal(Spread.Fan, burst.spread);
        Assert.Equal("art/runes/cinder-burst", storm.icon);
        // The inherited tree is the storm's own, with its ids rejoined inside it.
        Assert.NotSame(Engine.Content.Load<Rune>("runes/ember/cinder-burst").effect, burst);
        Assert.Same(burst, ((Chain)burst.children[0]).target);
    }

    [Fact]
    public void A_node_borrowed_from_another_template_is_shared_by_copies_but_copied_with_its_own_template()
    {
        var burstRune = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        var storm = Engine.Content.Load<Rune>("runes/ember/cinder-storm");
        var echo = ((Burst)burstRune.effect!).children[0];
        Assert.Same(echo, storm.borrowed);

        // The echo belongs to the burst's tree. Copying a holder from elsewhere keeps the
        // reference to it, whereas copying the burst, its own root, makes a new echo.
        var holder = new Burst { next = storm.borrowed };
        Assert.Same(echo, ObjectCopier.CopyNode(holder).next);
        Assert.NotSame(echo, ObjectCopier.CopyNode((Burst)burstRune.effect!).children[0]);
    }

    [Fact]
    public void A_short_form_reader_turns_drawn_rows_into_a_formation()
    {
        var moth = Engine.Content.Load<Health>("enemies/lantern-moth");
        // The order counts as well as the cells: the single cell at y = 1 comes before the three
        // at y = 0, which run from left to right.
        Assert.Equal(new[] { new Vector2(1, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) }, moth.shape!.cells);
    }

    /// <summary>
    /// A bare number is a constant curve. Two keys are joined by a straight line, so halfway from
    /// (0, 0) to (2, 4) gives 2. An infinite last number in a key holds its value up to the next
    /// key, so 0.5 still gives 0. PingPong turns back at the last key, so 1.5 reads as 0.5.
    /// </summary>
    [Theory]
    [InlineData("7", 7f, 7f)]
    [InlineData("[[0, 0], [2, 4]]", 1f, 2f)]
    [InlineData("[[0, 0, 0, .inf], [1, 5]]", 0.5f, 0f)]
    [InlineData("{ keys: [[0, 0], [1, 1]], postWrap: PingPong }", 1.5f, 0.5f)]
    [InlineData("{ keys: [{ time: 0, value: 2 }, { time: 1, value: 2 }] }", 0.5f, 2f)]
    public void Curves_read_from_every_short_form(string written, float at, float expected)
    {
        using var folder = new ContentFolder(("c.yaml", $"type: Burst\nfalloffCurve: {written}\n"));
        var burst = Engine.Content.Load<Burst>("c");
        Assert.Equal(expected, burst.falloffCurve!.Evaluate(at), 4);
    }

    [Theory]
    [InlineData("-.inf", float.NegativeInfinity)]
    [InlineData(".nan", float.NaN)]
    [InlineData("1e-3", 0.001f)]
    [InlineData("-0.5", -0.5f)]
    public void Numbers_read_infinity_nan_and_exponents(string written, float expected)
    {
        using var folder = new ContentFolder(("n.yaml", $"type: Chain\ndamage: {written}\n"));
        Assert.Equal(expected, Engine.Content.Load<Chain>("n").damage);
    }

    /// <summary>
    /// An alpha left out becomes 1, while a colour channel left out of a map becomes 0, as blue
    /// does in the third row. Hex 80 is 128 of 255. A channel above 1 is kept as written, not cut
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData("\"#FF000080\"", 1f, 0f, 128 / 255f)]
    [InlineData("[1, 0, 0]", 1f, 0f, 1f)]
    [InlineData("{ r: 1, g: 0.5 }", 1f, 0.5f, 1f)]
    [InlineData("[2, 0, 0, 0.5]", 2f, 0f, 0.5f)]
    public void Colours_read_from_hex_lists_and_channel_maps(string written, float r, float g, float a)
    {
        using var folder = new ContentFolder(("t.yaml", $"type: Burst\ntint: {written}\n"));
        Assert.Equal(new Color(r, g, 0, a), Engine.Content.Load<Burst>("t").tint);
    }
}
