/*
 * Checks the value trees that Runeline.Tools.Values builds, either from nodes set up by hand or
 * from short expression text passed to Value.Parse. A tree is used in two ways: GetValue works out
 * a number from a status, and GenerateReplaceString prints it as text. The tests share one status
 * (red 3, blue 2, green 5), from which the expected numbers follow. Later tests cover trees driven
 * by an efficiency source, a key table that picks its result at random, and expressions read from
 * YAML content. The constructor resets the runtime before a test, because language, content and
 * random state are global.
 */
using Engine;
using Runeline.Tests.Tools.Language;
using Runeline.Tools;
using Runeline.Tools.Efficiency;
using Runeline.Tools.Statuses;
using Runeline.Tools.Values;

namespace Runeline.Tests.Tools.Math;

/// <summary>
/// Test classes in the same xUnit collection do not run in parallel with one another, which they
/// must not do here because they share the engine's static state.
/// </summary>
[Collection("Engine")]
public class ValueTests
{
    /// <summary>
    /// Expected numbers throughout the class come from these channels, so changing one changes
    /// results such as 2 + red = 5.
    /// </summary>
    static readonly SimpleStatus status = new(red: 3, blue: 2, green: 5);

    static float Eval(string text) => Value.Parse(text).GetValue(status, null);

    // Texts read the localisation service, so none may be left over from another test.
    public ValueTests()
    {
        // xUnit creates a new instance for each test case, so this reset also runs between the
        // rows of a theory.
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Fact]
    public void With_a_language_a_product_takes_its_format_and_a_status_shows_its_help_link()
    {
        var table = new LanguageTable();
        table.AddPair("gen_func_multi", "{0} times {1}");
        table.AddPair("help_red", "Power");
        // The table has to be in place before the text is generated: the product looks up its
        // format, and the red channel its name, while printing.
        TableLanguage.Spawn(table);

        var text = new MultiplyFuncValue { value1 = new ConstValue(2), value2 = new RedValue() }.GenerateReplaceString(1);
        Assert.StartsWith("2 times ", text);
        Assert.Contains("Power", text);
        // A leftover "${" would mean that a placeholder such as ${help_red} was printed without
        // being resolved.
        Assert.DoesNotContain("${", text);
    }

    [Fact]
    public void Expressions_combine_constants_and_status_channels()
    {
        var tree = new AddFuncValue { value1 = new ConstValue(2), value2 = new RedValue() };
        Assert.Equal(5f, tree.GetValue(status, null));
        // The argument 4 scales the constant (2 * 4 = 8) but leaves the channel's placeholder as
        // it is. With no language loaded, the placeholder itself is printed.
        Assert.Equal("8 + ${help_red}", tree.GenerateReplaceString(4));
        Assert.Equal(2f, new ValueFunction(tree).GetConstValue()); // no status: channels read 0
    }

    /// <summary>
    /// With the adjustment flag, 0.5 stays 0.5 but -0.5 prints as -0.33, which is what -0.5 / 1.5
    /// gives. Adding the sign flag also drops the leading zero, giving "-.33".
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true, false, "+50%")]
    [InlineData(0.5f, false, false, true, "0.5")]
    [InlineData(-0.5f, false, false, true, "-0.33")]
    [InlineData(-0.5f, false, true, true, "-.33")]
    public void Constants_print_as_their_flags_say(float value, bool percent, bool sign, bool adjustment, string text)
    {
        var c = new ConstValue(value)
        {
            replaceStringUsePercent = percent,
            replaceStringWithSign = sign,
            replaceStringWithAdjustment = adjustment,
        };
        Assert.Equal(text, c.GenerateReplaceString(1));
    }

    [Fact]
    public void Whole_powers_count_factors_and_give_one_for_none()
    {
        Assert.Equal(8f, Eval("ipow(2, 3)"));
        Assert.Equal(1f, Eval("ipow(7, 0)"));
        // A negative exponent counts as no factors, so the result is 1 and not 1/49.
        Assert.Equal(1f, Eval("ipow(7, -2)"));
    }

    [Fact]
    public void Max_lets_the_second_operand_win_when_the_comparison_fails()
    {
        // Comparisons with NaN are false, so the result depends on operand order: NaN first gives
        // 1, NaN second gives NaN. Swapping the operands or reversing the comparison inside the
        // node would change this.
        Value nan = new ConstValue(float.NaN);
        Assert.Equal(1f, new MaxFuncValue { value1 = nan, value2 = new ConstValue(1) }.GetValue(null, null));
        Assert.True(float.IsNaN(new MaxFuncValue { value1 = new ConstValue(1), value2 = nan }.GetValue(null, null)));
        // Arithmetic follows float rules: dividing by zero yields infinity and the root of a
        // negative number yields NaN, without an exception.
        Assert.True(float.IsPositiveInfinity(Eval("1 / 0")));
        Assert.True(float.IsNaN(Eval("sqrt(0 - 1)")));
    }

    [Fact]
    public void Whole_random_values_include_both_ends()
    {
        // The fixed seed makes the draws repeatable. With three equally likely results, 200 draws
        // are far more than enough to meet both ends.
        EngineRandom.Seed(9);
        var seen = new HashSet<float>();
        var node = Value.Parse("randi(1, 3)");
        for (var i = 0; i < 200; i++)
            seen.Add(node.GetValue(null, null));
        Assert.Equal(new HashSet<float> { 1, 2, 3 }, seen);
        // The whole-number range prints with spaces round the tilde and the fractional one
        // without.
        Assert.Equal("(1 ~ 3)", node.GenerateReplaceString(1));
        Assert.Equal("(0.5~2)", Value.Parse("rand(0.5, 2)").GenerateReplaceString(1));
    }

    /// <summary>
    /// Each row separates one parsing rule from its alternative. Subtraction groups to the left,
    /// (10 - 4) - 3 = 3, while powers group to the right, 2 ^ (3 ^ 2) = 512 and not 64. The minus
    /// in "-red + green" binds to red alone: -3 + 5 = 2.
    /// </summary>
    [Theory]
    [InlineData("2 + red * 0.5", 3.5f)]
    [InlineData("(2 + red) * 0.5", 2.5f)]
    [InlineData("10 - 4 - 3", 3f)]
    [InlineData("2 ^ 3 ^ 2", 512f)]
    [InlineData("-red + green", 2f)]
    [InlineData("max(blue, 1) / 4", 0.5f)]
    [InlineData("unit * 10", 2.4f)]
    [InlineData("50%", 0.5f)]
    [InlineData("sqrt(green - 1)", 2f)]
    public void The_short_form_reads_with_the_usual_precedence(string text, float expected) => Assert.Equal(expected, Eval(text), 5);

    [Fact]
    public void The_short_form_prints_as_its_nodes_do()
    {
        // The multiplier 2 reaches the parsed constant, 1.5 * 2 = 3, just as it does in a tree
        // built by hand.
        Assert.Equal("3 + ${help_blue}", ValueFunction.Parse("1.5 + blue").GenerateReplaceString(2));
        // A leading plus is kept as a print flag, so the text comes back with its sign and percent
        // form.
        Assert.Equal("+50%", Value.Parse("+50%").GenerateReplaceString(1));
        Assert.Equal("Max(0.5,Sqrt(${help_green}))", Value.Parse("max(adj(0.5), sqrt(green))").GenerateReplaceString(1));
        Assert.Equal("0.5", Value.Parse("abs(-0.5)").GenerateReplaceString(1));
        Assert.Equal("${help_moonvalue}", Value.Parse("moon").GenerateReplaceString(1));
    }

    /// <summary>
    /// Columns count from 1, and input that ends too early is reported one past its last character:
    /// "2 +" has three characters, hence column 4. The bounds of rand must be plain numbers, so a
    /// channel there is refused while parsing. Empty text is an error too, not zero.
    /// </summary>
    [Theory]
    [InlineData("2 +", "column 4")]
    [InlineData("rde * 2", "nearest: red")]
    [InlineData("max(1 2)", "','")]
    [InlineData("rand(1, red)", "plain number")]
    [InlineData("2 ) ", "unexpected ')'")]
    [InlineData("", "a value")]
    public void Mistakes_in_the_short_form_say_where_and_what(string text, string part)
    {
        var e = Assert.Throws<FormatException>(() => Value.Parse(text));
        Assert.Contains(part, e.Message);
    }

    /// <summary>
    /// Efficiency source whose timer is the one reading that can be set; the others return 0, so a
    /// result above can only come from GetTimer.
    /// </summary>
    sealed class Timer(float t) : IEfficiencySource
    {
        public float GetRandomSeed() => 0;

        public float GetRemainDuration() => 0;

        public float GetRemainDurationRate() => 0;

        public float GetTimer() => t;

        public float GetTriggerTimer() => 0;

        public float GetReflectionTimer() => 0;

        public float GetSpeed() => 0;
    }

    [Fact]
    public void Status_values_pass_their_status_and_source_down_the_tree()
    {
        // The remap takes 0..2 to 1..3, so a timer of 1 becomes an efficiency of 2.
        var efficiency = new PassTimeEfficiency
        {
            valueRemap = new Remaper { from = new(0, 2), to = new(1, 3) },
        };
        var tree = new MultiplyFuncValue
        {
            value1 = new EfficiencyValue { efficiency = efficiency },
            value2 = new GreenValue(),
        };
        var function = new StatusValueFunction(tree);
        // Efficiency 2 times green 5 gives 10. Without a source, below, the efficiency counts as 1
        // and green alone remains.
        Assert.Equal(10f, function.GetStatusValue(status, new Timer(1)));
        Assert.Equal(5f, function.GetNoneEfficiencyValue(status));
        // A format passed in by the caller is used for the product, so no language table is needed
        // here.
        Assert.Equal("Eff x ${help_green}", tree.GenerateReplaceString(1, "{0} x {1}"));
    }

    [Fact]
    public void A_value_table_gives_one_of_the_two_neighbouring_values_by_where_the_key_lies()
    {
        // Keys outside the table take the nearest end's value, and a key that matches an entry
        // gives that entry exactly. Between two keys the table does not blend; it picks one
        // neighbour at random.
        var table = new KeyValueTable { table = { new ValuePair(0, 10), new ValuePair(10, 20) } };
        Assert.Equal(10f, table.GetValue(-5));
        Assert.Equal(10f, table.GetValue(0));
        Assert.Equal(20f, table.GetValue(15));
        Assert.Equal(20f, table.GetValue(10));
        EngineRandom.Seed(1);
        var upper = 0;
        for (var i = 0; i < 2000; i++)
        {
            var v = table.GetValue(2.5f);
            Assert.True(v is 10f or 20f);
            if (v == 20f)
                upper++;
        }
        // About 500 of 2000 draws are expected, with a standard deviation near 19, so the bounds
        // leave room of roughly five deviations either way.
        Assert.InRange(upper, 400, 600); // a quarter of the way: the upper value one time in four
        // A single entry answers for any key, and an empty table gives 0 instead of failing.
        Assert.Equal(7f, new KeyValueTable { table = { new ValuePair(3, 7) } }.GetValue(100));
        Assert.Equal(0f, new KeyValueTable().GetValue(1));
    }

    [Fact]
    public void Content_may_write_an_expression_on_one_line_and_a_mistake_names_its_file()
    {
        // Registering the assembly lets the "type:" names in the YAML below be matched to classes.
        ContentTypes.Register(typeof(Value).Assembly);
        var root = Path.Combine(Path.GetTempPath(), "value-forms-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "ranges"));
        File.WriteAllText(Path.Combine(root, "ranges", "burst.yaml"), "type: CircleRange\nradius: 0.6\n");
        // A value can be written as a plain number, as a quoted expression, or as a mapping with a
        // valueFunc key; these files use all three forms.
        File.WriteAllText(Path.Combine(root, "ranges", "beam.yaml"), "type: LineRange\nlength: \"2 + red\"\nwidth: { valueFunc: unit }\n");
        File.WriteAllText(
            Path.Combine(root, "ranges", "coins.yaml"),
            "type: CircleRange\nradius: { valueFunc: { type: MagicCoinValue, kind: Lock } }\n"
        );
        File.WriteAllText(Path.Combine(root, "ranges", "broken.yaml"), "type: CircleRange\nradius: \"2 +\"\n");
        try
        {
            Content.Root = root;
            Assert.Equal(0.6f, Content.Load<CircleRange>("ranges/burst").Radius(null, null));
            var beam = Content.Load<LineRange>("ranges/beam");
            Assert.Equal(5f, beam.Length(status, null));
            Assert.Equal(0.24f, beam.Width(null, null));
            // A coin amount names its kind under a key of its own: "type" is the node's class.
            var coins = Content.Load<CircleRange>("ranges/coins");
            Assert.Equal(MagicCostType.Lock, Assert.IsType<MagicCoinValue>(coins.radius.valueFunc).type);
            var error = Assert.ThrowsAny<Exception>(() => Content.Load<CircleRange>("ranges/broken"));
            // The parse error alone would not tell an author which file to open, so the message
            // must carry the content name.
            Assert.Contains("broken", error.Message);
        }
        finally
        {
            // Content.Root is global, so it is reset even when an assertion fails; otherwise later
            // tests would look in the deleted folder.
            Content.Reset();
            Directory.Delete(root, true);
        }
    }
}
