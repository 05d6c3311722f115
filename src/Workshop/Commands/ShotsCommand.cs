using System.CommandLine;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>shots DIR [--language TAG]...</c>: starts the real program on a virtual screen for each screen, window size and
/// language, and saves what it drew as DIR/LANGUAGE/SCREEN.png.
/// </summary>
static class ShotsCommand
{
    /// <summary>The scenes made in code, with the arguments that open them and their window size in points.</summary>
    static readonly (string name, string[] args, int width, int height)[] samples =
    [
        ("gallery", ["--sample", "gallery"], 720, 1280),
        ("widgets", ["--sample", "widgets"], 720, 1280),
        ("compass", ["--sample", "compass"], 720, 720),
        ("effects", ["--sample", "effects"], 720, 1280),
        ("bench", ["--sample", "bench"], 1280, 720),
    ];

    /// <summary>The screens whose layout is also pictured at the other window shapes a player may have.</summary>
    static readonly string[] keyScreens = ["menu", "battle", "board", "journal-runes", "settlement"];

    static readonly (int width, int height)[] otherSizes = [(540, 960), (1080, 1920), (1280, 720), (2560, 1440)];

    /// <summary>
    /// Every picture: each screen of the game, reached by the program playing its own flow to it, at the
    /// upright default size, the key screens at the other sizes too, then the scenes made in code.
    /// </summary>
    static List<(string name, string[] args, int width, int height)> Screens(IReadOnlyCollection<(int width, int height)>? sizes = null)
    {
        var list = new List<(string, string[], int, int)>();
        foreach (var stage in Runeline.ScreenStage.Names)
            list.Add((stage, ["--stage", stage], 720, 1280));
        // Asked-for sizes picture every screen at that shape; otherwise only the key screens take the other shapes.
        foreach (var stage in sizes == null ? keyScreens : Runeline.ScreenStage.Names)
        foreach (var (w, h) in sizes ?? otherSizes)
            list.Add(($"{stage}-{w}x{h}", ["--stage", stage], w, h));
        list.AddRange(samples);
        return list;
    }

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
        var screen = new Option<string[]>("--screen")
        {
            Description = "Take only the shots of this name, such as journal-runes or board-1280x720; every one by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        var size = new Option<string[]>("--size")
        {
            Description = "Picture every screen at this window size too, such as 1280x720, in place of the usual other sizes.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("shots", "Save a picture of every screen in every language.") { dir, language, screen, size };
        command.SetAction(parse =>
        {
            var chosen = parse.GetValue(language);
            var shipped = Languages();
            // A tag with no table of its own would silently be shot in the fallback language.
            foreach (var tag in chosen ?? [])
                if (!shipped.Contains(tag))
                {
                    Console.Error.WriteLine($"--language {tag}: the game's text comes in {string.Join(", ", shipped)}.");
                    return 2;
                }
            var only = parse.GetValue(screen);
            var sizes = new List<(int, int)>();
            foreach (var text in parse.GetValue(size) ?? [])
            {
                var parts = text.Split('x');
                if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w <= 0 || h <= 0)
                {
                    Console.Error.WriteLine($"--size {text}: give the size as WIDTHxHEIGHT, such as 1280x720.");
                    return 2;
                }
                sizes.Add((w, h));
            }
            return Run(
                parse.GetValue(dir)!.FullName,
                chosen is { Length: > 0 } ? chosen : shipped,
                Console.Out,
                only is { Length: > 0 } ? only : null,
                sizes.Count > 0 ? sizes : null
            );
        });
        return command;
    }

    public static int Run(
        string folder,
        IReadOnlyList<string> wanted,
        TextWriter output,
        IReadOnlyCollection<string>? only = null,
        IReadOnlyCollection<(int width, int height)>? sizes = null
    )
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
        var screens = Screens(sizes);
        if (only != null)
            screens.RemoveAll(s => !only.Contains(s.name));
        foreach (var language in wanted)
        foreach (var (name, args, width, height) in screens)
        {
            var file = Path.Combine(folder, language, name + ".png");
            // Each screen starts from a player of its own, so that a run one screen saved does not change the next.
            var run = DesktopProgram.Run(
                assembly,
                Math.Max(width, 1280),
                Math.Max(height, 1280),
                [.. args, "--size", $"{width}x{height}", "--frames", "30", "--screenshot", file, "--data-dir", Path.Combine(data, language, name)],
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
