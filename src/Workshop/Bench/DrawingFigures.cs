using System.Globalization;
using System.Text.RegularExpressions;
using Workshop.Desktop;

namespace Workshop.Bench;

/// <summary>
/// The drawing figure: the real program shows its benchmark scene (shader backdrop, 200 shader bricks, 2,000
/// particles and text) at 1280×720 on a virtual screen, where Mesa's software renderer draws, and reports
/// its mean frame and what a frame allocated.
/// </summary>
static partial class DrawingFigures
{
    const string Frame = "a drawn frame at 1280×720, software GL";
    const string Allocation = "  that frame allocates";
    const int Runs = 3;

    public static void Add(List<Figure> figures)
    {
        var assembly = DesktopProgram.Build(out var failure);
        if (assembly == null)
        {
            Unmeasured(figures, failure);
            return;
        }
        var data = Path.Combine(Path.GetTempPath(), "runeline-bench-" + Environment.ProcessId);
        try
        {
            // Like the other figures, the best of a few runs: other work on the machine only ever adds time.
            var best = double.MaxValue;
            var bytes = double.MaxValue;
            for (var attempt = 0; attempt < Runs; attempt++)
            {
                var run = DesktopProgram.Run(
                    assembly,
                    1280,
                    720,
                    ["--sample", "bench", "--size", "1280x720", "--frames", "400", "--measure", "--samples", "4", "--data-dir", data]
                );
                var match = Report().Match(run.Output);
                if (run.ExitCode != 0 || !match.Success)
                {
                    Unmeasured(figures, $"the program ended with {run.ExitCode}: {FirstLine(run.Errors)}");
                    return;
                }
                best = Math.Min(best, double.Parse(match.Groups["ms"].Value, CultureInfo.InvariantCulture));
                bytes = Math.Min(bytes, double.Parse(match.Groups["bytes"].Value, CultureInfo.InvariantCulture));
            }
            figures.Add(new Figure(Frame, best, 8, "ms"));
            figures.Add(new Figure(Allocation, bytes, 0, "bytes"));
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }

    static void Unmeasured(List<Figure> figures, string why)
    {
        figures.Add(Figure.Unmeasured(Frame, 8, "ms", why));
        figures.Add(Figure.Unmeasured(Allocation, 0, "bytes", "no frame was drawn"));
    }

    static string FirstLine(string text)
    {
        var t = text.Trim();
        var end = t.IndexOf('\n');
        return end < 0 ? t : t[..end];
    }

    [GeneratedRegex(@"frame: (?<ms>[0-9.]+) ms mean over [0-9]+ frames, [0-9]+ draw calls, (?<bytes>[0-9]+) bytes allocated per frame")]
    private static partial Regex Report();
}
