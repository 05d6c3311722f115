using System.CommandLine;
using Workshop.Desktop;
using Workshop.Video;

namespace Workshop.Commands;

/// <summary>
/// <c>clips [--clip NAME]...</c>: records the scene of each tutorial page by starting the real program on a
/// virtual screen, where the game plays the scene by its own flow and input, and encodes the frames into
/// content/videos/tutorial/NAME.webm, the clip the page plays.
/// </summary>
static class ClipsCommand
{
    /// <summary>The window the scenes are drawn in, in points; the clips are scaled down from it.</summary>
    const int WindowWidth = 540;

    const int WindowHeight = 960;

    /// <summary>The clips the README's moving picture shows, in order.</summary>
    static readonly string[] PictureClips = ["two-spells", "magic"];

    public static Command Create()
    {
        var clip = new Option<string[]>("--clip")
        {
            Description = "Record only this clip, such as launch or portal; every one by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        clip.AcceptOnlyFromAmong(Runeline.ClipStage.Names);
        var command = new Command("clips", "Record the tutorial pages' video clips from the game.") { clip };
        command.SetAction(parse =>
        {
            var only = parse.GetValue(clip);
            return Run(only is { Length: > 0 } ? only.Distinct().ToArray() : Runeline.ClipStage.Names, Console.Out);
        });
        return command;
    }

    public static int Run(IReadOnlyList<string> clips, TextWriter output)
    {
        var root = DesktopProgram.Root();
        var assembly = DesktopProgram.Build(out var failure);
        if (assembly == null || root == null)
        {
            output.WriteLine($"No clips: {(root == null ? "the repository's root is not above the working folder" : failure)}.");
            return 1;
        }
        var work = Path.Combine(Path.GetTempPath(), $"runeline-clips-{Environment.ProcessId}");
        var failed = 0;
        try
        {
            foreach (var name in clips)
            {
                var frames = Path.Combine(work, name);
                var file = Path.Combine(root, "content", "videos", "tutorial", name + ".webm");
                var problem = Record(assembly, name, frames, Path.Combine(work, "data-" + name), out var count) ?? Encode(frames, count, file);
                if (problem == null)
                    output.WriteLine(
                        $"{file}: {count} frames, {count / (float)Runeline.ClipStage.FrameRate:0.0} s, {new FileInfo(file).Length / 1024} KB"
                    );
                else
                {
                    failed++;
                    output.WriteLine($"{name}: {problem}");
                }
            }
        }
        finally
        {
            if (Directory.Exists(work))
                Directory.Delete(work, true);
        }
        output.WriteLine($"{clips.Count - failed} clips written, {failed} failed");
        if (failed == 0)
        {
            // The README opens with a few of the clips in a row.
            var picture = Path.Combine(root, "docs", "runeline.gif");
            var parts = new List<string>();
            foreach (var name in PictureClips)
                parts.Add(Path.Combine(root, "content", "videos", "tutorial", name + ".webm"));
            var problem = ClipEncoder.Picture(parts, picture);
            output.WriteLine(problem ?? $"{picture}: {new FileInfo(picture).Length / 1024} KB");
            if (problem != null)
                return 1;
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays one scene in the program and counts the frames it saved; null when it went well, else why not.</summary>
    static string? Record(string assembly, string name, string frames, string data, out int count)
    {
        count = 0;
        // Every recording starts from nothing: frames left from another would be counted and encoded with it,
        // and a data folder that a scene has played in holds a run to resume.
        foreach (var folder in new[] { frames, data })
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        Directory.CreateDirectory(frames);
        var run = DesktopProgram.Run(
            assembly,
            1280,
            1280,
            ["--clip", name, "--record", frames, "--size", $"{WindowWidth}x{WindowHeight}", "--data-dir", data],
            // Each scene starts from a new player, in the language every clip is shown in.
            new Dictionary<string, string> { ["LC_ALL"] = "en_GB.UTF-8" }
        );
        count = Directory.GetFiles(frames, "*.png").Length;
        if (run.ExitCode != 0)
            return $"the program ended with {run.ExitCode}: {run.Errors.Trim()}";
        if (count < Runeline.ClipStage.FrameRate)
            return $"the scene recorded only {count} frames";
        return null;
    }

    static string? Encode(string frames, int count, string file) => ClipEncoder.Encode(frames, count, Runeline.ClipStage.FrameRate, file);
}
