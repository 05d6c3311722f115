using System.CommandLine;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>publish [--out DIR] [--platform RID]...</c>: makes a self-contained build of the game for each
/// platform, each in its own folder with the content beside the program and the licences of everything
/// shipped, so that it runs on a machine without the .NET SDK.
/// </summary>
static class PublishCommand
{
    /// <summary>The platforms a build is made for by default.</summary>
    public static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    public static Command Create()
    {
        var output = new Option<DirectoryInfo?>("--out") { Description = "Put the builds in this folder; dist under the repository by default." };
        var platform = new Option<string[]>("--platform")
        {
            Description = "Build only for this platform, such as linux-x64; all four by default.",
            AllowMultipleArgumentsPerToken = true,
        };
        platform.AcceptOnlyFromAmong(Platforms);
        var command = new Command("publish", "Make self-contained builds of the game for Linux, Windows and macOS.") { output, platform };
        command.SetAction(parse =>
        {
            var only = parse.GetValue(platform);
            return Run(only is { Length: > 0 } ? only : Platforms, parse.GetValue(output)?.FullName, Console.Out);
        });
        return command;
    }

    public static int Run(IReadOnlyList<string> platforms, string? outFolder, TextWriter output)
    {
        var root = DesktopProgram.Root();
        if (root == null)
        {
            output.WriteLine("No builds: the repository's root is not above the working folder.");
            return 1;
        }
        outFolder ??= Path.Combine(root, "dist");
        var failed = 0;
        foreach (var rid in platforms)
        {
            var folder = Path.Combine(outFolder, "runeline-" + rid);
            var problem = Publish(root, rid, folder);
            if (problem == null)
                output.WriteLine($"{folder}: {Size(folder) / (1024 * 1024)} MB");
            else
            {
                failed++;
                output.WriteLine($"{rid}: {problem}");
            }
        }
        output.WriteLine($"{platforms.Count - failed} of {platforms.Count} builds made");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Makes one platform's build in the folder, replacing what was there; null when it was made, else why not.</summary>
    internal static string? Publish(string root, string rid, string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
        // The repository builds for the machine it runs on; a publish names its platform instead, and
        // leaves the debug symbols out. The code is compiled ahead for the platform: without it the runtime
        // compiles nearly every method on its first call, which took the start to the menu from 1.4 s to 2 s.
        var args = new List<string>
        {
            "publish",
            Path.Combine(root, "src", "Desktop"),
            "-c",
            "Release",
            "-r",
            rid,
            "--self-contained",
            "-o",
            folder,
            "-p:UseCurrentRuntimeIdentifier=false",
            "-p:DebugType=none",
            "-p:DebugSymbols=false",
            "-p:PublishReadyToRun=true",
            "-nologo",
            "-v",
            "quiet",
        };
        // A first build for a platform fetches its runtime, which can take a while.
        var run = DesktopProgram.Start("dotnet", args, null, limitSeconds: 900);
        if (run.ExitCode != 0)
            return "dotnet publish failed:\n" + (run.Output + run.Errors).Trim();
        foreach (var pdb in Directory.GetFiles(folder, "*.pdb"))
            File.Delete(pdb);
        CopyFolder(Path.Combine(root, "content"), Path.Combine(folder, "content"));
        var notices = Path.Combine(root, "THIRD-PARTY-NOTICES.md");
        if (!File.Exists(notices))
            return "THIRD-PARTY-NOTICES.md is missing from the repository's root";
        File.Copy(notices, Path.Combine(folder, "THIRD-PARTY-NOTICES.md"));
        File.Copy(Path.Combine(root, "README.md"), Path.Combine(folder, "README.md"));
        var program = Path.Combine(folder, rid.StartsWith("win", StringComparison.Ordinal) ? "Runeline.Desktop.exe" : "Runeline.Desktop");
        return File.Exists(program) ? null : $"the build holds no {Path.GetFileName(program)}";
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    static long Size(string folder)
    {
        long total = 0;
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            total += new FileInfo(file).Length;
        return total;
    }
}
