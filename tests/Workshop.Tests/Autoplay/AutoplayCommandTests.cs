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

        var exit = AutoplayCommand.Run(runs: 1, seed: 7, maxSeconds: 30, output);

        var lines = output.ToString().TrimEnd().Split('\n');
        Assert.Equal(2, lines.Length);
        // Thirty seconds take a new player through the menu, the first lessons and the launch into the running
        // battle, not beyond it.
        Assert.Contains("seed 7: stalled", lines[0]);
        Assert.Contains("MainGameFlowState", lines[0]);
        Assert.Contains("--seed 7", lines[0]);
        Assert.NotEqual(0, exit);
        Assert.Matches(new Regex(@"^1 runs, 0 won, 0 lost, 1 stalled, 0 errors$"), lines[1].TrimEnd('\r'));
    }
}
