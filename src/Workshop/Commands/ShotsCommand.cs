using System.CommandLine;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>shots DIR [--language TAG]...</c>: starts the real program on a virtual screen for each screen and each
/// language, and saves what it drew as DIR/LANGUAGE/SCREEN.png.
/// </summary>
static class ShotsCommand
{
    /// <summary>Every screen the program can show by itself, with the arguments that open it and its window size in points.</summary>
    static readonly (string name, string[] args, int width, int height)[] screens =
    [
        // The game itself, as ./play opens it: the boot scene hands over to the main menu within these frames.
        ("menu", [], 720, 1280),
        ("gallery", ["--sample", "gallery"], 720, 1280),
        ("widgets", ["--sample", "widgets"], 720, 1280),
        ("compass", ["--sample", "compass"], 720, 720),
        ("effects", ["--sample", "effects"], 720, 1280),
        ("bench", ["--sample", "bench"], 1280, 720),
        // The rune board after an enemy, reached by the program playing the flow's events itself.
        ("board", ["--stage", "board"], 720, 1280),
    ];

    /// <summary>The languages the game's text comes in: one table each in content/text, or English alone before there are any.</summary>
    static List<string> Languages()
    {
        var found = new List<string>();
        var root = DesktopProgram.Root();
        var tables = root == null ? "" : Path.Combine(root, "content", "text");
        if (Directory.Exists(tables))
            foreach (var file in Directory.GetFiles(tables, "*.csv"))
                found.Add(Path.GetFileNameWithoutExtension(file));
        found.Sort(StringComparer.Ordinal);
        if (found.Count == 0)
            found.Add("en");
        return found;
    }

    public static Command Create()
    {
        var dir = new Argument<DirectoryInfo>("DIR") { Description = "The folder the pictures are written to." };
        var language = new Option<string[]>("--language")
        {
            Description = "Take the shots in this language (an IETF tag such as en or zh-Hans); every language by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("shots", "Save a picture of every screen in every language.") { dir, language };
        command.SetAction(parse =>
        {
            var chosen = parse.GetValue(language);
            return Run(parse.GetValue(dir)!.FullName, chosen is { Length: > 0 } ? chosen : Languages(), Console.Out);
        });
        return command;
    }

    public static int Run(string folder, IReadOnlyList<string> wanted, TextWriter output)
    {
        var assembly = DesktopProgram.Build(out var failure);
        if (assembly == null)
        {
            output.WriteLine($"No shots: {failure}.");
            return 1;
        }
        var failed = 0;
        var written = 0;
        var data = Path.Combine(Path.GetTempPath(), $"runeline-shots-{Environment.ProcessId}");
        foreach (var language in wanted)
        foreach (var (name, args, width, height) in screens)
        {
            var file = Path.Combine(folder, language, name + ".png");
            var run = DesktopProgram.Run(
                assembly,
                Math.Max(width, 1280),
                Math.Max(height, 1280),
                [.. args, "--size", $"{width}x{height}", "--frames", "30", "--screenshot", file, "--data-dir", Path.Combine(data, language)],
                // The program takes its language from the locale, as it does on a player's machine.
                new Dictionary<string, string> { ["LC_ALL"] = language.Replace('-', '_') }
            );
            if (run.ExitCode == 0 && File.Exists(file))
            {
                written++;
                output.WriteLine(file);
            }
            else
            {
                failed++;
                output.WriteLine($"{file}: not written; the program ended with {run.ExitCode}: {run.Errors.Trim()}");
            }
        }
        if (Directory.Exists(data))
            Directory.Delete(data, true);
        output.WriteLine($"{written} shots written, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
