/*
 * Checks what an author is told when content is wrong: the file, the line, the message and the
 * nearest valid name. Each test writes small YAML files to a temporary folder, loads one by
 * address and reads the errors carried by the ContentException. The node and component classes
 * named in the YAML come from this test assembly, which the constructor registers after resetting
 * the engine. The tests also cover mistakes spread over several files by extends, and a load that
 * is tried again after a failure.
 */
namespace Engine.Tests.Content;

public class ErrorTests : IDisposable
{
    public ErrorTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(ErrorTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    /// <summary>
    /// Creating the folder also points Content.Root at it, so the address is looked up among the
    /// files passed in. Loading as object accepts whatever the root node turns out to be, which
    /// leaves only the mistakes in the files to fail the load. If the load succeeds, Assert.Throws
    /// fails the test.
    /// </summary>
    static IReadOnlyList<ContentError> ErrorsOf(string address, params (string, string)[] files)
    {
        using var folder = new ContentFolder(files);
        var e = Assert.Throws<ContentException>(() => Engine.Content.Load<object>(address));
        return e.Errors;
    }

    public static TheoryData<string, string, string> Mistakes =>
        new()
        {
            { "type: Brust\ndamage: 2\n", "a.yaml:1:", "unknown type 'Brust' (did you mean 'Burst'?)" },
            { "type: Burst\ndamgae: 2\n", "a.yaml:2:", "unknown field 'damgae' on Burst (did you mean 'damage'?)" },
            {
                "type: Burst\nnext: \"#ech\"\nchildren:\n  - { type: Chain, id: echo }\n",
                "a.yaml:2:",
                "no id 'ech' in this file (did you mean 'echo'?)"
            },
            { "type: Burst\nrange: ranges/smal-blast\n", "a.yaml:2:", "nothing at address 'ranges/smal-blast' (did you mean 'ranges/small-blast'?)" },
            { "type: Burst\nrange: \"#me\"\nid: me\n", "a.yaml:2:", "'#me' is a Burst, not a Range" },
            { "type: Burst\nnext: { type: Range }\n", "a.yaml:2:", "'Range' is not an Effect" },
            { "type: Burst\nnext: { damage: 1 }\n", "a.yaml:2:", "this node needs 'type:' naming a kind of Effect" },
            { "type: Burst\ndamage: lots\n", "a.yaml:2:", "expected a number, not 'lots'" },
            { "type: Burst\nspread: Rnig\n", "a.yaml:2:", "'Rnig' is not a Spread (did you mean 'Ring'?)" },
            { "type: Burst\ntint: red\n", "a.yaml:2:", "'red' is not a colour" },
            { "type: Burst\noffset: [1, 2, 3]\n", "a.yaml:2:", "a Vector2 has 2 numbers" },
            { "type: Burst\ncounts: [1, x]\n", "a.yaml:2:", "expected a whole number, not 'x'" },
            { "type: Burst\nrange: ../secrets\n", "a.yaml:2:", "leaves the content folder" },
            { "type: Burst\n  damage: [1\n", "a.yaml:2:", "bad YAML" },
            { "type: Burst\ndamage: 1\ndamage: 2\n", "a.yaml:3:", "bad YAML" },
            { "", "a.yaml:1:", "the file is empty" },
            { "type: Twin\n", "a.yaml:1:", "ambiguous: write one of Engine.Tests.Content.Other.Twin, Engine.Tests.Content.Twin" },
            { "type: Cursed\n", "a.yaml:", "reading failed: InvalidOperationException: cursed" },
            { "type: Burst\nextends: a\n", "a.yaml:2:", "'a' extends itself through a cycle" },
            { "type: SceneObject\ncomponents:\n  - type: Transform\n", "a.yaml:3:", "an object's transform is set with position" },
            { "type: SceneObject\nchildern: []\n", "a.yaml:2:", "unknown key 'childern' on an object (did you mean 'children'?)" },
            {
                "type: SceneObject\ncomponents:\n  - type: Health\n    onDeath:\n      - { target: \"#x\", method: Dei }\nid: x\n",
                "a.yaml:5:",
                "no method 'Dei' without parameters on object 'a' or its components (did you mean 'Die'?)"
            },
            {
                "type: SceneObject\ncomponents:\n  - type: Health\n    onDeath: [{ target: \"#x\", method: Heal, argument: lots }]\nid: x\n",
                "a.yaml:4:",
                "'lots' does not fit Heal's whole number"
            },
        };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_reported_with_file_line_and_the_nearest_valid_name(string yaml, string where, string message)
    {
        // The second file gives 'ranges/smal-blast' a near neighbour to suggest; without it that
        // row could not get its "did you mean".
        var errors = ErrorsOf("a", ("a.yaml", yaml), ("ranges/small-blast.yaml", "type: Range\n"));
        // One matching error is enough, so a row still passes when its mistake causes further
        // errors.
        Assert.Contains(errors, e => e.ToString().StartsWith(where) && e.Message.Contains(message));
    }

    [Fact]
    public void Every_error_of_a_load_is_reported_not_just_the_first()
    {
        // The wrong lines are 2 (unknown field), 3 (unknown id), 4 (unknown address) and 6
        // (unknown type), while 1 and 5 are valid. The comparison is exact, so a missing, repeated
        // or extra error fails it. The lines are sorted first because the order of reporting is
        // not part of the rule.
        var errors = ErrorsOf("a", ("a.yaml", "type: Burst\ndamgae: 1\nnext: \"#nope\"\nrange: missing/range\nchildren:\n  - { type: Chane }\n"));
        Assert.Equal(new[] { 2, 3, 4, 6 }, errors.Select(e => e.Line).OrderBy(l => l));
    }

    [Fact]
    public void A_mistake_in_an_extended_file_names_that_file()
    {
        var errors = ErrorsOf("child", ("base.yaml", "type: Burst\n\nspred: Ring\n"), ("child.yaml", "type: Burst\nextends: base\ndamage: 2\n"));
        Assert.Contains(errors, e => e.ToString().StartsWith("base.yaml:3: unknown field 'spred'"));
        // The same rule for a scene object, where the mistake sits inside a component of the base.
        var inObject = ErrorsOf(
            "child",
            ("base.yaml", "type: SceneObject\ncomponents:\n  - type: Glow\n    strenght: 1\n"),
            ("child.yaml", "type: SceneObject\nextends: base\n")
        );
        Assert.Contains(inObject, e => e.ToString().StartsWith("base.yaml:4: unknown field 'strenght'"));

        // Merged parts: each mistake is reported where it was written.
        var merged = ErrorsOf(
            "child",
            (
                "base.yaml",
                "type: SceneObject\ncomponents:\n  - { type: Glow, strenght: 1 }\n  - { type: Health }\nchildren:\n  - name: Eye\n    components: [{ type: Health, hq: 2 }]\n"
            ),
            (
                "child.yaml",
                "type: SceneObject\nextends: base\ncomponents:\n  - { type: Health, pp: 2 }\nchildren:\n  - name: Eye\n    components: [{ type: Glow, strengh: 1 }]\n"
            )
        );
        Assert.Contains(merged, e => e.ToString().StartsWith("base.yaml:3: unknown field 'strenght'"));
        Assert.Contains(merged, e => e.ToString().StartsWith("child.yaml:4: unknown field 'pp'"));
        Assert.Contains(merged, e => e.ToString().StartsWith("base.yaml:7: unknown field 'hq'"));
        Assert.Contains(merged, e => e.ToString().StartsWith("child.yaml:7: unknown field 'strengh'"));
    }

    [Fact]
    public void A_failed_load_is_not_cached_and_loads_once_mended()
    {
        using var folder = new ContentFolder(("a.yaml", "type: Chain\nlinks: many\n"));
        // The same address is loaded twice with no reset between, so the second load succeeds only
        // if nothing of the failed one is kept.
        Assert.Throws<ContentException>(() => Engine.Content.Load<Chain>("a"));
        Assert.False(Engine.Content.IsLoaded("a"));
        folder.Write("a.yaml", "type: Chain\nlinks: 4\n");
        Assert.Equal(4, Engine.Content.Load<Chain>("a").links);
    }

    [Fact]
    public void The_error_message_is_the_author_s_lines_without_a_stack_trace()
    {
        var e = Assert.Throws<ContentException>(() =>
        {
            using var folder = new ContentFolder(("a.yaml", "type: Chain\nlinkz: 1\n"));
            Engine.Content.Load<Chain>("a");
        });
        // Comparing the whole text, not a part of it, is what shows that no stack trace or
        // exception name is added.
        Assert.Equal("a.yaml:2: unknown field 'linkz' on Chain (did you mean 'links'?)", e.ToString());
    }

    [Fact]
    public void A_full_type_name_picks_one_of_two_classes_that_share_a_short_name()
    {
        // The short name 'Twin' alone is refused as ambiguous in the table of mistakes; the
        // namespace in front settles which class is made.
        using var folder = new ContentFolder(("t.yaml", "type: Engine.Tests.Content.Other.Twin\nweight: 2\n"));
        Assert.Equal(2, Engine.Content.Load<Other.Twin>("t").weight);
    }
}
