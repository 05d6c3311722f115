/*
 * Covers the sheets command in three stages: choosing subjects from a content folder, refusing
 * unknown names, and drawing real pictures. The first two work on small made-up inputs and draw
 * nothing. The last runs the whole command and decodes the PNG files it wrote, so it needs
 * xvfb-run on the path.
 */
using Engine;
using Workshop.Commands;
using Workshop.Desktop;

namespace Workshop.Tests.Sheets;

public sealed class SheetsCommandTests
{
    static void Write(string root, string path, string text)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void Sheets_picture_each_sigil_species_and_travelled_place_once()
    {
        var root = Directory.CreateTempSubdirectory("runeline-sheets-content").FullName;
        try
        {
            Write(root, "runes/main/spark.yaml", "type: ArtifactSO\nicon: materials/sigils/spark\n");
            Write(root, "runes/system/hidden.yaml", "type: ArtifactSO\n");
            Write(root, "enemies/moth.yaml", "type: SceneObject\n");
            Write(root, "enemies/moth-grown.yaml", "type: SceneObject\n");
            Write(root, "enemies/boss.yaml", "type: SceneObject\n");
            Write(root, "environments/grove.yaml", "type: EnvironmentSO\nbackground: materials/sky\nbossSpec: [bestiary/boss]\n");
            Write(root, "environments/all.yaml", "type: EnvironmentSO\nbossSpec: [bestiary/boss]\n");
            Write(root, "environments/end.yaml", "type: EnvironmentSO\nbackground: materials/sky\n");

            var (runes, species, places) = SheetsCommand.Subjects(root);

            // Only spark counts, as the rune under runes/system is left out.
            Assert.Equal(1, runes);
            // The grown moth gets no entry beside moth, and boss appears once although two
            // environments also name it. The order is alphabetical, not the order of writing.
            Assert.Equal(["enemies/boss", "enemies/moth"], species);
            // Only grove has both a background and a bossSpec; all lacks the first and end lacks
            // the second.
            Assert.Equal(["environments/grove"], places);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Sheets_asked_for_by_a_name_that_is_no_species_place_or_page_are_refused_before_anything_is_pictured()
    {
        List<string> species = ["enemies/lantern-moth"];
        List<string> places = ["environments/lantern-grove"];
        // With a count of 60, sigils-2 is still a page and sigils-3 is past the last one. Names
        // are given without their folder, so enemies/lantern-moth is refused below, and refusals
        // keep the order asked.
        Assert.Empty(SheetsCommand.Unknown(["lantern-moth", "lantern-grove", "sigils", "sigils-2"], 60, species, places));
        Assert.Equal(
            ["lantern-mth", "sigils-3", "sigils-x", "enemies/lantern-moth"],
            SheetsCommand.Unknown(["lantern-mth", "sigils-3", "sigils-x", "enemies/lantern-moth"], 60, species, places)
        );

        // The folder is only named here, not created, so its absence at the end shows that the
        // refusal came before any output.
        var folder = Path.Combine(Path.GetTempPath(), $"runeline-sheets-refused-{Environment.ProcessId}");
        var output = new StringWriter();
        Assert.Equal(2, SheetsCommand.Run(folder, output, ["lantern-moth", "lantern-mth"]));
        Assert.Contains("lantern-mth", output.ToString());
        // The comma matters: a list that wrongly refused both names in the order asked would read
        // "lantern-moth, lantern-mth".
        Assert.DoesNotContain("lantern-moth,", output.ToString());
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Sheets_of_one_species_and_place_show_drawn_pictures()
    {
        // Without xvfb-run the test returns here and counts as passed.
        if (!DesktopProgram.OnPath("xvfb-run"))
            return;
        var folder = Directory.CreateTempSubdirectory("runeline-sheets").FullName;
        try
        {
            var output = new StringWriter();
            var code = SheetsCommand.Run(folder, output, ["lantern-moth", "lantern-grove"]);

            Assert.True(code == 0, output.ToString());
            foreach (
                var file in new[]
                {
                    "sigils-1.png",
                    "species/lantern-moth.png",
                    "species-1.png",
                    "places/lantern-grove.png",
                    "battles/lantern-grove.png",
                }
            )
            {
                var path = Path.Combine(folder, file);
                Assert.True(File.Exists(path), $"{file} was not written:\n{output}");
                // A picture of one flat colour would mean nothing was drawn on it.
                var pixels = ImageLoader.DecodePng(File.ReadAllBytes(path), file, out _, out _);
                var colours = new HashSet<int>();
                // Each pixel takes four bytes, so this samples every 97th pixel and packs its
                // first three bytes into one number, ignoring the fourth.
                for (var p = 0; p < pixels.Length; p += 4 * 97)
                    colours.Add(pixels[p] << 16 | pixels[p + 1] << 8 | pixels[p + 2]);
                Assert.True(colours.Count > 20, $"{file} holds only {colours.Count} colours");
            }
            // The two are species/lantern-moth.png and species-1.png; a third would mean a species
            // nobody asked for was pictured.
            Assert.Equal(2, Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories).Count(f => f.Contains("species")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
