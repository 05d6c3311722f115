using System.Diagnostics;

namespace Workshop.Desktop;

/// <summary>
/// Builds the real desktop program and runs it on a virtual screen, where Mesa's software renderer draws,
/// so that shots and frame times come from the window a player sees and do not depend on this machine's display.
/// </summary>
static class DesktopProgram
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The repository's root, found from the working folder upwards.</summary>
    public static string? Root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Runeline.slnx")))
                return dir.FullName;
        return null;
    }

    /// <summary>Builds the program in Release; returns the path of its assembly, or null with the reason.</summary>
    public static string? Build(out string failure)
    {
        failure = "";
        if (!OnPath("xvfb-run"))
        {
            failure = "xvfb-run is not installed, so the program cannot be run on a virtual screen";
            return null;
        }
        var root = Root();
        if (root == null)
        {
            failure = "the repository's root (Runeline.slnx) is not above the working folder";
            return null;
        }
        var build = Start("dotnet", ["build", Path.Combine(root, "src", "Desktop"), "-c", "Release", "-nologo", "-v", "quiet"], null);
        if (build.ExitCode != 0)
        {
            failure = "the desktop program does not build:\n" + build.Output + build.Errors;
            return null;
        }
        var bin = Path.Combine(root, "src", "Desktop", "bin", "Release");
        var found = Directory.Exists(bin) ? Directory.GetFiles(bin, "Runeline.Desktop.dll", SearchOption.AllDirectories) : [];
        if (found.Length == 0)
        {
            failure = $"the desktop program built, but Runeline.Desktop.dll is not under {bin}";
            return null;
        }
        Array.Sort(found, (a, b) => File.GetLastWriteTimeUtc(b).CompareTo(File.GetLastWriteTimeUtc(a)));
        return found[0];
    }

    /// <summary>Runs the built program under Xvfb with the given arguments and extra environment.</summary>
    public static Result Run(
        string assembly,
        int screenWidth,
        int screenHeight,
        IReadOnlyList<string> args,
        Dictionary<string, string>? environment = null
    )
    {
        var command = new List<string> { Dotnet(), assembly };
        command.AddRange(args);
        return RunOnScreen(command, screenWidth, screenHeight, environment);
    }

    /// <summary>Runs a command (a program and its arguments, or a shell script that starts one) under Xvfb.</summary>
    public static Result RunOnScreen(IReadOnlyList<string> program, int screenWidth, int screenHeight, Dictionary<string, string>? environment = null)
    {
        var command = new List<string> { "-a", "-s", $"-screen 0 {screenWidth}x{screenHeight}x24" };
        command.AddRange(program);
        var env = new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "dummy" };
        if (environment != null)
            foreach (var (k, v) in environment)
                env[k] = v;
        return Start("xvfb-run", command, env);
    }

    /// <summary>Runs a program to its end and gathers what it printed; one that runs past the time limit is stopped.</summary>
    public static Result Start(string file, IReadOnlyList<string> args, Dictionary<string, string>? environment, int limitSeconds = 180)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
                start.Environment[k] = v;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limitSeconds * 1000))
        {
            process.Kill(true);
            return new Result(-1, output.Result, errors.Result + $"\n{file} did not finish within {limitSeconds} seconds");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name)))
                return true;
        return false;
    }
}
