using System.Text.RegularExpressions;
using Workshop.Commands;

namespace Workshop.Tests.Autoplay;

/// <summary>Plays the shipped scenes with the code player for a few seconds of game time.</summary>
// The game is one per process: runs of it take turns.
[Collection(ShippedGameCollection.Name)]
public sealed class AutoplayCommandTests
{
    [Fact]
    public void A_short_autoplay_reaches_the_battle_and_ends_with_a_summary_and_no_errors()
    {
        var output = new StringWriter();

        var exit = AutoplayCommand.Run(runs: 1, seed: 3, maxSeconds: 30, output);

        var lines = output.ToString().TrimEnd().Split('\n');
        // The run's line, the tallies of its options, the summary.
        Assert.True(lines.Length > 2 && lines[1..^1].All(l => l.StartsWith("  ")), output.ToString());
        // Seed 3 plays a new player: thirty seconds take it through the menu, the first lessons and the launch into the running
        // battle, not beyond it.
        Assert.Contains("seed 3: stalled", lines[0]);
        Assert.Contains("MainGameFlowState", lines[0]);
        Assert.Contains("--seed 3", lines[0]);
        Assert.NotEqual(0, exit);
        Assert.Matches(new Regex(@"^1 runs, 0 won, 0 lost, 1 stalled, 0 errors$"), lines[^1].TrimEnd('\r'));
    }

    [Fact]
    public void A_seeded_first_run_plays_the_tutorial_to_its_end_and_goes_through_battles_board_and_portals_to_the_settlement_and_the_menu()
    {
        var output = new StringWriter();

        var exit = AutoplayCommand.Run(runs: 1, seed: 3, maxSeconds: 10800, output);

        var lines = output.ToString().TrimEnd().Split('\n');
        Assert.True(exit == 0, lines[0]);
        Assert.Matches(new Regex(@"^seed 3: (won|lost) after .* in MenuGameFlowState "), lines[0]);
        // More than the first battle, at least one portal, and runes taken on the board.
        Assert.Matches(new Regex(@"\(([2-9]|[1-9][0-9]+) battles, [1-9][0-9]* portals, .*; [1-9][0-9]* rune drags"), lines[0]);
        // Seed 3 plays a new player, so the run is a first one: its lessons are followed, not skipped, one
        // after the other until the last has been shown.
        Assert.Matches(new Regex(@"; ([5-9]|[1-9][0-9]+) lessons, the tutorial played to its end\)"), lines[0]);
        Assert.Matches(new Regex(@"^1 runs, [01] won, [01] lost, 0 stalled, 0 errors$"), lines[^1].TrimEnd('\r'));
    }
}
