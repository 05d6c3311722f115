/*
 * Turns a content check into printed lines and an exit code: Create hands the parsed option to
 * Run, which registers the game's types before linting and returns 0 only when no error was
 * counted.
 */
using System.CommandLine;
using System.Reflection;
using Engine;

namespace Workshop.Commands;

/// <summary><c>lint [--content DIR]</c>: loads all content with the real loader and prints every error as "file:line: message".</summary>
static class LintCommand
{
    public static Command Create()
    {
        var content = new Option<string?>("--content") { Description = "The content folder to lint (default: content)." };
        var command = new Command("lint", "Check every content file and template.") { content };
        command.SetAction(parse => Run(parse.GetValue(content), Console.Out));
        return command;
    }

    public static int Run(string? folder, TextWriter output)
    {
        var dir = folder ?? Application.ContentPath;
        if (!Directory.Exists(dir))
        {
            // Only a folder named by the caller has to exist; a missing default counts as empty
            // content and passes.
            if (folder == null)
            {
                output.WriteLine("0 files, 0 errors");
                return 0;
            }
            output.WriteLine($"{dir}: no such content folder");
            output.WriteLine("0 files, 1 errors");
            return 1;
        }
        RegisterGameTypes();
        var report = ContentLint.Run(dir);
        // Each error's path is joined to the folder with forward slashes: "a\b.txt" under
        // "content" prints as "content/a/b.txt".
        foreach (var e in report.Errors)
            output.WriteLine(e with { File = Path.Join(dir, e.File).Replace('\\', '/') });
        output.WriteLine($"{report.Files} files, {report.Errors.Count} errors");
        return report.Errors.Count == 0 ? 0 : 1;
    }

    static void RegisterGameTypes()
    {
        // The game's classes are content too; its assembly sits beside this one.
        try
        {
            // When the assembly can't be found, the lint still runs, without these types
            // registered here.
            ContentTypes.Register(Assembly.Load("Runeline"));
        }
        catch (FileNotFoundException) { }
    }
}
