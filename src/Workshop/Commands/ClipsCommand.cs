using System.CommandLine;
using Workshop.Desktop;
using Workshop.Video;

namespace Workshop.Commands;

/// <summary>
/// <c>clips [--clip NAME]... [--language TAG]...</c>: records the scene of each tutorial page in each language by
/// starting the real program on a virtual screen, where the game plays the scene by its own flow and input,
/// and encodes the frames into content/videos/tutorial/LANGUAGE/NAME.webm, the clip the page plays in that
/// language. Of the menu backdrop's scenes, each played in a place and against an enemy of its own, only the
/// field is kept, in content/videos/menu/NAME.webm.
/// </summary>
static class ClipsCommand
{
    /// <summary>The window the scenes are drawn in, in points; the clips are scaled down from it.</summary>
    const int WindowWidth = 540;

    const int WindowHeight = 960;

    /// <summary>The clips the README's moving picture shows, in order.</summary>
    static readonly string[] PictureClips = ["two-spells", "magic"];

    /// <summary>
    /// Each language's folder (the name of its text table) and the locale the program is started in, from which
    /// a new player's game takes its language, as it does on a player's machine.
    /// </summary>
    static readonly (string folder, string locale)[] Languages = [("en", "en_GB.UTF-8"), ("zh-Hans", "zh_CN.UTF-8"), ("zh-Hant", "zh_TW.UTF-8")];

    /// <summary>The language the README's moving picture is made from.</summary>
    const string PictureLanguage = "en";

    public static Command Create()
    {
        var clip = new Option<string[]>("--clip")
        {
            Description = "Record only this clip, such as launch, portal or the menu's rally; every one by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        clip.AcceptOnlyFromAmong([.. Runeline.ClipStage.Names, .. Runeline.ClipStage.BackdropNames]);
        var language = new Option<string[]>("--language")
        {
            Description = "Record only in this language (en, zh-Hans or zh-Hant); every language by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        language.AcceptOnlyFromAmong([.. Languages.Select(l => l.folder)]);
        var command = new Command("clips", "Record the tutorial pages' video clips from the game in every language, and the menu backdrop's.")
        {
            clip,
            language,
        };
        command.SetAction(parse =>
        {
            var only = parse.GetValue(clip);
            var languages = parse.GetValue(language);
            return Run(
                only is { Length: > 0 } ? only.Distinct().ToArray() : [.. Runeline.ClipStage.Names, .. Runeline.ClipStage.BackdropNames],
                languages is { Length: > 0 } ? languages.Distinct().ToArray() : [.. Languages.Select(l => l.folder)],
                Console.Out
            );
        });
        return command;
    }

    /// <summary>The clip of a page in a language: the file the tutorial window plays.</summary>
    static string ClipFile(string root, string language, string name) =>
        Path.Combine(root, "content", "videos", "tutorial", language, name + ".webm");

    public static int Run(IReadOnlyList<string> clips, IReadOnlyList<string> languages, TextWriter output)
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
            foreach (var language in languages)
            {
                var locale = Locale(language);
                foreach (var name in clips)
                {
                    if (!Runeline.ClipStage.Names.Contains(name))
                        continue;
                    var frames = Path.Combine(work, language, name);
                    var file = ClipFile(root, language, name);
                    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                    var problem =
                        Record(assembly, name, locale, frames, Path.Combine(work, language, "data-" + name), out var count)
                        ?? Encode(frames, count, file);
                    if (problem == null)
                        output.WriteLine(
                            $"{file}: {count} frames, {count / (float)Runeline.ClipStage.FrameRate:0.0} s, {new FileInfo(file).Length / 1024} KB"
                        );
                    else
                    {
                        failed++;
                        output.WriteLine($"{language}/{name}: {problem}");
                    }
                }
            }
            // The backdrop's clips carry no words: they are played once, in the language of the README's picture.
            foreach (var scene in Runeline.ClipStage.BackdropNames)
            {
                if (!clips.Contains(scene))
                    continue;
                var frames = Path.Combine(work, "menu", scene);
                var whole = Path.Combine(work, "menu", scene + ".webm");
                var file = Path.Combine(root, "content", "videos", "menu", scene + ".webm");
                var problem =
                    Record(assembly, scene, Locale(PictureLanguage), frames, Path.Combine(work, "menu", "data-" + scene), out var count)
                    ?? Encode(frames, count, whole)
                    ?? ClipEncoder.Backdrop(whole, file);
                if (problem == null)
                    output.WriteLine(
                        $"{file}: {count} frames, {count / (float)Runeline.ClipStage.FrameRate:0.0} s, {new FileInfo(file).Length / 1024} KB"
                    );
                else
                {
                    failed++;
                    output.WriteLine($"menu/{scene}: {problem}");
                }
            }
        }
        finally
        {
            if (Directory.Exists(work))
                Directory.Delete(work, true);
        }
        var tutorial = clips.Count(Runeline.ClipStage.Names.Contains) * languages.Count;
        var backdrop = clips.Count(Runeline.ClipStage.BackdropNames.Contains);
        output.WriteLine($"{tutorial + backdrop - failed} clips written, {failed} failed");
        if (failed == 0 && languages.Contains(PictureLanguage) && PictureClips.Any(clips.Contains))
        {
            // The README opens with a few of the clips in a row.
            var picture = Path.Combine(root, "docs", "runeline.gif");
            var parts = new List<string>();
            foreach (var name in PictureClips)
                parts.Add(ClipFile(root, PictureLanguage, name));
            var problem = ClipEncoder.Picture(parts, picture);
            output.WriteLine(problem ?? $"{picture}: {new FileInfo(picture).Length / 1024} KB");
            if (problem != null)
                return 1;
        }
        return failed == 0 ? 0 : 1;
    }

    static string Locale(string language) => Array.Find(Languages, l => l.folder == language).locale ?? language.Replace('-', '_');

    /// <summary>Plays one scene in the program and counts the frames it saved; null when it went well, else why not.</summary>
    static string? Record(string assembly, string name, string locale, string frames, string data, out int count)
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
            // Each scene starts from a new player, whose first start takes the language of the locale.
            new Dictionary<string, string> { ["LC_ALL"] = locale }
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
