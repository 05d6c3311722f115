using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Commands;

namespace Workshop.Tests.Autoplay;

/// <summary>The balance options of the autoplay: who plays, on what slot and at which world level, and what each run records.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class BalanceOptionsTests
{
    static string Content => AutoplayCommand.FindContent()!;

    [Fact]
    public void A_seeded_run_of_each_skill_plays_to_its_end_and_records_its_battles_species_and_main_runes()
    {
        // The novice on a fresh slot plays a first run with its lessons; the expert has everything open at world level 2.
        var novice = new AutoplayCommand.Balance(PlayerSkill.Novice, 0, 0);
        var expert = new AutoplayCommand.Balance(PlayerSkill.Expert, 2, null);
        var results = new[] { novice, expert }.Select(b => AutoplayCommand.PlayOne(Content, 4, 10800, b.Plan(4), b.Skill)).ToArray();

        foreach (var (result, (skill, player, level)) in results.Zip([("novice", "new", 0), ("expert", "returning", 2)]))
        {
            Assert.True(result.Outcome is RunOutcome.Won or RunOutcome.Lost, result.Detail);
            Assert.Contains($"player={player}; skill={skill};", result.Choices);
            Assert.Contains($"world level={level};", result.Choices);
            Assert.Contains("closed=never", result.Choices);
            var record = result.Record!;
            Assert.Equal(result.Outcome.ToString().ToLowerInvariant(), record.Outcome);
            // Each battle took game time and the first is the home fight. A battle lost before the last one was
            // lost with the run, which a revive took up again against the same foe.
            Assert.NotEmpty(record.Battles);
            Assert.True(record.Battles[0].Home, $"{skill}: {record.Battles[0]}");
            Assert.All(record.Battles, b => Assert.True(b.Seconds > 1f && b.Species.Length > 0 && !b.Species.Contains('/'), b.ToString()));
            for (var i = 0; i < record.Battles.Count - 1; i++)
                Assert.True(record.Battles[i].Won || record.Battles[i + 1].Species == record.Battles[i].Species, $"{skill}: {record.Battles[i]}");
            Assert.True(record.RunSeconds >= record.Battles.Sum(b => b.Seconds), $"{record.RunSeconds} s for the whole run");
            if (result.Outcome == RunOutcome.Lost)
                Assert.Equal(record.Battles[^1].Species, record.EndedBy);
            // A ball starts with a main rune in each spell.
            Assert.NotEmpty(record.MainRunes);
            // The record travels from a process that plays runs to the one that counts them.
            Assert.Equal(record.ToLine(), RunRecord.FromLine(record.ToLine())!.ToLine());
        }
    }

    [Theory]
    // The warded school opens at level 2 and the comet, the second ball, at 3.
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void A_returning_players_slot_stands_at_the_magic_level_asked_for_with_what_that_level_opens(int level, bool wardedOpen, bool cometOpen)
    {
        var data = Path.Combine(Path.GetTempPath(), $"runeline-magic-level-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            AutoplayCommand.MakeReturningPlayer(Content, data, 5, level);
            Application.PersistentDataPath = data;
            RunelineGame.Start();
            for (var i = 0; i < 600 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
                EngineHost.RunFrame(AutoPlayer.Frame);
            var points = GameManager.Instance!.MagicPointManager;

            Assert.Equal(level, points.CalMagicData().level);
            Assert.False(SaveSystem.Instance.TutorialEnable);
            Assert.Equal(wardedOpen, points.IsSchoolUnlock(MagicSchool.ArmorSchool));
            Assert.Equal(cometOpen, points.IsBallUnlock(1));
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_tables_of_kept_records_are_printed_without_playing()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runeline-records-{Guid.NewGuid():N}.jsonl");
        BattleRecord home = new("loft-keeper", true, "home", true, 80, true);
        try
        {
            var lines = new[]
            {
                new RunRecord(1, "won", "", 1500, [home], ["kindling"]),
                new RunRecord(2, "lost", "lyre", 200, [home], ["kindling"]),
            };
            // A kept record is the line a measurement carries, without its prefix.
            File.WriteAllLines(path, lines.Select(r => r.ToLine()[RunRecord.LinePrefix.Length..]));
            var output = new StringWriter();

            Assert.Equal(0, AutoplayCommand.WriteTables(path, output));
            Assert.Contains("| 2 | 1 (50%) | 1 | 2 of 2 (100%) |", output.ToString());
            Assert.Contains("| kindling | main | 2 | 1 |", output.ToString());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_balance_tables_count_home_fights_enders_of_lost_runs_lengths_of_won_battles_and_main_runes_of_won_runs()
    {
        static BattleRecord Fight(string species, float seconds, bool won = true, bool boss = false, bool home = false, string place = "grove") =>
            new(species, boss, home ? "home" : place, home, seconds, won);
        var tables = new BalanceTables();
        tables.Add(
            new RunRecord(
                1,
                "won",
                "",
                1200,
                [Fight("keeper", 90, boss: true, home: true), Fight("moth", 30), Fight("queen", 150, boss: true, place: "end")],
                ["lance"]
            )
        );
        tables.Add(
            new RunRecord(2, "lost", "moth", 300, [Fight("keeper", 60, boss: true, home: true), Fight("moth", 10, won: false)], ["lance", "drill"])
        );
        tables.Add(new RunRecord(3, "lost", "keeper", 100, [Fight("keeper", 100, won: false, boss: true, home: true)], ["drill"]));
        // A stalled run counts in none of the tables.
        tables.Add(new RunRecord(4, "stalled", "", 50, [Fight("keeper", 50, boss: true, home: true)], ["spark"]));
        var output = new StringWriter();

        tables.Write(
            output,
            new Dictionary<string, string>
            {
                ["drill"] = "main",
                ["lance"] = "main",
                ["spark"] = "advanced",
            },
            "end"
        );

        var text = output.ToString().Replace("\r", "");
        Assert.Contains("| 3 | 1 (33%) | 2 | 2 of 3 (67%) | 1 of 1 |", text);
        // Only won battles are timed: a lost one was cut short.
        Assert.Contains("| regular battle, s | 1 | 30.0 | 30.0 | 30.0 | 30.0 | 30.0 |", text);
        Assert.Contains("| boss battle, s | 3 | 60.0 | 60.0 | 90.0 | 150.0 | 150.0 |", text);
        Assert.Contains("| won run, min | 1 | 20.0 | 20.0 | 20.0 | 20.0 | 20.0 |", text);
        Assert.Contains("| keeper | yes | 1 | 50% |", text);
        Assert.Contains("| moth |  | 1 | 50% |", text);
        Assert.Contains("| drill | main | 2 | 0 |", text);
        Assert.Contains("| lance | main | 2 | 1 |", text);
        Assert.Contains("| moth |  | 2 | 1 | 30 | 30 |", text);
        Assert.Contains("Never held in a won run: drill, spark.", text);
    }
}
