using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The game played in its own window with the mouse, as a new player would on a first start.</summary>
public class BattleInWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "runeline-battle-" + Guid.NewGuid().ToString("N"));

    public BattleInWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    // At 360×640 the portrait interface of 1080×1920 units is drawn at a third, and the field of 9×16
    // world units at 40 pixels a unit about the window's centre.
    static (int x, int y) Field(float x, float y) => ((int)(180 + x * 40), (int)(320 - y * 40));

    /// <summary>A drag from one field point to another in small steps, as a hand moves.</summary>
    static IEnumerable<string> Drag((int x, int y) from, (int x, int y) to, int steps = 6)
    {
        yield return $"down {from.x} {from.y}";
        for (var i = 1; i <= steps; i++)
            yield return $"move {from.x + (to.x - from.x) * i / steps} {from.y + (to.y - from.y) * i / steps}";
        yield return $"up {to.x} {to.y}";
    }

    [WindowFact]
    public void A_first_start_skips_the_lessons_launches_the_ball_by_a_drag_and_the_ball_strikes_the_enemy()
    {
        Assert.True(ProgramRun.HasXdotool, "xdotool is not installed, so no pointer events can be sent; ./dev test installs it");
        var moves = new List<string>
        {
            "wait 3",
            // The menu's Begin button.
            "click 180 330",
            "wait 6",
        };
        // The greeting's lines are tapped on high on the screen, where they start nothing on the field.
        for (var i = 0; i < 4; i++)
            moves.AddRange(["click 180 64", "wait 1.5"]);
        // The question that follows: the right-hand answer skips the lessons.
        moves.AddRange(["click 250 390", "wait 2"]);
        // Pressed below the near line and pulled back, the ball flies the other way: up into the enemy.
        moves.AddRange(Drag(Field(0.2f, -5f), Field(0.1f, -6.6f)));
        moves.Add("wait 2");
        // Lines drawn across the lower field, left to right and back, for both spells.
        for (var i = 0; i < 8; i++)
        {
            moves.AddRange(i % 2 == 0 ? Drag(Field(-2f, -4.5f), Field(2f, -4.2f)) : Drag(Field(2f, -4.5f), Field(-2f, -4.2f)));
            moves.Add("wait 0.8");
        }

        var run = ProgramRun.RunAndPlay(moves, "--size", "360x640", "--frames", "2400", "--report", "--data-dir", Path.Combine(folder, "data"));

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
}
