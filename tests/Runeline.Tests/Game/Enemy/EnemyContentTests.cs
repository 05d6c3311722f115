/*
 * Runs the content linter over enemy files and checks which errors it reports. One test lints the
 * content folder kept beside the test sources, and the others write small YAML files into the
 * scratch root from the base class and lint that. Enemy types are registered in the constructor,
 * before a test needs the linter to resolve their names.
 */
using System.Runtime.CompilerServices;
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

public class EnemyContentTests : ScratchContentTests
{
    public EnemyContentTests()
        : base("enemy-lint-")
    {
        ContentTypes.Register(typeof(EnemyManager).Assembly);
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so callers
    /// must pass nothing. The sources must still be at that path when the test runs.
    /// </summary>
    static string TestContent([CallerFilePath] string file = "") => Path.Combine(Path.GetDirectoryName(file)!, "Content");

    [Fact]
    public void The_test_formation_and_its_species_lint_clean()
    {
        Assert.Empty(ContentLint.Run(TestContent()).Errors);
    }

    [Fact]
    public void A_boss_phase_without_a_formation_is_reported_with_its_index()
    {
        // Phases are counted from zero. The first names a formation and the second has an empty
        // list, so the error must speak of phase 1 and not of phase 0.
        Directory.CreateDirectory(Path.Combine(root, "enemies"));
        File.WriteAllText(
            Path.Combine(root, "enemies", "hollow-boss.yaml"),
            "type: SceneObject\ncomponents:\n  - type: PhaseEnemy\n    phaseSelectEnemys:\n      - enemyList: [enemies/lantern]\n      - enemyList: []\n"
        );
        File.WriteAllText(
            Path.Combine(root, "enemies", "lantern.yaml"),
            "type: SceneObject\ncomponents:\n  - { type: IndividualEnemy, maxHp: 10 }\n"
        );
        var errors = Lint();
        Assert.Contains(errors, e => e.Contains("hollow-boss") && e.Contains("phase 1"));
        Assert.DoesNotContain(errors, e => e.Contains("phase 0"));
    }

    // A core walled in stone that nothing breaks, with glass in the doorway: a ball needs a door two cells wide.
    [Theory]
    [InlineData("sssss|s.C.s|s...s|ss.ss", true)]
    [InlineData("sssss|s.C.s|s...s|sgsgs", true)]
    [InlineData("sssss|s.C.s|s...s|sg.gs", false)]
    [InlineData("sssss|s.C.s|s...s|s..ss", false)]
    [InlineData("sssss|s.C.s|s...s|sgggs", false)]
    [InlineData("s.s.s|.sCs.|s.s.s", true)]
    public void A_core_behind_unbreakable_bricks_needs_a_door_two_cells_wide(string rows, bool walled)
    {
        Directory.CreateDirectory(Path.Combine(root, "enemies"));
        Directory.CreateDirectory(Path.Combine(root, "bricks"));
        // Stone has endless hit points and a damage ratio of 0, which makes it the wall. Glass
        // below has 30 hit points, so its cells can be opened.
        File.WriteAllText(
            Path.Combine(root, "bricks", "stone.yaml"),
            "type: SceneObject\ncomponents:\n  - { type: RectBrickCollider, id: shape, size: [1, 1] }\n  - { type: ReflectionBrick, brickCollider: \"#shape\", maxHp: .inf, hpDamageRatio: 0 }\n"
        );
        File.WriteAllText(
            Path.Combine(root, "bricks", "glass.yaml"),
            "type: SceneObject\ncomponents:\n  - { type: RectBrickCollider, id: shape, size: [1, 1] }\n  - { type: ReflectionBrick, brickCollider: \"#shape\", maxHp: 30 }\n"
        );
        File.WriteAllText(
            Path.Combine(root, "bricks", "core.yaml"),
            "type: SceneObject\ncomponents:\n  - { type: RectBrickCollider, id: shape, size: [1, 1] }\n  - { type: IndenpendentCoreBrick, brickCollider: \"#shape\", maxHp: 100 }\n"
        );
        // The eight spaces put the drawing deeper than the "rows" key, as a YAML block needs. Less
        // indentation would end the block and spoil the file.
        var drawn = string.Concat(rows.Split('|').Select(r => "        " + r + "\n"));
        File.WriteAllText(
            Path.Combine(root, "enemies", "vault.yaml"),
            "type: SceneObject\ncomponents:\n  - { type: IndividualEnemy, id: enemy, maxHp: 100 }\n  - type: BrickFormation\n    enemy: \"#enemy\"\n    drawing:\n      legend: { s: bricks/stone, g: bricks/glass, C: bricks/core }\n      rows: |\n"
                + drawn
        );
        var errors = Lint();
        // A bottom row of "ss.ss" leaves one open cell and is reported, while "s..ss" leaves two
        // and is not. Glass counts as open, so "sg.gs" is a door of three, but "sgsgs" is two
        // single doors. In the last case the core is open only at its corners, which does not
        // count.
        Assert.Equal(walled, errors.Any(e => e.Contains("vault") && e.Contains("two cells wide")));
    }
}
