/*
 * Writes small YAML content trees to a scratch folder and checks which errors Lint reports for
 * them. The tests cover species that name enemy templates, whole travel routes held by an
 * EnemyManager, and the default enemy of an AssetLoadManager. WriteRoute lays down a complete
 * route from a list of moon phases, and a test then spoils one aspect of it, either through its
 * arguments or by writing one of its files again before calling Lint.
 */
using Engine;
using Runeline;

namespace Runeline.Tests.Game.Enemies;

public class ContentCheckTests : ScratchContentTests
{
    public ContentCheckTests()
        : base("route-lint-")
    {
        // The YAML refers to components and assets by type name, so the game's types and those of
        // this test assembly are registered before any test runs Lint.
        ContentTypes.Register(typeof(EnemyManager).Assembly);
        ContentTypes.Register(typeof(ContentCheckTests).Assembly);
    }

    const string Enemy = "type: SceneObject\ncomponents:\n  - type: DummyEnemy\n";

    /// <summary>
    /// Builds a species with a single difficulty entry that holds all the given names; called
    /// without names it would give an empty list.
    /// </summary>
    static string Species(params string[] names) =>
        "type: EnemySpecies\nnameKey: enemy_x\nenemyByDiffculty:\n  - enemyNameList: [" + string.Join(", ", names) + "]\n";

    [Fact]
    public void Species_naming_missing_templates_or_no_templates_are_reported_where_they_are_written()
    {
        Write("enemies/moth", Enemy);
        Write("bestiary/good", Species("enemies/moth"));
        Write("bestiary/typo", Species("enemies/moth", "enemies/mtoh"));
        // Two kinds of emptiness are told apart: this species has a difficulty entry without
        // names, while the next has no entries at all.
        Write("bestiary/empty", "type: EnemySpecies\nenemyByDiffculty:\n  - enemyNameList: []\n");
        Write("bestiary/none", "type: EnemySpecies\n");
        // An address that climbs out of the content folder must be reported like a missing one.
        Write("bestiary/escape", Species("../secrets"));

        var errors = Lint();
        // The sound species guards against a check that reports everything.
        Assert.DoesNotContain(errors, e => e.StartsWith("bestiary/good"));
        Assert.Contains(errors, e => e.StartsWith("bestiary/typo.yaml:1:") && e.Contains("'enemies/mtoh'"));
        Assert.Contains(errors, e => e.StartsWith("bestiary/empty.yaml") && e.Contains("enemyByDiffculty[0] has no enemy names"));
        Assert.Contains(errors, e => e.StartsWith("bestiary/none.yaml") && e.Contains("no enemy to roll"));
        Assert.Contains(errors, e => e.StartsWith("bestiary/escape.yaml") && e.Contains("'../secrets'"));
    }

    // A route of travel environments opening at the given moons, with a boss and enough species each.
    const string Tables =
        "    survivorValueByLevel: [0]\n    attackSpeedValueByLevel: [0]\n    timeflowValueByLevel: [0]\n"
        + "    specialPowerValueByLevel: [0]\n    unyieldingValueByLevel: [1]\n";

    /// <summary>
    /// Writes one environment for each moon given, plus a home, an end and the scene that ties them
    /// together. The three species per environment match enemyPreEnvi: 3, so with the default
    /// tables only the moons can make the route fall short.
    /// </summary>
    void WriteRoute(int[] moons, string tables = Tables)
    {
        Write("enemies/moth", Enemy);
        foreach (var kind in new[] { "moth", "beetle", "wasp" })
            Write("bestiary/" + kind, Species("enemies/moth"));
        var names = new List<string>();
        for (var i = 0; i < moons.Length; i++)
        {
            var name = "environments/t" + i;
            names.Add(name);
            // The type is cast from i + 1, so each environment gets a different value and no
            // duplicate is reported unless a test makes one.
            Write(
                name,
                $"type: EnvironmentSO\nenviType: {(EnviType)(i + 1)}\nnameKey: envi_{i}\nrequestMoonPhase: {moons[i]}\n"
                    + "otherEnemySpecies: [bestiary/moth, bestiary/beetle, bestiary/wasp]\nbossSpec: [bestiary/moth]\n"
            );
        }
        Write("environments/home", "type: EnvironmentSO\nenviType: Home\nnameKey: envi_home\nisStartEnvi: true\nbossSpec: [bestiary/moth]\n");
        Write("environments/end", "type: EnvironmentSO\nenviType: System\nnameKey: envi_end\nisEndEnvi: true\n");
        var list = "[" + string.Join(", ", names) + "]";
        Write(
            "scenes/route",
            "type: SceneObject\ncomponents:\n  - type: EnemyManager\n"
                + $"    environments: {list}\n    allEnvis: {list}\n    enemyPreEnvi: 3\n    enviPreTrave: 4\n"
                + "    startEnvi: environments/home\n    endEnvi: environments/end\n"
                + "    hpScaleByDifficulty: [1, 1, 1, 1, 1, 1]\n    magicPointDifficulty: [1, 1, 1, 1, 1, 1]\n"
                + tables
        );
    }

    [Fact]
    public void A_route_with_a_destination_open_at_every_moon_and_room_for_a_choice_is_clean()
    {
        // Counting the destinations open at each phase and taking off one per earlier stop leaves
        // 2 at phase 0, 3 - 1 = 2 at phase 1, 4 - 2 = 2 at phase 2 and 6 - 3 = 3 at phase 3, so
        // there are always at least two to choose from.
        WriteRoute(new[] { 0, 0, 1, 2, 3, 3 });
        Assert.Empty(Lint());
    }

    /// <summary>
    /// The second row has three destinations open at phase 2, but two stops come before it, so 3 -
    /// 2 = 1 is left and there is no real choice. The first row has one open at phase 0 with
    /// nothing yet used, and the third has none, which is the harsher message.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1, 2, 3, 3 }, "1 open at moon phase 0", "a choice there would offer one destination")]
    [InlineData(new[] { 0, 0, 1, 3, 3, 3 }, "3 open at moon phase 2", "a choice there would offer one destination")]
    [InlineData(new[] { 1, 1, 1, 2, 3, 3 }, "0 open at moon phase 0", "the route runs dry there")]
    public void Destinations_are_judged_before_the_moon_rises(int[] moons, string where, string why)
    {
        WriteRoute(moons);
        // The earliest moon that falls short is reported first.
        var error = Lint().First();
        Assert.Contains(where, error);
        Assert.Contains(why, error);
    }

    [Fact]
    public void Short_moon_tables_thin_environments_and_bad_modifier_tables_are_reported()
    {
        // World level 10 needs three entries per table, so only timeflowValueByLevel, with two, is
        // too short. The attack speed table is long enough but does not start at 0, and the
        // unyielding table has a 0 in its second entry.
        WriteRoute(
            new[] { 0, 0, 1, 2, 3, 3 },
            "    maxWorldLevel: 10\n    survivorValueByLevel: [0, 0.1, 0.2]\n    attackSpeedValueByLevel: [0.1, 0.1, 0.2]\n"
                + "    timeflowValueByLevel: [0, 0.1]\n    specialPowerValueByLevel: [0, 1, 2]\n    unyieldingValueByLevel: [1, 0, 0.5]\n"
        );
        // Written over the t5 that WriteRoute made, this one file causes three errors: it repeats
        // a type that an earlier environment has, leaves out bossSpec and lists one species.
        Write("environments/t5", "type: EnvironmentSO\nenviType: Forest\nnameKey: envi_5\nrequestMoonPhase: 3\notherEnemySpecies: [bestiary/moth]\n");
        var errors = Lint();
        Assert.Contains(errors, e => e.Contains("attackSpeedValueByLevel starts with 0.1"));
        Assert.Contains(errors, e => e.Contains("timeflowValueByLevel has 2 entries; world level 10 needs 3"));
        Assert.Contains(errors, e => e.Contains("unyieldingValueByLevel[1] is 0"));
        Assert.Contains(errors, e => e.Contains("Forest is used twice"));
        Assert.Contains(errors, e => e.Contains("environments/t5: bossSpec is empty"));
        Assert.Contains(errors, e => e.Contains("environments/t5: otherEnemySpecies has 1 species"));
        // These two tables have three entries and start at 0, so they must stay unreported beside
        // the faulty ones.
        Assert.DoesNotContain(errors, e => e.Contains("survivorValueByLevel") || e.Contains("specialPowerValueByLevel"));
    }

    [Fact]
    public void A_missing_default_enemy_is_reported_since_no_enemy_would_ever_load()
    {
        Write("scenes/boot", "type: SceneObject\ncomponents:\n  - type: AssetLoadManager\n    defaultLoadEnemy: enemies/nobody\n");
        // The error must name both the scene that holds the reference and the address that leads
        // nowhere.
        Assert.Contains(Lint(), e => e.StartsWith("scenes/boot.yaml") && e.Contains("'enemies/nobody'"));
    }
}
