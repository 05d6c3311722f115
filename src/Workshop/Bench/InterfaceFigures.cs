using System.Diagnostics;
using Engine;
using Runeline;
using Workshop.Commands;

namespace Workshop.Bench;

/// <summary>
/// Figures of the shipped interface without a window: a screen left alone (the menu with its clips, the
/// pause over the softened field, the rune board with its scrolling description, the journal's rune page,
/// the settings) must lay nothing out again and allocate nothing, and the journal's full rune page must open
/// without a long frame.
/// </summary>
static class InterfaceFigures
{
    const float Frame = 1 / 60f;

    public static void Add(List<Figure> figures)
    {
        var content = AutoplayCommand.FindContent();
        var data = Path.Combine(Path.GetTempPath(), "runeline-bench-ui-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        var quiet = Log.Output;
        try
        {
            Log.Output = TextWriter.Null;
            Application.PersistentDataPath = data;
            if (content != null)
            {
                Application.ContentPath = content;
                Content.Root = content;
            }
            Application.SystemLanguage = "en";
            Fresh();

            LeftAlone(figures, "menu", "a menu");

            var journal = Reach("journal");
            var longest = 0.0;
            var opened = journal ?? Reach("journal-runes", frame => longest = Math.Max(longest, frame));
            figures.Add(new Figure("opening the full rune page, its longest frame", longest, 50, "ms", opened));
            LeftAlone(figures, "journal-runes", "the rune page");

            foreach (var (screen, what) in Others)
            {
                Fresh();
                LeftAlone(figures, screen, what);
            }
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Log.Output = quiet;
            Directory.Delete(data, true);
        }
    }

    /// <summary>The screens measured each in a game of its own, beside the menu and the rune page.</summary>
    static readonly (string screen, string what)[] Others =
    [
        ("settings", "the settings"),
        ("pause", "a pause"),
        ("board-rune", "the rune board describing a rune"),
        ("portal", "the portal"),
        ("settlement", "the settlement"),
    ];

    /// <summary>A new game on the same folder, at the menu's window size.</summary>
    static void Fresh()
    {
        RunelineRuntime.ResetAll();
        Screen.SetSize(720, 1280);
        EngineRandom.Seed(1);
        RunelineGame.Start();
    }

    /// <summary>Reaches a screen, lets its opening play out, then counts its layout passes and allocation while nothing changes.</summary>
    static void LeftAlone(List<Figure> figures, string screen, string what)
    {
        var up = Reach(screen);
        for (var i = 0; i < 300; i++)
            EngineHost.RunFrame(Frame);
        var before = Layouts();
        for (var i = 0; i < 120; i++)
            EngineHost.RunFrame(Frame);
        figures.Add(new Figure($"{what} left alone, layout passes in 120 frames", Layouts() - before, 0, "passes", up));
        figures.Add(new Figure("  a frame of it allocates", Measure.BytesPerCall(static () => EngineHost.RunFrame(Frame), 120), 0, "bytes", up));
    }

    static int Layouts()
    {
        var sum = 0;
        foreach (var canvas in Canvas.Active)
            sum += canvas.LayoutCount;
        return sum;
    }

    /// <summary>Plays the game's own flow to a screen; null once it is up, or why it never came.</summary>
    static string? Reach(string screen, Action<double>? eachFrame = null)
    {
        for (var i = 0; i < ScreenStage.MaxFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var up = ScreenStage.Step(screen);
            EngineHost.RunFrame(Frame);
            eachFrame?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (up)
                return null;
        }
        return $"the {screen} screen never came up ({ScreenStage.Progress})";
    }
}
