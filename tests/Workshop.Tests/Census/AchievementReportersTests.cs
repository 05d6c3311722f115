using Engine;
using Runeline;
using Workshop.Commands;

namespace Workshop.Tests.Census;

public sealed class AchievementReportersTests
{
    static readonly System.Reflection.Assembly Game = typeof(GameManager).Assembly;

    // A reach report holding the given objects, each in its own file, as if content had been walked.
    static ContentReachReport Reached(params (object Node, string Address)[] objects)
    {
        var report = new ContentReachReport();
        foreach (var (node, address) in objects)
        {
            report.Objects.Add((node, address));
            if (!report.Holders.TryGetValue(node.GetType(), out var files))
                report.Holders[node.GetType()] = files = new SortedSet<string>(StringComparer.Ordinal);
            files.Add(address);
        }
        return report;
    }

    static SortedSet<string> ReportersOf(string key, ContentReachReport report) =>
        AchievementReporters.Find(Game, report, [key], [typeof(IndividualEnemy), typeof(PhaseEnemy), typeof(ProphecyGlobalEffect)])[key];

    public static TheoryData<string, Func<ContentReachReport>, string[]> Cases =>
        new()
        {
            // A report behind a content switch counts only where reached content turns it on.
            { "ach_crystal10s_name", () => Reached((new IndividualEnemy(), "enemies/plain")), [] },
            {
                "ach_crystal10s_name",
                () => Reached((new IndividualEnemy { noDualSwordAchievement = true }, "enemies/quick")),
                ["IndividualEnemy (switched on in enemies/quick)"]
            },
            // The switch may sit on the enemy while the flow's code makes the report.
            { "ach_whitehole_name", () => Reached((new IndividualEnemy(), "enemies/plain")), [] },
            {
                "ach_whitehole_name",
                () => Reached((new IndividualEnemy { whiteholeAchievement = true }, "enemies/hole")),
                ["EnemyDefeatedGameFlowState (switched on in enemies/hole)"]
            },
            // Code of a class that no reached content holds never runs.
            { "ach_selfproving_name", () => Reached(), [] },
            { "ach_selfproving_name", () => Reached((new ProphecyGlobalEffect(), "effects/prophecy")), ["ProphecyGlobalEffect"] },
            // Content that names the key for an object reporting it is the reporter; a count kept without sending is not.
            { "ach_x_name", () => Reached((new AchievementBrickTriggerEffect { achievementKey = "ach_x_name" }, "enemies/x")), ["enemies/x"] },
            { "ach_x_name", () => Reached((new IncAchievementBrickPowerTriggerEffect { achievementKey = "ach_x_name" }, "enemies/x")), [] },
            // Clearing a battle's counter or adding to it unsent reports nothing.
            { "ach_posionrain_name", () => Reached(), [] },
            { "ach_thousandstrike_name", () => Reached(), [] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_achievement_is_reported_only_by_code_in_play_with_its_switch_on_or_by_content_naming_it(
        string key,
        Func<ContentReachReport> report,
        string[] expected
    )
    {
        Assert.Equal(expected, ReportersOf(key, report()));
    }

    // A switch that names a key no code reports, or an achievement switch left unmarked, would let the
    // census count a report that the game never makes.
    [Fact]
    public void Every_achievement_switch_names_a_key_that_code_reports_and_none_is_left_unmarked()
    {
        var reported = AchievementReporters.CodeReports(Game).Select(r => r.Key).ToHashSet();
        var unmarked = new List<string>();
        const System.Reflection.BindingFlags fields =
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var type in Game.GetTypes())
        foreach (var field in type.GetFields(fields))
        {
            var switches = field.GetCustomAttributes(typeof(AchievementSwitchAttribute), false).Cast<AchievementSwitchAttribute>().ToList();
            foreach (var s in switches)
                Assert.True(reported.Contains(s.Key), $"{type.Name}.{field.Name} switches {s.Key}, which no code reports");
            if (field.FieldType == typeof(bool) && field.Name.EndsWith("Achievement", StringComparison.Ordinal) && switches.Count == 0)
                unmarked.Add($"{type.Name}.{field.Name}");
        }
        // Two flags switch no report: one turns a report off, the other only clears a battle's count that
        // content reports.
        Assert.Equal(["ConsumeEnergyMagic.ascendantAchievement", "EventTriggerBallEffect.noRemoteBombAchievement"], unmarked.Order().ToList());
    }
}
