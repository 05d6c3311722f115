/*
 * Runs ContentReach over small temporary folders and checks which addresses it visits, which file
 * holds each class, and what it does with a file that fails. The walk starts from the given
 * addresses and from files carrying a given label.
 */
namespace Engine.Tests.Content;

public class ReachTests : IDisposable
{
    public ReachTests()
    {
        EngineHost.ResetAll();
        ContentTypes.Register(typeof(ReachTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    [Fact]
    public void The_walk_follows_references_texts_components_and_children_and_counts_each_class_where_its_file_holds_it()
    {
        // The chain runs from start to art/sigil by a plain text, to effects/burst by a reference,
        // and on to ranges/wide. Nothing names spare, so it must be missing from the report.
        using var folder = new ContentFolder(
            ("start.yaml", "type: Rune\nicon: art/sigil\neffect: { type: Chain, target: effects/burst }\n"),
            ("effects/burst.yaml", "type: Burst\nrange: ranges/wide\n"),
            ("ranges/wide.yaml", "type: Range\nradius: 3\n"),
            ("art/sigil.yaml", "type: SceneObject\nchildren:\n  - name: Eye\n    components: [{ type: Health }]\n"),
            ("spare.yaml", "type: Range\n"),
            ("labelled/one.yaml", "type: Rune\nlabels: [labelled]\n")
        );

        // Nothing refers to labelled/one either; only its label brings it in.
        var report = ContentReach.Run(folder.Root, ["start"], ["labelled"]);

        Assert.Empty(report.Errors);
        Assert.Equal(["art/sigil", "effects/burst", "labelled/one", "ranges/wide", "start"], report.Addresses);
        Assert.Equal(["labelled/one", "start"], report.Holders[typeof(Rune)]);
        // The Chain is written inline and has no address of its own, so it counts under the file
        // around it.
        Assert.Equal(["start"], report.Holders[typeof(Chain)]);
        Assert.Equal(["effects/burst"], report.Holders[typeof(Burst)]);
        Assert.Equal(["ranges/wide"], report.Holders[typeof(Range)]);
        // A component on a child of a template reached through a text.
        Assert.Equal(["art/sigil"], report.Holders[typeof(Health)]);
        Assert.IsType<Rune>(report.Roots["start"]);
    }

    [Fact]
    public void A_file_that_fails_to_load_is_reported_and_the_rest_is_walked()
    {
        using var folder = new ContentFolder(
            ("start.yaml", "type: Rune\ntags: [broken, ranges/wide]\n"),
            ("broken.yaml", "type: Rune\nicon: [\n"),
            ("ranges/wide.yaml", "type: Range\n")
        );

        // The broken address comes first in the tags, so ranges/wide is found only if the walk
        // carries on past the failure.
        var report = ContentReach.Run(folder.Root, ["start"]);

        Assert.NotEmpty(report.Errors);
        Assert.Contains("ranges/wide", report.Addresses);
    }
}
