/*
 * Writes small YAML scenes into a temporary content folder, lints them, then instantiates enemies
 * and checks what a BrickFormation drawing turns into: brick positions, the core a brick joins,
 * and its links to groups and power conditions. Linting takes the folder as an argument, while
 * loading resolves addresses through Content.Root, so the tests that instantiate set it first.
 * Three shared brick scenes are written before a test starts. The helpers Brick and Enemy produce
 * the YAML text, and several tests edit that text with Replace or assert line numbers in it, so
 * changing a helper's layout changes what those tests check.
 */
using Engine;
using Runeline;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.Enemies;

public class FormationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test, so the GUID gives each test its
    /// own folder and no test reads files left by another.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "formation-" + Guid.NewGuid().ToString("N"));

    public FormationTests()
    {
        RunelineRuntime.ResetAll();
        Log.ThrowOnHookFailure = true;
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        // The sizes matter to the tests: a pane and a core fill one cell, while the beam is four
        // cells wide, which is how the first test finds it again.
        Write("bricks/pane", Brick("ReflectionBrick", 10, "[1, 1]"));
        Write("bricks/beam", Brick("ReflectionBrick", 10, "[4, 1]"));
        Write("bricks/core", Brick("IndenpendentCoreBrick", 100, "[1, 1]"));
    }

    public void Dispose()
    {
        // The game is reset before its content folder is deleted. A folder that cannot be removed
        // because of an IOException is left behind instead of failing a test that has already
        // passed.
        TestGame.Reset();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
    }

    void Write(string address, string text)
    {
        // An address may contain a slash: "bricks/pane" becomes bricks/pane.yaml under the root,
        // so the parent folder has to exist before the file is written.
        var path = Path.Combine(root, address + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The collider gets the id "shape" and the brick component refers to it as "#shape". The text
    /// ends with a newline, so a test can append further component lines at the same indentation.
    /// The bulb test also replaces the literal "maxHp: 10 }", which depends on this spelling.
    /// </summary>
    static string Brick(string type, float hp, string size) =>
        $"type: SceneObject\ncomponents:\n  - {{ type: RectBrickCollider, id: shape, size: {size} }}\n  - {{ type: {type}, brickCollider: \"#shape\", maxHp: {hp} }}\n";

    static string Enemy(string rows, string extra = "") =>
        "type: SceneObject\n"
        + "components:\n"
        + "  - { type: IndividualEnemy, id: enemy }\n"
        + "  - type: BrickFormation\n"
        + "    enemy: \"#enemy\"\n"
        + extra
        + "    drawing:\n"
        + "      legend: { o: bricks/pane, '=': bricks/beam, C: bricks/core }\n"
        + "      rows: |\n"
        + string.Concat(rows.Split('/').Select(r => "        " + r + "\n"));

    [Fact]
    public void A_drawing_becomes_bricks_one_unit_apart_each_joined_to_its_nearest_core()
    {
        // Two cores, left and right; the middle pane and the beam below it are as far from both and go to
        // the first drawn.
        Write("enemies/pair", Enemy("oCoooCo/...=...", "    coreHp: 40\n"));
        Assert.Empty(ContentLint.Run(root).Errors);

        using var f = new EnemyField();
        Content.Root = root;
        var enemy = SceneObject.Instantiate(Content.Load<SceneObject>("enemies/pair")).GetComponent<IndividualEnemy>()!;

        // Seven bricks in the upper row and the beam below make eight. The coreHp of 40 replaces
        // the 100 in the core's own scene, and the enemy's maximum is the sum over its cores, 2 ×
        // 40 = 80.
        Assert.Equal(8, enemy.bricks.Count);
        Assert.Equal(2, enemy.coreBricks.Count);
        Assert.Equal(80, enemy.maxHp);
        CoreReflectionBrick left = enemy.coreBricks[0],
            right = enemy.coreBricks[1];
        // The drawing is centred on the enemy. In a row of seven the middle is index 3, so the
        // core at index 1 sits at x = -2 units; with two rows, the upper one sits at y = +0.5
        // units.
        Assert.Equal(-2 * ReflectionBrick.SIZE_UNIT, left.Transform.Position.X, 4);
        Assert.Equal(0.5f * ReflectionBrick.SIZE_UNIT, left.Transform.Position.Y, 4);
        Assert.Equal(2 * ReflectionBrick.SIZE_UNIT, right.Transform.Position.X, 4);
        // The left core owns the panes at indices 0 and 2 plus the two ties, the middle pane and
        // the beam. The right core keeps the panes at indices 4 and 6.
        Assert.Equal(4, left.SubBricks.Count);
        Assert.Equal(2, right.SubBricks.Count);
        Assert.All(left.SubBricks, b => Assert.Same(left, b.OwnerCore));
        Assert.All(right.SubBricks, b => Assert.Same(right, b.OwnerCore));
        // The beam is centred at x = 0 too, but in the lower row, so y > 0 singles out the middle
        // pane.
        Assert.Contains(left.SubBricks, b => MathF.Abs(b.Transform.Position.X) < 1e-4f && b.Transform.Position.Y > 0);

        // Only the beam reaches past the grid's cell.
        var beam = enemy.bricks.Single(b => b.brickCollider is RectBrickCollider { size.X: 4 });
        Assert.True(beam.notUseGrid);
        Assert.All(enemy.bricks.Where(b => b != beam), b => Assert.False(b.notUseGrid));
    }

    [Fact]
    public void A_character_missing_from_the_legend_or_a_brick_out_of_reach_of_every_core_is_reported_at_its_line()
    {
        Write("enemies/typo", Enemy("oCo/oxo"));
        Write("enemies/stray", Enemy("oCo/.../..o"));
        Write("enemies/coreless", Enemy("ooo"));
        // The Replace gives the enemy an explicit maxHp of 90 while its single core adds up to 40,
        // a contradiction the lint has to report.
        Write("enemies/overfull", Enemy("oCo", "    coreHp: 40\n").Replace("IndividualEnemy, id: enemy", "IndividualEnemy, id: enemy, maxHp: 90"));

        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
        Assert.Contains(errors, e => e.StartsWith("enemies/typo.yaml:") && e.Contains("line 10, column 2: 'x' is not in the legend"));
        Assert.Contains(errors, e => e.StartsWith("enemies/stray.yaml:") && e.Contains("line 11, column 3: brick 'o' touches no core"));
        // With no core in the drawing, each of the three panes gets an error of its own.
        Assert.Equal(3, errors.Count(e => e.StartsWith("enemies/coreless.yaml:") && e.Contains("touches no core")));
        Assert.DoesNotContain(errors, e => e.StartsWith("enemies/stray.yaml:") && e.Contains("line 9,"));
        Assert.Contains(errors, e => e.StartsWith("enemies/overfull.yaml:") && e.Contains("maxHp 90 differs from its cores' 40"));
    }

    [Fact]
    public void A_pattern_is_placed_itself_at_its_first_cell_so_the_enemys_nodes_can_name_that_brick()
    {
        // The Replace swaps the legend's core entry for K, which points at a node of this same
        // file. That node lies under the inactive child Parts, and the BrickGroup names it as
        // well, so the test can tell the node itself from a copy of it.
        Write(
            "enemies/kept",
            Enemy("oKo.oKo", "    coreHp: 40\n").Replace("C: bricks/core", "K: \"#kept\"")
                + "  - { type: BrickGroup, id: named, onlyAlive: false, bricks: [\"#kept\"] }\n"
                + "children:\n"
                + "  - name: Parts\n"
                + "    active: false\n"
                + "    children:\n"
                + "      - { extends: bricks/core, name: Kept, id: kept }\n"
        );
        Assert.Empty(ContentLint.Run(root).Errors);

        using var f = new EnemyField();
        Content.Root = root;
        var obj = SceneObject.Instantiate(Content.Load<SceneObject>("enemies/kept"));
        var enemy = obj.GetComponent<IndividualEnemy>()!;
        var named = obj.GetComponent<BrickGroup>()!.bricks.Single();

        Assert.Equal(2, enemy.coreBricks.Count);
        Assert.Same(enemy.coreBricks[0], named);
        // An object below the inactive Parts could not be active in the hierarchy, so the placed
        // pattern must have left that parent.
        Assert.True(named.SceneObject.ActiveInHierarchy);
        Assert.Equal(-2 * ReflectionBrick.SIZE_UNIT, named.Transform.Position.X, 4);
        // The second cell draws a copy, with a core group of its own.
        Assert.NotSame(named, enemy.coreBricks[1]);
        // The copy at index 5 owns its neighbours at indices 4 and 6, and shares none of them with
        // the first core.
        Assert.Equal(2, enemy.coreBricks[1].SubBricks.Count);
        Assert.All(enemy.coreBricks, c => Assert.Equal(40, c.maxHp));
    }

    [Fact]
    public void The_powers_of_a_drawn_brick_answer_to_the_condition_of_their_own_enemy_copy()
    {
        // A bulb is a plain brick whose brickPowers list names a trigger power. The power is
        // appended as a further component of the same scene.
        Write(
            "bricks/bulb",
            Brick("ReflectionBrick", 10, "[1, 1]").Replace("maxHp: 10 }", "maxHp: 10, brickPowers: [\"#turn\"] }")
                + "  - { type: TriggerBrickPower, id: turn, triggerInterval: 2 }\n"
        );
        // The YAML is cut in two so that each enemy can put its own powerConditions line between
        // the formation's enemy reference and its drawing.
        const string head =
            "type: SceneObject\ncomponents:\n  - { type: IndividualEnemy, id: enemy }\n  - { type: ManaThresholdPowerCondition, id: full }\n"
            + "  - type: BrickFormation\n    enemy: \"#enemy\"\n";
        const string drawing =
            "    drawing:\n      legend: { o: bricks/pane, b: bricks/bulb, C: bricks/core }\n      rows: |\n        bCb\n        ooo\n";
        Write("enemies/hourglass", head + "    powerConditions: { b: \"#full\" }\n" + drawing);
        // Both keys are wrong in different ways: 'o' is in the legend but its pane has no power,
        // and 'x' is not in the legend.
        Write("enemies/powerless", head + "    powerConditions: { o: \"#full\", x: \"#full\" }\n" + drawing);

        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
        Assert.DoesNotContain(errors, e => e.StartsWith("enemies/hourglass.yaml:"));
        Assert.Contains(errors, e => e.StartsWith("enemies/powerless.yaml:") && e.Contains("powerConditions 'o': the brick carries no power"));
        Assert.Contains(errors, e => e.StartsWith("enemies/powerless.yaml:") && e.Contains("powerConditions 'x': the legend has no such brick"));

        using var f = new EnemyField();
        Content.Root = root;
        var template = Content.Load<SceneObject>("enemies/hourglass");
        var first = SceneObject.Instantiate(template).GetComponent<IndividualEnemy>()!;
        var second = SceneObject.Instantiate(template).GetComponent<IndividualEnemy>()!;
        foreach (var enemy in new[] { first, second })
        {
            var condition = Assert.Single(enemy.powerCondition);
            Assert.Same(enemy.SceneObject.GetComponent<ManaThresholdPowerCondition>(), condition);
            var powers = enemy.bricks.SelectMany(b => b.BrickPowers).ToList();
            // The drawing holds two bulbs with one power each, and the panes add none. Both powers
            // must point to the condition component on their own enemy, not to the template's or
            // the other copy's.
            Assert.Equal(2, powers.Count);
            Assert.All(powers, p => Assert.Same(condition, p.PowerCondition));
        }
        Assert.NotSame(first.powerCondition[0], second.powerCondition[0]);
    }

    [Fact]
    public void Each_copy_of_an_enemy_builds_its_pattern_bricks_against_its_own_groups_and_conditions()
    {
        // The 'P' bricks come from a switched-off child of the enemy, whose power names the enemy's own
        // condition; every 'P' brick joins the enemy's group.
        Write(
            "enemies/patterned",
            "type: SceneObject\n"
                + "components:\n"
                + "  - { type: IndividualEnemy, id: enemy, powerCondition: [\"#shell\"] }\n"
                + "  - { type: BrickGroup, id: joints }\n"
                + "  - { type: WeaknessPowerCondition, id: shell, weaknessGroup: \"#joints\", breakShellTime: 3 }\n"
                + "  - type: BrickFormation\n"
                + "    enemy: \"#enemy\"\n"
                + "    groups: { P: \"#joints\" }\n"
                + "    drawing:\n"
                + "      legend: { o: bricks/pane, C: bricks/core, P: \"#plate\" }\n"
                + "      rows: |\n"
                + "        PoCoP\n"
                + "children:\n"
                + "  - extends: bricks/pane\n"
                + "    name: Plate\n"
                + "    id: plate\n"
                + "    active: false\n"
                + "    components:\n"
                + "      - { type: ReflectionBrick, brickPowers: [\"#held\"] }\n"
                + "      - { type: PassiveBrickPower, id: held, powerCondition: \"#shell\" }\n"
        );
        // The '~' is YAML's null. The key 'x' has no entry in the legend, so the lint must name
        // it.
        Write("enemies/misgrouped", Enemy("oCo", "    groups: { x: ~ }\n"));
        var errors = ContentLint.Run(root).Errors.Select(e => e.ToString()).ToList();
        Assert.DoesNotContain(errors, e => e.StartsWith("enemies/patterned.yaml:"));
        Assert.Contains(errors, e => e.StartsWith("enemies/misgrouped.yaml:") && e.Contains("groups 'x'"));

        using var f = new EnemyField();
        Content.Root = root;
        var template = Content.Load<SceneObject>("enemies/patterned");
        var first = SceneObject.Instantiate(template).GetComponent<IndividualEnemy>()!;
        var second = SceneObject.Instantiate(template).GetComponent<IndividualEnemy>()!;
        foreach (var enemy in new[] { first, second })
        {
            // Single also proves that the condition is listed once, although the enemy and the
            // plates' powers both name it.
            var shell = Assert.IsType<WeaknessPowerCondition>(Assert.Single(enemy.powerCondition));
            var plates = enemy.bricks.Where(b => b.SceneObject.Name == "Plate").ToList();
            Assert.Equal(2, plates.Count);
            // The pattern node is written with active: false, yet both plates drawn from it must
            // come out switched on.
            Assert.All(plates, p => Assert.True(p.SceneObject.ActiveInHierarchy));
            Assert.All(plates, p => Assert.Same(shell, p.BrickPowers[0].PowerCondition));
            // This compares order as well as content: the group holds exactly this copy's two
            // plates, in the order of the enemy's brick list.
            Assert.Equal(plates, shell.weaknessGroup!.bricks);
        }
        Assert.NotSame(first.powerCondition[0], second.powerCondition[0]);
    }
}
