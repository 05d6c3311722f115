using System.Globalization;
using System.Text.RegularExpressions;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// Figures of a whole run played without a window by the autoplayer, in a process of its own held to one
/// core: how many times faster than real time it plays, and its longest frame once the menu stood, where the
/// first meeting with a rune, an enemy or a screen would show. The process is fresh, so each is met cold.
/// </summary>
static partial class AutoplayFigures
{
    /// <summary>
    /// A run that meets many enemies and runes before it ends, and is never closed and opened again, whose
    /// start would count as a first meeting: 21 battles in 5 places with 22 runes dragged.
    /// </summary>
    const int Seed = 8;

    const string SpeedName = "autoplay without a window, one core";
    const string FirstUseName = "first meeting of runes and enemies in a run, no window: longest frame";

    public static void Add(List<Figure> figures)
    {
        if (!DesktopProgram.OnPath("taskset"))
        {
            Unmeasured(figures, "taskset is not installed, so the run cannot be held to one core");
            return;
        }
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        // The last core, which the system's own work favours least.
        var run = DesktopProgram.Start(
            "taskset",
            [
                "-c",
                $"{Environment.ProcessorCount - 1}",
                host,
                typeof(AutoplayFigures).Assembly.Location,
                "autoplay",
                "--runs",
                "1",
                "--seed",
                $"{Seed}",
                "--timing",
            ],
            null,
            limitSeconds: 600
        );
        var output = run.Output + run.Errors;
        var m = Timing().Match(output);
        if (!m.Success)
        {
            Unmeasured(figures, "the run printed no timing: " + output.Trim().Split('\n')[0]);
            return;
        }
        var wall = double.Parse(m.Groups["wall"].Value, CultureInfo.InvariantCulture);
        var game = double.Parse(m.Groups["game"].Value, CultureInfo.InvariantCulture);
        figures.Add(new Figure($"{SpeedName} ({game:0} s of play)", game / wall, 100, "× real time", AtLeast: true));
        var longest = double.Parse(m.Groups["longest"].Value, CultureInfo.InvariantCulture);
        figures.Add(new Figure($"{FirstUseName} ({m.Groups["state"].Value})", longest, 50, "ms"));
    }

    static void Unmeasured(List<Figure> figures, string why)
    {
        figures.Add(Figure.Unmeasured(SpeedName, 100, "× real time", why) with { AtLeast = true });
        figures.Add(Figure.Unmeasured(FirstUseName, 50, "ms", why));
    }

    [GeneratedRegex(@"timing: (?<wall>[0-9.]+) s of frames for (?<game>[0-9.]+) s of play, longest frame (?<longest>[0-9.]+) ms in (?<state>\w+)")]
    private static partial Regex Timing();
}
