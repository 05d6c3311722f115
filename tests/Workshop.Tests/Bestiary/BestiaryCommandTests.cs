/*
 * Checks a whole run of BestiaryCommand over a tiny content tree, and the rounding done by its F1.
 * The first test writes brick, enemy and species files under a temporary root, calls Run, then
 * reads its messages and the SVG it leaves in art/bestiary. The files refer to one another by path
 * without extension: species to enemy, boss to faces, face to bricks.
 */
using System.Text.RegularExpressions;
using Engine;
using Workshop.Commands;

namespace Workshop.Tests.Bestiary;

[Collection(Autoplay.ShippedGameCollection.Name)]
public sealed class BestiaryCommandTests
{
    static void Write(string root, string path, string text)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    static int Count(string svg, string pattern) => Regex.Matches(svg, pattern).Count;

    /// <summary>
    /// A boss of three faces has no bricks of its own: its picture is its first face, whose heart is a core by
    /// its kind, not by its name, and whose glass panes read dimmer than its stone ones. A species whose enemy
    /// draws nothing gets no picture.
    /// </summary>
    [Fact]
    public void A_boss_made_of_faces_is_pictured_as_its_first_face_with_every_core_a_star()
    {
        var root = Directory.CreateTempSubdirectory("runeline-bestiary-content").FullName;
        try
        {
            // Stone and glass share one component type, so only their name and path can set their
            // shades apart.
            Write(root, "bricks/stone.yaml", "type: SceneObject\nname: Stone\ncomponents: [{ type: ReflectionBrick }]\n");
            Write(root, "bricks/glass.yaml", "type: SceneObject\nname: Pane\ncomponents: [{ type: ReflectionBrick }]\n");
            Write(root, "bricks/heart.yaml", "type: SceneObject\nname: Heart\ncomponents: [{ type: IndenpendentCoreBrick }]\n");
            // Each | parts two rows, and a dot is an empty cell. The first face holds 4 s, 3 g and
            // 1 H; the second holds 5 s, no g and 1 H, so the counts below would differ if it were
            // drawn instead or as well. The eight spaces keep the rows inside the YAML block.
            foreach (var (face, rows) in new[] { ("first", "sgs|gHg|s.s"), ("second", "sss|sHs") })
                Write(
                    root,
                    $"enemies/{face}.yaml",
                    "type: SceneObject\ncomponents:\n  - { type: IndividualEnemy, id: enemy }\n  - type: BrickFormation\n    enemy: \"#enemy\"\n"
                        + "    drawing:\n      legend: { s: bricks/stone, g: bricks/glass, H: bricks/heart }\n      rows: |\n"
                        + string.Concat(rows.Split('|').Select(r => $"        {r}\n"))
                );
            Write(
                root,
                "enemies/regent.yaml",
                "type: SceneObject\ncomponents:\n  - type: PhaseEnemy\n    phaseSelectEnemys:\n"
                    + "      - enemyList: [enemies/first]\n      - enemyList: [enemies/second]\n"
            );
            Write(root, "enemies/wisp.yaml", "type: SceneObject\ncomponents: [{ type: IndividualEnemy }]\n");
            Write(root, "bestiary/regent.yaml", "type: EnemySpecies\nenemyByDiffculty:\n  - enemyNameList: [enemies/regent]\n");
            Write(root, "bestiary/wisp.yaml", "type: EnemySpecies\nenemyByDiffculty:\n  - enemyNameList: [enemies/wisp]\n");
            var output = new StringWriter();

            var code = BestiaryCommand.Run(root, output);

            // A species without a drawing is named in the output but does not fail the run.
            Assert.Equal(0, code);
            Assert.Contains("wisp: no brick drawing found", output.ToString());
            Assert.False(File.Exists(Path.Combine(root, "art/bestiary/wisp.svg")));
            var svg = File.ReadAllText(Path.Combine(root, "art/bestiary/regent.svg"));
            Assert.Contains("<!-- Regent:", svg);
            // The eight cells of the first face: four stone, three glass, one heart.
            Assert.Equal(4, Count(svg, "fill-opacity=\"0.9\""));
            Assert.Equal(3, Count(svg, "fill-opacity=\"0.55\""));
            Assert.Equal(1, Count(svg, "<path "));
        }
        finally
        {
            // Content is shared by the process, so it is reset even after a failed assertion.
            Content.Reset();
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// 0.25 and 0.75 are exact in binary, so they are true ties and go to the even digit. 0.15 is
    /// stored slightly below its decimal value and 10.05 slightly above, so they go down and up. A
    /// small negative keeps its sign, and 127.96 carries into the whole part.
    /// </summary>
    [Theory]
    [InlineData(0.25, "0.2")]
    [InlineData(0.75, "0.8")]
    [InlineData(0.15, "0.1")]
    [InlineData(10.05, "10.1")]
    [InlineData(-0.04, "-0.0")]
    [InlineData(127.96, "128.0")]
    public void Numbers_are_rounded_from_their_exact_value_with_ties_to_even(double value, string written)
    {
        Assert.Equal(written, BestiaryCommand.F1(value));
    }
}
