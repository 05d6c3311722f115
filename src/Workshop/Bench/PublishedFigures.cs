using System.Globalization;
using System.Text.RegularExpressions;
using Workshop.Commands;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// The figures a player feels, taken from the self-contained Linux build as it ships, in its window on a
/// virtual screen where Mesa's software renderer draws: the start to a menu that takes a click, an ordinary
/// battle's frames and the collector's work in it, the memory of a run, the first visit of every screen, and a
/// menu left alone. Frame times and pauses are the best of a few runs, since other work on the machine only
/// ever adds time; the count of full collections and the memory are the worst of them.
/// </summary>
static partial class PublishedFigures
{
    const string Platform = "linux-x64";

    /// <summary>Runs of each measurement; a battle's and the idle menu's take a while, so they are run twice.</summary>
    const int Runs = 3;

    const int LongRuns = 2;

    // At 720×1280 the interface of 1080×1920 units is drawn at two thirds; the menu's Begin button stands
    // 930 units above the bottom edge, in the middle.
    const int BeginX = 360;
    const int BeginY = 1280 - 930 * 2 / 3;

    const string StartName = "process start to a menu that takes clicks";
    const string MedianName = "ordinary battle at 720×1280, software GL: median frame";
    const string TailName = "  99th percentile frame";
    const string FullName = "a battle's full collections";
    const string PauseName = "  longest collector pause in a frame";
    const string MemoryName = "resident memory in a run";
    const string ScreenName = "first visit of each screen: longest frame";
    const string IdleName = "a menu left alone: the loop's busy share";

    public static void Add(List<Figure> figures)
    {
        var root = DesktopProgram.Root();
        if (root == null || !DesktopProgram.OnPath("xvfb-run") || !DesktopProgram.OnPath("xdotool"))
        {
            Unmeasured(figures, root == null ? "the repository's root is not above the working folder" : "xvfb-run or xdotool is not installed");
            return;
        }
        var folder = Path.Combine(Path.GetTempPath(), "runeline-bench-build-" + Environment.ProcessId);
        var data = Path.Combine(Path.GetTempPath(), "runeline-bench-published-" + Environment.ProcessId);
        try
        {
            if (PublishCommand.Publish(root, Platform, folder) is { } problem)
            {
                Unmeasured(figures, "the Linux build was not made: " + FirstLine(problem));
                return;
            }
            var program = Path.Combine(folder, "Runeline.Desktop");
            var memory = 0.0;
            AddStart(figures, program, data);
            AddBattle(figures, program, data, ref memory);
            AddScreens(figures, program, data, ref memory);
            figures.Add(new Figure(MemoryName, memory, 350, "MB"));
            AddIdleMenu(figures, program, data);
        }
        finally
        {
            foreach (var dir in new[] { folder, data })
                if (Directory.Exists(dir))
                    Directory.Delete(dir, true);
        }
    }

    /// <summary>A first start on an empty data folder, with the Begin button clicked every 20 ms from the moment the window is up.</summary>
    static void AddStart(List<Figure> figures, string program, string data)
    {
        const string script =
            "\"$@\" & pid=$!; wid=$(xdotool search --sync --name '^Runeline$' | head -n 1); "
            + "while kill -0 $pid 2>/dev/null; do xdotool mousemove --window \"$wid\" $X $Y click 1 2>/dev/null; sleep 0.02; done; wait $pid";
        var best = double.MaxValue;
        for (var attempt = 0; attempt < Runs; attempt++)
        {
            Fresh(data);
            var command = new List<string> { "sh", "-c", script, "sh", program };
            command.AddRange(Arguments(data, "--frames", "200"));
            var run = DesktopProgram.RunOnScreen(command, 720, 1280, new Dictionary<string, string> { ["X"] = $"{BeginX}", ["Y"] = $"{BeginY}" });
            var start = StartLine().Match(run.Output);
            if (run.ExitCode != 0 || !start.Success || !start.Groups["left"].Success)
            {
                figures.Add(Figure.Unmeasured(StartName, 1500, "ms", Failure(run, start.Success ? start.Value : null)));
                return;
            }
            best = Math.Min(best, Number(start, "left"));
        }
        figures.Add(new Figure(StartName, best, 1500, "ms"));
    }

    /// <summary>The first battle of a returning player's run, its ball launched, measured from the moment it stands.</summary>
    static void AddBattle(List<Figure> figures, string program, string data, ref double memory)
    {
        double median = double.MaxValue,
            tail = double.MaxValue,
            full = 0,
            pause = double.MaxValue;
        for (var attempt = 0; attempt < LongRuns; attempt++)
        {
            Fresh(data);
            var run = DesktopProgram.RunOnScreen([program, .. Arguments(data, "--battle", "--frames", "600", "--report")], 720, 1280);
            var frame = FrameLine().Match(run.Output);
            if (run.ExitCode != 0 || !frame.Success)
            {
                var why = Failure(run, null);
                figures.Add(Figure.Unmeasured(MedianName, 10, "ms", why));
                figures.Add(Figure.Unmeasured(TailName, 16.6, "ms", why));
                figures.Add(Figure.Unmeasured(FullName, 0, "", why));
                figures.Add(Figure.Unmeasured(PauseName, 2, "ms", why));
                return;
            }
            median = Math.Min(median, Number(frame, "median"));
            tail = Math.Min(tail, Number(frame, "p99"));
            full = Math.Max(full, Number(frame, "full"));
            // A thread put off the processor mid-collection lengthens the pause; a collection that is long comes back.
            pause = Math.Min(pause, Number(frame, "pause"));
            memory = Math.Max(memory, Number(frame, "rss"));
        }
        figures.Add(new Figure(MedianName, median, 10, "ms"));
        figures.Add(new Figure(TailName, tail, 16.6, "ms"));
        figures.Add(new Figure(FullName, full, 0, ""));
        figures.Add(new Figure(PauseName, pause, 2, "ms"));
    }

    /// <summary>
    /// Every screen reached once in a process of its own, so that each is met for the first time; the longest
    /// frame from the standing menu to the screen's settling is the stutter a player would see.
    /// </summary>
    static void AddScreens(List<Figure> figures, string program, string data, ref double memory)
    {
        var worst = 0.0;
        var worstAt = "";
        foreach (var stage in Runeline.ScreenStage.Names)
        {
            var longest = double.MaxValue;
            var state = "";
            // A screen over its target is visited once more in a fresh process, and the smaller figure kept:
            // a stall of the first visit comes back, a stall of the machine rarely twice.
            for (var attempt = 0; attempt < 2 && longest > 50; attempt++)
            {
                Fresh(data);
                var run = DesktopProgram.RunOnScreen([program, .. Arguments(data, "--stage", stage, "--frames", "1")], 720, 1280);
                var start = StartLine().Match(run.Output);
                if (run.ExitCode != 0 || !start.Success)
                {
                    figures.Add(Figure.Unmeasured(ScreenName, 50, "ms", $"the screen \"{stage}\": " + Failure(run, null)));
                    return;
                }
                memory = Math.Max(memory, Number(start, "rss"));
                if (Number(start, "longest") < longest)
                {
                    longest = Number(start, "longest");
                    state = start.Groups["state"].Value;
                }
            }
            if (longest > worst)
            {
                worst = longest;
                worstAt = $"{stage}, in {state}";
            }
        }
        figures.Add(new Figure($"{ScreenName} ({worstAt})", worst, 50, "ms"));
    }

    /// <summary>The menu with nothing touched for a few seconds after it has settled.</summary>
    static void AddIdleMenu(List<Figure> figures, string program, string data)
    {
        var best = double.MaxValue;
        for (var attempt = 0; attempt < LongRuns; attempt++)
        {
            Fresh(data);
            var run = DesktopProgram.RunOnScreen([program, .. Arguments(data, "--stage", "menu", "--frames", "250")], 720, 1280);
            var frame = FrameLine().Match(run.Output);
            if (run.ExitCode != 0 || !frame.Success)
            {
                figures.Add(Figure.Unmeasured(IdleName, 50, "%", Failure(run, null)));
                return;
            }
            best = Math.Min(best, Number(frame, "busy"));
        }
        figures.Add(new Figure(IdleName, best, 50, "%"));
    }

    static string[] Arguments(string data, params string[] more) => ["--size", "720x1280", "--measure", "--data-dir", data, .. more];

    static void Fresh(string data)
    {
        if (Directory.Exists(data))
            Directory.Delete(data, true);
    }

    static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    static string Failure(DesktopProgram.Result run, string? seen) =>
        run.ExitCode != 0 ? $"the program ended with {run.ExitCode}: {FirstLine(run.Errors)}" : seen ?? "it printed no measurement";

    static void Unmeasured(List<Figure> figures, string why)
    {
        figures.Add(Figure.Unmeasured(StartName, 1500, "ms", why));
        figures.Add(Figure.Unmeasured(MedianName, 10, "ms", why));
        figures.Add(Figure.Unmeasured(TailName, 16.6, "ms", why));
        figures.Add(Figure.Unmeasured(FullName, 0, "", why));
        figures.Add(Figure.Unmeasured(PauseName, 2, "ms", why));
        figures.Add(Figure.Unmeasured(MemoryName, 350, "MB", why));
        figures.Add(Figure.Unmeasured(ScreenName, 50, "ms", why));
        figures.Add(Figure.Unmeasured(IdleName, 50, "%", why));
    }

    static string FirstLine(string text)
    {
        var t = text.Trim();
        var end = t.IndexOf('\n');
        return end < 0 ? t : t[..end];
    }

    [GeneratedRegex(
        @"median (?<median>[0-9.]+) ms, 99th percentile (?<p99>[0-9.]+) ms, longest [0-9.]+ ms; (?<full>[0-9]+) full collections, longest collector pause (?<pause>[0-9.]+) ms; resident at most (?<rss>[0-9]+) MB; [0-9.]+ frames a second, [0-9]+ % of a core busy, the loop busy (?<busy>[0-9]+) % of the time"
    )]
    private static partial Regex FrameLine();

    [GeneratedRegex(
        @"start: menu up after (?<up>[0-9]+) ms, (?:left after (?<left>[0-9]+) ms|the menu was never left); longest frame since (?<longest>[0-9.]+) ms in (?<state>\w+); resident at most (?<rss>[0-9]+) MB"
    )]
    private static partial Regex StartLine();
}
