/*
 * Checks the lint run, which goes through a whole content folder and gathers its errors in a
 * report instead of throwing at the first. The tests cover a folder without errors, a folder with
 * one mistake in each of several files, and the rule that linting leaves the running game's
 * content root and loaded objects alone.
 */
namespace Engine.Tests.Content;

public class LintTests : IDisposable
{
    public LintTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(LintTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    [Fact]
    public void The_kept_fixtures_lint_clean()
    {
        var report = ContentLint.Run(ContentFolder.Fixtures());
        Assert.Empty(report.Errors);
        // An empty error list would also come from a run that read nothing, so the number of files
        // is checked too.
        Assert.Equal(9, report.Files);
    }

    [Fact]
    public void Lint_reports_every_error_of_every_file_once_including_templates_that_fail_to_copy()
    {
        using var folder = new ContentFolder(
            ("a.yaml", "type: Chain\nlinkz: 1\ntarget: b\n"),
            ("b.yaml", "type: Burst\nspred: Ring\n"),
            ("c.yaml", "type: [\n"),
            ("d.yaml", "type: SceneObject\ncomponents:\n  - type: Fragile\n"),
            ("scenes/build.yaml", "type: BuildList\nscenes: [scenes/boot]\n"),
            ("ok.yaml", "type: Range\n")
        );
        var lines = ContentLint.Run(folder.Root).Errors.Select(e => e.ToString()).ToList();
        // Six files give five errors, as ok.yaml has none. File a refers to b, so b is reached
        // twice, by itself and through a, but its mistake may be listed only once. The YAML of d
        // is well formed; its error appears only when the template is copied.
        Assert.Equal(5, lines.Count);
        Assert.Contains("a.yaml:2: unknown field 'linkz' on Chain (did you mean 'links'?)", lines);
        Assert.Single(lines, l => l.StartsWith("b.yaml:2: unknown field 'spred'"));
        Assert.Contains(lines, l => l.StartsWith("c.yaml:2: bad YAML"));
        Assert.Contains(lines, l => l.StartsWith("d.yaml: making 'd' failed") && l.Contains("cracked on creation"));
        Assert.Contains(lines, l => l.StartsWith("scenes/build.yaml: the build list names 'scenes/boot'"));
    }

    [Fact]
    public void Lint_leaves_the_game_s_content_folder_as_it_was()
    {
        using var folder = new ContentFolder(("x.yaml", "type: Range\n"));
        // Has to follow the creation of the folder, which points the root at itself.
        Engine.Content.Root = ContentFolder.Fixtures();
        var rune = Engine.Content.Load<Rune>("runes/ember/cinder-burst");
        ContentLint.Run(folder.Root);
        Assert.Equal(ContentFolder.Fixtures(), Engine.Content.Root);
        Assert.Same(rune, Engine.Content.Load<Rune>("runes/ember/cinder-burst"));
    }
}
