using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Desktop.Tests.WindowPointer;

namespace Desktop.Tests;

/// <summary>A run taken up again after the window was closed in the middle of it, all with the mouse.</summary>
[Collection(WindowCollection.Name)]
public class ResumeInWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-resume-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper output;

    public ResumeInWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, true);

    // What a first run holds before the board: the two spells' core runes and the magic.
    const string StartingRunes = "rune_kindling rune_quickening rune_starfall";

    static readonly Regex Report = new(@"flow (\w+); enemy (.+?)(?: [\d.]+ of [\d.]+)?; balls \d+; lines \d+; runes (.+)");

    static readonly string[] BeforeABattle = ["ReadyGameFlowState", "EnemyEnterGameFlowState", "LaunchingBallGameFlowState", "MainGameFlowState"];

    [WindowFact]
    public void A_run_left_by_closing_the_window_after_a_rune_and_a_portal_comes_back_with_the_rune_in_the_same_place()
    {
        Assert.True(ProgramRun.HasXdotool, "xdotool is not installed, so no pointer events can be sent; ./dev test installs it");
        var data = Path.Combine(folder, "data");

        // The first battle is fought by pointer; once the ball has struck the enemy, the rest of its health is
        // dealt by the staged win, which no pointer can do in a minute.
        var moves = FirstStartToTheLaunch();
        moves.AddRange(Drag(Field(0.2f, -5f), Field(0.1f, -6.6f)));
        moves.Add("state flow MainGameFlowState");
        moves.AddRange(Drag(Field(-2f, -4.5f), Field(2f, -4.2f)));
        moves.Add("state flow UpgradeGameFlowState");
        // On the board each offered rune in turn is dragged onto the left spell's first supporter place; the
        // first that takes the place ends the board. The drags wait for the board to stand open, however slowly
        // a busy machine opens it: one dragged before then finds no icon or no place, and the run would go on
        // with its starting runes. A rune that misses flies home, so the round is dragged again while no rune
        // has taken.
        moves.Add("state flow UpgradeGameFlowState;.*board open");
        for (var round = 0; round < 3; round++)
            foreach (var x in new[] { 68, 180, 292 })
                moves.AddRange([
                    "state board open|flow [^U]",
                    $"if flow UpgradeGameFlowState; .*runes {StartingRunes};.*board open",
                    .. Drag((x, 160), (37, 380)),
                    "wait 1",
                    "end",
                ]);
        // The portal: the right-hand destination, then the portal itself. The window is closed once the next
        // battle there has been saved as making ready and its enemy has come in; a run left from the pause
        // screen away from home would be settled instead.
        moves.AddRange([
            "state flow SelectEnviGameFlowState",
            "tap 264 455 portal chosen",
            "tap 180 255 portal entering|flow [^S]",
            $"until {Path.Combine(data, "tempsave0.dat")}",
            "state flow LaunchingBallGameFlowState; enemy [A-Z]",
            "close",
        ]);

        var left = ProgramRun.RunAndPlay(moves, "--size", "360x640", "--stage", "win", "--frames", "9000", "--report", "--data-dir", data);

        output.WriteLine("at the close: " + left.Output.Trim());
        Assert.True(left.ExitCode == 0, left.Errors + left.Output);
        var atQuit = Report.Match(left.Output);
        Assert.True(atQuit.Success, left.Output);
        Assert.Contains(atQuit.Groups[1].Value, BeforeABattle);
        // Past home, with the next enemy come in.
        Assert.DoesNotContain(atQuit.Groups[2].Value, new[] { "none", "Keeper of the Loft" });
        Assert.NotEqual(StartingRunes, atQuit.Groups[3].Value);

        // Started again on the same folder, the game asks whether to pick the crossing up again: the right-hand
        // icon, then the portal.
        var resumed = ProgramRun.RunAndPlay(
            [
                "state flow ResumeTempSaveGameFlowState",
                "tap 264 455 portal chosen",
                "tap 180 255 portal entering|flow [^R]",
                "state flow LaunchingBallGameFlowState; enemy [A-Z]",
                "close",
            ],
            "--size",
            "360x640",
            "--frames",
            "9000",
            "--report",
            "--data-dir",
            data
        );

        output.WriteLine("resumed: " + resumed.Output.Trim());
        Assert.True(resumed.ExitCode == 0, resumed.Errors + resumed.Output);
        var back = Report.Match(resumed.Output);
        Assert.True(back.Success, resumed.Output);
        Assert.Contains(back.Groups[1].Value, BeforeABattle);
        Assert.Equal(atQuit.Groups[2].Value, back.Groups[2].Value);
        Assert.Equal(atQuit.Groups[3].Value, back.Groups[3].Value);
    }
}
