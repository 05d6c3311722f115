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
    /// sent through the X server as a player's mouse would be; "close", the request a window manager sends when
    /// the player clicks the window's close box; or "until FILE", a wait of up to half a minute for the
    /// program to write that file.
    /// <para>
    /// The program keeps a line on where the game stands (its <c>--watch</c> file), and these moves wait on
    /// it, so the script keeps pace with the game however slowly a busy machine brings each screen up:
    /// "state PATTERN", a wait of up to a minute for that line to match the extended regular expression;
    /// "tap X Y PATTERN", a click repeated every few seconds until the line matches, for a button that only
    /// answers once its screen has opened; "dialog X Y", a tap at that point on each line of the open dialog
    /// once it has finished typing, until the dialog is gone; "hurt", a wait for the enemy to have lost health;
    /// and "if PATTERN", which plays the moves up to the next "end" only while the line matches.
    /// A wait that runs out says so on standard error with the last line, and the script goes on.
    /// </para>
    /// </summary>
    public static Result RunAndPlay(IEnumerable<string> moves, params string[] args)
    {
        var watch = Path.Combine(Path.GetTempPath(), $"runeline-watch-{Guid.NewGuid():N}.txt");
        var body = new System.Text.StringBuilder();
        foreach (var move in moves)
        {
            var p = move.Split(' ');
            var rest = p.Length > 1 ? Quoted(move[(move.IndexOf(' ') + 1)..]) : "";
            var pattern = p.Length > 3 ? Quoted(string.Join(' ', p[3..])) : "";
            body.Append(
                p[0] switch
                {
                    "wait" => $"sleep {p[1]}; ",
                    "click" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]} click 1; ",
                    "down" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]} mousedown 1; sleep 0.1; ",
                    "move" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]}; sleep 0.05; ",
                    "up" => $"xdotool mousemove --window \"$wid\" {p[1]} {p[2]}; sleep 0.05; xdotool mouseup 1; ",
                    "until" => $"n=0; while [ ! -e '{p[1]}' ] && [ $n -lt 150 ]; do sleep 0.2; n=$((n+1)); done; ",
                    "close" => "python3 -c \"$CLOSE_WINDOW\" \"$wid\"; ",
                    "state" => $"state 600 {rest}; ",
                    "tap" => $"tap {p[1]} {p[2]} {pattern}; ",
                    "dialog" => $"dialog {p[1]} {p[2]}; ",
                    "hurt" => "hurt; ",
                    "if" => $"if now | grep -Eq {rest}; then ",
                    "end" => "fi; ",
                    _ => throw new ArgumentException($"unknown move '{move}'"),
                }
            );
        }
        var script = WatchMoves + "\"$@\" & pid=$!; wid=$(xdotool search --sync --name '^Runeline$' | head -n 1); " + body + "wait $pid";
        var command = new List<string> { "sh", "-c", script, "sh", DotnetHost(), program };
        command.AddRange(args);
        command.AddRange(["--watch", watch]);
        try
        {
            return Start(true, new Dictionary<string, string> { ["CLOSE_WINDOW"] = CloseWindow, ["WATCH"] = watch }, command);
        }
        finally
        {
            File.Delete(watch);
        }
    }

    static string Quoted(string text) => "'" + text.Replace("'", "'\\''") + "'";

    // The shell functions behind the moves that wait on the watch file; times are in tenths of a second.
    const string WatchMoves = """
        now() { tail -n 1 "$WATCH" 2>/dev/null; }
        state() {
            n=0; while ! now | grep -Eq "$2"; do
                [ $n -ge $1 ] && { echo "no '$2' within $(($1 / 10)) s; the game stood at: $(now)" >&2; return 1; }
                sleep 0.1; n=$((n+1)); done; }
        tap() {
            x=$1; y=$2; shift 2; k=0
            while [ $k -lt 10 ]; do
                xdotool mousemove --window "$wid" $x $y click 1; state 30 "$*" 2>/dev/null && return 0; k=$((k+1)); done
            echo "a tap at $x $y never brought '$*'; the game stood at: $(now)" >&2; }
        dialog() {
            state 600 'dialog [0-9]+ waiting' || return
            k=0; while line=$(now); echo "$line" | grep -Eq 'dialog [0-9]+ waiting' && [ $k -lt 20 ]; do
                xdotool mousemove --window "$wid" $1 $2 click 1
                n=0; while [ "$(now)" = "$line" ] && [ $n -lt 50 ]; do sleep 0.1; n=$((n+1)); done
                state 600 'dialog none|dialog [0-9]+ waiting'; k=$((k+1)); done; }
        hurt() {
            n=0; while [ $n -lt 600 ]; do
                hp=$(now | sed -nE 's/.*; enemy .* ([0-9.]+) of ([0-9.]+); balls.*/\1 \2/p')
                [ -n "$hp" ] && [ "${hp% *}" != "${hp#* }" ] && return 0; sleep 0.1; n=$((n+1)); done
            echo "the enemy lost no health within a minute; the game stood at: $(now)" >&2; }

        """;

    // Sends the window the close request of the desktop's window protocol, as a window manager does on a click
    // of the close box; xdotool only destroys or kills a window, which no player does.
    const string CloseWindow = """
        import ctypes, sys
        x = ctypes.CDLL("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XInternAtom.restype = ctypes.c_ulong
        x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
        x.XFlush.argtypes = [ctypes.c_void_p]
        x.XCloseDisplay.argtypes = [ctypes.c_void_p]
        class ClientMessage(ctypes.Structure):
            _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                        ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                        ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("pad", ctypes.c_long * 12)]
        display = x.XOpenDisplay(None)
        window = int(sys.argv[1])
        message = ClientMessage(type=33, window=window, format=32)
        message.message_type = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
        message.data[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
        x.XSendEvent(display, window, 0, 0, ctypes.byref(message))
        x.XFlush(display)
        x.XCloseDisplay(display)
        """;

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
        // A window driven by the pointer plays far slower on a machine busy with other tests, so the
        // program is given five minutes before it is taken for hung.
        if (!process.WaitForExit(300_000))
        {
            process.Kill(true);
            throw new TimeoutException("the program did not close within five minutes");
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

/// <summary>Pointer moves for <see cref="ProgramRun.RunAndPlay"/> in a window of 360×640.</summary>
static class WindowPointer
{
    // At 360×640 the portrait interface of 1080×1920 units is drawn at a third, and the field of 9×16
    // world units at 40 pixels a unit about the window's centre.
    public static (int x, int y) Field(float x, float y) => ((int)(180 + x * 40), (int)(320 - y * 40));

    /// <summary>A drag from one window point to another in small steps, as a hand moves.</summary>
    public static IEnumerable<string> Drag((int x, int y) from, (int x, int y) to, int steps = 6)
    {
        yield return $"down {from.x} {from.y}";
        for (var i = 1; i <= steps; i++)
            yield return $"move {from.x + (to.x - from.x) * i / steps} {from.y + (to.y - from.y) * i / steps}";
        yield return $"up {to.x} {to.y}";
    }

    /// <summary>A first start: Begin on the menu, the greeting tapped through and the lessons skipped, up to the first launch.</summary>
    public static List<string> FirstStartToTheLaunch() =>
        [
            // The menu's Begin button, pressed again until the menu has opened far enough to take it.
            "state flow MenuGameFlowState",
            "tap 180 330 flow [^M]",
            // The greeting's lines are tapped on high on the screen, where they start nothing on the field.
            "dialog 180 64",
            // The question that follows: the right-hand answer skips the lessons.
            "state question open",
            "tap 250 390 question none",
            "state flow LaunchingBallGameFlowState; .*question none",
        ];
}
