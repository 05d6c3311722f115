using System.Text.RegularExpressions;
using static Desktop.Tests.WindowPointer;

namespace Desktop.Tests;

/// <summary>The game played in its own window with the mouse, as a new player would on a first start.</summary>
[Collection(WindowCollection.Name)]
public class BattleInWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-battle-" + Guid.NewGuid().ToString("N"));

    public BattleInWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [WindowFact]
    public void A_first_start_skips_the_lessons_launches_the_ball_by_a_drag_and_the_ball_strikes_the_enemy()
    {
        Assert.True(ProgramRun.HasXdotool, "xdotool is not installed, so no pointer events can be sent; ./dev test installs it");
        var moves = FirstStartToTheLaunch();
        // Pressed below the near line and pulled back, the ball flies the other way: up into the enemy.
        moves.AddRange(Drag(Field(0.2f, -5f), Field(0.1f, -6.6f)));
        moves.Add("state flow MainGameFlowState");
        // Lines drawn across the lower field, left to right and back, for both spells.
        for (var i = 0; i < 8; i++)
        {
            moves.AddRange(i % 2 == 0 ? Drag(Field(-2f, -4.5f), Field(2f, -4.2f)) : Drag(Field(2f, -4.5f), Field(-2f, -4.2f)));
            moves.Add("wait 0.8");
        }
        // The window is closed once the ball has struck the enemy.
        moves.AddRange(["hurt", "close"]);

        var run = ProgramRun.RunAndPlay(moves, "--size", "360x640", "--frames", "9000", "--report", "--data-dir", Path.Combine(folder, "data"));

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var report = Regex.Match(run.Output, @"flow (\w+); enemy (.+) ([\d.]+) of ([\d.]+); balls (\d+); lines (\d+)");
        Assert.True(report.Success, run.Output);
        // Still in the battle: the ball in flight, falling out, or being launched again.
        Assert.Contains(
            report.Groups[1].Value,
            new[]
            {
                "MainGameFlowState",
                "AllBallExitGameFlowState",
                "RelaunchGameFlowState",
                "LaunchingBallGameFlowState",
                "EnemyDefeatedGameFlowState",
            }
        );
        Assert.Equal("Keeper of the Loft", report.Groups[2].Value);
        // The launched ball reached the enemy and broke into its health.
        Assert.True(float.Parse(report.Groups[3].Value) < float.Parse(report.Groups[4].Value), run.Output);
    }

    [WindowFact]
    public void A_played_battle_given_an_enemy_and_a_place_meets_that_enemy_there()
    {
        var run = ProgramRun.Run(
            true,
            "--battle",
            "--enemy",
            "enemies/lantern-moth",
            "--place",
            "environments/lantern-grove",
            "--size",
            "360x640",
            "--frames",
            "240",
            "--report",
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        // A fresh slot would meet the home's keeper first; the chosen moth stands in its place.
        Assert.Matches(@"enemy Lantern Moth [\d.]+ of [\d.]+", run.Output);
    }

    [WindowFact]
    public void A_battle_that_ends_before_its_frames_run_out_still_leaves_its_picture()
    {
        // The home's first foe falls to the played ball long before this many frames have run.
        var picture = Path.Combine(folder, "battle.png");
        var run = ProgramRun.Run(
            true,
            "--battle",
            "--enemy",
            "enemies/student-lens",
            "--size",
            "360x640",
            "--frames",
            "20000",
            "--report",
            "--screenshot",
            picture,
            "--data-dir",
            Path.Combine(folder, "data")
        );

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.True(File.Exists(picture), "no picture written: " + run.Output);
        Assert.True(new FileInfo(picture).Length > 1000);
    }
}
