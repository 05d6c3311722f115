using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the real desktop program as a player would, on the X display or under a virtual one.</summary>
static class ProgramRun
{
    static readonly string program = Path.Combine(AppContext.BaseDirectory, "Runeline.Desktop.dll");

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static readonly string? NoScreen = FindScreen();

    static string? FindScreen()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        if (OnPath("xvfb-run"))
            return null;
        return "no X display is set and xvfb-run is not installed, so the window cannot be opened";
    }

    static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name)))
                return true;
        return false;
    }

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the program with the given arguments; <paramref name="withScreen"/> false takes every display away.</summary>
    public static Result Run(bool withScreen, params string[] args) => Run(withScreen, new Dictionary<string, string>(), args);

    public static Result Run(bool withScreen, Dictionary<string, string> environment, params string[] args)
    {
        var command = new List<string> { DotnetHost(), program };
        command.AddRange(args);
        return Start(withScreen, environment, command);
    }

    /// <summary>Runs the program and, once its window is up, resizes it from outside as a player dragging its corner would.</summary>
    public static Result RunAndResize(int width, int height, params string[] args)
    {
        // A small shell script, so that the resizing happens on the same display, virtual or not.
        const string script = "\"$@\" & pid=$!; xdotool search --sync --name '^Runeline$' windowsize %@ $W $H >/dev/null; wait $pid";
        var command = new List<string> { "sh", "-c", script, "sh", DotnetHost(), program };
        command.AddRange(args);
        return Start(true, new Dictionary<string, string> { ["W"] = width.ToString(), ["H"] = height.ToString() }, command);
    }

    /// <summary>
    /// Runs the program and, once its window is up, clicks the left button at each point in turn (window
    /// pixels from the top left), with real pointer events sent through the X server as a player's mouse would.
    /// </summary>
    public static Result RunAndClick((int x, int y)[] points, params string[] args)
    {
        const string script =
            "\"$@\" & pid=$!; "
            + "wid=$(xdotool search --sync --name '^Runeline$' | head -n 1); sleep 1; "
            + "set -- $CLICKS; while [ $# -ge 2 ]; do xdotool mousemove --window \"$wid\" $1 $2 click 1; sleep 0.5; shift 2; done; "
            + "wait $pid";
        var clicks = new List<string>();
        foreach (var (x, y) in points)
            clicks.Add($"{x} {y}");
        var command = new List<string> { "sh", "-c", script, "sh", DotnetHost(), program };
        command.AddRange(args);
        return Start(true, new Dictionary<string, string> { ["CLICKS"] = string.Join(' ', clicks) }, command);
    }

    /// <summary>
    /// Runs the program and, once its window is up, plays a script of pointer moves against it: each line
    /// is "wait S", "click X Y", "down X Y", "move X Y" or "up X Y", in window pixels from the top left,
    /// sent through the X server as a player's mouse would be.
    /// </summary>
    public static Result RunAndPlay(IEnumerable<string> moves, params string[] args)
    {
        var body = new System.Text.StringBuilder();
        foreach (var move in moves)
        {
            var p = move.Split(' ');
            body.Append(
                p[0] switch
                {
                    "wait" => $"sleep {p[1]}; ",
                    "click" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]} click 1; ",
                    "down" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]} mousedown 1; sleep 0.1; ",
                    "move" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]}; sleep 0.05; ",
                    "up" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]}; sleep 0.05; xdotool mouseup 1; ",
                    _ => throw new ArgumentException($"unknown move '{move}'"),
                }
            );
        }
        var script = "\"$@\" & pid=$!; wid=$(xdotool search --sync --name '^Runeline$' | head -n 1); " + body + "wait $pid";
        var command = new List<string> { "sh", "-c", script, "sh", DotnetHost(), program };
        command.AddRange(args);
        return Start(true, new Dictionary<string, string>(), command);
    }

    /// <summary>
    /// Runs a shell script on one display, virtual or not, with "$@" standing for the program; for
    /// several copies of the program at once.
    /// </summary>
    public static Result RunScript(string script, Dictionary<string, string> environment)
    {
        var command = new List<string> { "sh", "-c", script, "sh", DotnetHost(), program };
        return Start(true, environment, command);
    }

    public static bool HasXdotool => OnPath("xdotool");

    static Result Start(bool withScreen, Dictionary<string, string> environment, List<string> command)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        var virtualScreen = withScreen && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (virtualScreen)
        {
            start.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1280x24" })
                start.ArgumentList.Add(a);
        }
        else
            start.FileName = command[0];
        for (var i = virtualScreen ? 0 : 1; i < command.Count; i++)
            start.ArgumentList.Add(command[i]);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (k, v) in environment)
            start.Environment[k] = v;
        if (!withScreen)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(true);
            throw new TimeoutException("the program did not close within two minutes");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}

/// <summary>A test that needs a window; skipped with the reason where no X server can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (ProgramRun.NoScreen != null)
            Skip = ProgramRun.NoScreen;
    }
}

/// <summary>
/// Tests that open the window take turns: each starts its own virtual screen, and two started at once can
/// pick the same display number.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
