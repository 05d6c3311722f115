/*
 * Runs the census command over the shipped content and over a tiny content folder written for one
 * test, then reads its printed report back as text. Expected totals are counted from the YAML
 * files on disk, so adding content needs no edit here, while rewording a heading or a total in the
 * report does. Sections are cut out by skipping to a heading and taking the lines after it that
 * are indented by two spaces.
 */
using System.Text.RegularExpressions;
using Workshop.Commands;

namespace Workshop.Tests.Census;

/// <summary>
/// Test classes that share a collection name do not run in parallel with one another.
/// </summary>
[Collection(Autoplay.ShippedGameCollection.Name)]
public sealed class CensusCommandTests
{
    /// <summary>
    /// For "runes" the slice starts at index 7, just past "runes: ". Single throws when the label
    /// is missing or printed twice, so either case fails the test.
    /// </summary>
    static int Count(string line, string[] lines) =>
        int.Parse(lines.Single(l => l.StartsWith(line + ": ", StringComparison.Ordinal))[(line.Length + 2)..]);

    static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(Path.Combine(AutoplayCommand.FindContent()!, folder), "*.yaml", SearchOption.AllDirectories);

    [Fact]
    public void The_census_of_the_shipped_game_reaches_every_rune_species_and_ball_and_ends_with_the_classes_in_play()
    {
        var output = new StringWriter();

        var exit = CensusCommand.Run(null, output);

        // Trimming the end drops the final newline, which makes lines[^1] the closing total
        // instead of an empty string.
        var lines = output.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        Assert.Equal(0, exit);
        var total = Regex.Match(lines[^1], @"^(\d+) of (\d+) classes used$");
        Assert.True(total.Success, lines[^1]);
        Assert.True(int.Parse(total.Groups[1].Value) <= int.Parse(total.Groups[2].Value));

        // Every rune on offer, every journal entry and every ball is something a player can meet.
        // The first-run lesson's own gentle runes count as well.
        var runes = Files("runes").Count(f => !f.Replace('\\', '/').Contains("/runes/system/")) + Files("tutorial/runes").Count();
        Assert.Equal(runes, Count("runes", lines));
        Assert.Equal(Files("bestiary").Count(), Count("species", lines));
        // Files are picked by their text, so a YAML file in the folder without that type line is
        // not expected in the count.
        Assert.Equal(Files("balls").Count(f => File.ReadAllText(f).Contains("type: MagicBallSetting")), Count("balls", lines));

        // The ball, the launcher and the flow's screens are in play; nothing exempted is a misspelt class.
        var unused = lines.SkipWhile(l => l != "held by no content a player reaches:").Skip(1).TakeWhile(l => l.StartsWith("  ")).ToList();
        Assert.DoesNotContain("  MainReflectionBall", unused);
        Assert.DoesNotContain("  ArtifactSO", unused);
        // Every shipped achievement is listed with what reports it, and the silent ones are named again.
        var listed = lines
            .SkipWhile(l => l != "achievements and what reports them:")
            .Skip(1)
            .TakeWhile(l => l.StartsWith("  "))
            .Select(l => l.Trim().Split(':')[0])
            .ToList();
        var achievements = Files("achievements").Count();
        Assert.Equal(achievements, listed.Count);
        Assert.Contains("ach_ans_name", listed);
        // When the heading is not printed, SkipWhile runs off the end and this is 0, so the
        // summary must then report all achievements.
        var silent = lines.SkipWhile(l => l != "achievements that nothing reports:").Skip(1).TakeWhile(l => l.StartsWith("  ")).Count();
        var reported = Regex.Match(lines.Single(l => l.EndsWith(" reported", StringComparison.Ordinal)), @"^achievements: (\d+) of (\d+) reported$");
        Assert.True(reported.Success);
        Assert.Equal(achievements, int.Parse(reported.Groups[2].Value));
        Assert.Equal(achievements - silent, int.Parse(reported.Groups[1].Value));

        var game = typeof(Runeline.GameManager).Assembly;
        // Exemptions are matched by simple type name, so renaming or deleting an exempted class in
        // the game's assembly fails here until the list follows.
        foreach (var name in CensusCommand.Exempt.Keys)
            Assert.Contains(game.GetTypes(), t => t.Name == name);
        // Nothing on that list is in play already.
        Assert.DoesNotContain(lines, l => l.StartsWith("left out by design, yet held", StringComparison.Ordinal));
    }

    [Fact]
    public void A_class_left_out_by_design_that_content_holds_is_named_as_out_of_date_and_still_not_counted()
    {
        var dir = Directory.CreateTempSubdirectory("census").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "scenes"));
            // The build list names scenes/one, and that scene holds the exempted component, which
            // is how the census comes to reach it.
            File.WriteAllText(Path.Combine(dir, "scenes", "build.yaml"), "type: BuildList\nscenes: [scenes/one]\n");
            File.WriteAllText(
                Path.Combine(dir, "scenes", "one.yaml"),
                "type: SceneDefinition\nroots:\n  - name: Aid\n    components: [{ type: DisableWithDebug }]\n"
            );
            var output = new StringWriter();

            CensusCommand.Run(dir, output);

            var lines = output.ToString().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
            // The heading is matched by its start only, so the rest of its wording may change
            // freely.
            var stale = lines
                .SkipWhile(l => !l.StartsWith("left out by design, yet held", StringComparison.Ordinal))
                .Skip(1)
                .TakeWhile(l => l.StartsWith("  "))
                .ToList();
            Assert.Equal(["  DisableWithDebug"], stale);
            var unused = lines.SkipWhile(l => l != "held by no content a player reaches:").Skip(1).TakeWhile(l => l.StartsWith("  ")).ToList();
            Assert.DoesNotContain("  DisableWithDebug", unused);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
