using System.CommandLine;
using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>autoplay --runs N --seed S [--max-seconds T] [--jobs J] [--timing]</c>: plays N whole runs of the shipped scenes
/// with a player made of code and pointer input alone, each from the menu to its settlement and back, one line
/// per run, the tallies of each option the runs played with and a summary last. Each run has its own data
/// folder and plays from its seed alone; J processes share the runs. Fails on a stall or an error.
/// </summary>
static class AutoplayCommand
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many runs to play.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "The seed of the first run; each next one adds one.", DefaultValueFactory = _ => 1 };
        var maxSeconds = new Option<float>("--max-seconds")
        {
            Description = "Seconds of game time a run may take before it counts as stalled.",
            DefaultValueFactory = _ => 10800f,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Processes that share the runs (at most the machine's cores).",
            DefaultValueFactory = _ => Math.Min(4, Environment.ProcessorCount),
        };
        var stride = new Option<int>("--stride") { Hidden = true, DefaultValueFactory = _ => 1 };
        var timing = new Option<bool>("--timing")
        {
            Description = "After each run, print the wall time its frames took against its game time, and its longest frame once the menu stood.",
        };
        var command = new Command("autoplay", "Play whole runs by pointer input alone and count how they end.")
        {
            runs,
            seed,
            maxSeconds,
            jobs,
            stride,
            timing,
        };
        command.SetAction(parse =>
            parse.GetValue(stride) > 1
                ? RunSeeds(
                    Seeds(parse.GetValue(runs), parse.GetValue(seed), parse.GetValue(stride)),
                    parse.GetValue(maxSeconds),
                    Console.Out,
                    summary: false,
                    parse.GetValue(timing)
                )
                : Run(
                    parse.GetValue(runs),
                    parse.GetValue(seed),
                    parse.GetValue(maxSeconds),
                    Console.Out,
                    parse.GetValue(jobs),
                    parse.GetValue(timing)
                )
        );
        return command;
    }

    static IEnumerable<int> Seeds(int runs, int first, int stride)
    {
        for (var i = 0; i < runs; i++)
            yield return first + i * stride;
    }

    public static int Run(int runs, int seed, float maxSeconds, TextWriter output, int jobs = 1, bool timing = false)
    {
        jobs = Math.Clamp(Math.Min(jobs, runs), 1, Environment.ProcessorCount);
        return jobs == 1
            ? RunSeeds(Seeds(runs, seed, 1), maxSeconds, output, summary: true, timing)
            : RunInProcesses(runs, seed, maxSeconds, jobs, output, timing);
    }

    /// <summary>Plays the given seeds one after another in this process; the game's own objects are reset between runs.</summary>
    static int RunSeeds(IEnumerable<int> seeds, float maxSeconds, TextWriter output, bool summary, bool timing = false)
    {
        var content = FindContent();
        if (content == null)
        {
            output.WriteLine("No autoplay: the content folder was not found above this folder.");
            return 1;
        }
        var tally = new Tally();
        foreach (var s in seeds)
        {
            var result = PlayOne(content, s, maxSeconds);
            var line = Describe(result, maxSeconds);
            tally.Add(line);
            output.WriteLine(line);
            if (timing)
                output.WriteLine(
                    FormattableString.Invariant(
                        $"timing: {result.WallSeconds:0.000} s of frames for {result.GameSeconds:0.0} s of play, longest frame {result.LongestFrameMs:0.0} ms in {result.LongestFrameState} ({result.LongestFrameCompilingMs:0.0} ms compiling, {result.LongestFrameCollectingMs:0.0} ms collecting)"
                    )
                );
            output.Flush();
        }
        if (summary)
            tally.Write(output);
        return tally.Failed ? 1 : 0;
    }

    /// <summary>
    /// Shares the runs among child processes of this program, each playing every <paramref name="jobs"/>th seed
    /// in its own game; their run lines are passed on as they come and counted here. The game's objects are one
    /// per process, so runs in one process take turns.
    /// </summary>
    static int RunInProcesses(int runs, int seed, float maxSeconds, int jobs, TextWriter output, bool timing)
    {
        var tally = new Tally();
        var gate = new object();
        var children = new List<System.Diagnostics.Process>();
        var expected = new int[jobs];
        for (var j = 0; j < jobs; j++)
        {
            var count = (runs - j + jobs - 1) / jobs;
            expected[j] = count;
            var start = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            // Run through the shared host, the program is its first argument.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
                start.ArgumentList.Add(typeof(AutoplayCommand).Assembly.Location);
            foreach (
                var a in (string[])
                    [
                        "autoplay",
                        "--runs",
                        $"{count}",
                        "--seed",
                        $"{seed + j}",
                        "--stride",
                        $"{jobs}",
                        "--max-seconds",
                        maxSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ]
            )
                start.ArgumentList.Add(a);
            if (timing)
                start.ArgumentList.Add("--timing");
            var child = System.Diagnostics.Process.Start(start)!;
            var index = j;
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null)
                    return;
                lock (gate)
                {
                    if (tally.Add(e.Data))
                        expected[index]--;
                    output.WriteLine(e.Data);
                    output.Flush();
                }
            };
            child.BeginOutputReadLine();
            children.Add(child);
        }
        for (var j = 0; j < jobs; j++)
        {
            children[j].WaitForExit();
            lock (gate)
                // A process that died takes its unplayed runs with it; they count as errors.
                if (expected[j] > 0)
                {
                    output.WriteLine($"process {j + 1} ended with code {children[j].ExitCode} and {expected[j]} runs unplayed");
                    tally.AddLost(expected[j]);
                }
        }
        tally.Write(output);
        return tally.Failed ? 1 : 0;
    }

    /// <summary>One run's line; a stall or error says how to play it again. The options it played with close the line.</summary>
    static string Describe(RunResult r, float maxSeconds)
    {
        var line =
            $"seed {r.Seed}: {r.Outcome.ToString().ToLowerInvariant()} after {r.GameSeconds:0.0} s in {r.State} "
            + $"({r.Balls} balls, {r.Bricks} bricks): {r.Detail}";
        if (r.Outcome is RunOutcome.Stalled or RunOutcome.Errored)
            line += $"; repeat with: autoplay --runs 1 --seed {r.Seed} --max-seconds {maxSeconds:0.###} --jobs 1";
        return line + " {" + r.Choices + "}";
    }

    /// <summary>Starts the game on <paramref name="data"/>, as a launch of the program would.</summary>
    static void Boot(string content, string data, int seed)
    {
        RunelineRuntime.ResetAll();
        Log.ClearFailures();
        Log.ThrowOnHookFailure = true;
        Application.PersistentDataPath = data;
        Application.ContentPath = content;
        Content.Root = content;
        Application.SystemLanguage = "en";
        Screen.SetSize(720, 1280);
        EngineRandom.Seed(seed);
        // The music starts as in the window, without holding a frame up; when it starts changes no result.
        SoundManager.StartMusicWhenDecoded = true;
        RunelineGame.Start();
    }

    /// <summary>Closes the game as the window's close button does: the preferences are written, then all is let go.</summary>
    static void Close()
    {
        PlayerPrefs.Flush();
        RunelineRuntime.ResetAll();
    }

    /// <summary>
    /// Leaves in <paramref name="data"/> what a returning player has: every lesson seen, every magic level, and
    /// so every school, ball and rune, and every world level won.
    /// </summary>
    internal static void MakeReturningPlayer(string content, string data, int seed)
    {
        Boot(content, data, seed);
        for (var i = 0; i < 600 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(AutoPlayer.Frame);
        var game = GameManager.Instance ?? throw new InvalidOperationException("the game did not start");
        game.TutorialManager.InterruptTutorials();
        var save = SaveSystem.Instance;
        save.TotalMagicPoint = PointsForLevel(game.MagicPointManager, game.MagicPointManager.MaxLevel);
        save.MaxWorldLevel = game.EnemyManager.MaxWorldLevel;
        save.Save();
        Close();
    }

    /// <summary>The smallest total that reaches a magic level: a returning player's points, with room left to earn more.</summary>
    static int PointsForLevel(MagicPointManager points, int level)
    {
        int low = 0,
            high = int.MaxValue / 2;
        while (low < high)
        {
            var mid = low + (high - low) / 2;
            if (points.CalMagicData(mid).level >= level)
                high = mid;
            else
                low = mid + 1;
        }
        return low;
    }

    internal static RunResult PlayOne(string content, int seed, float maxSeconds, RunPlan? chosen = null)
    {
        var quiet = Log.Output;
        // Each run has a folder of its own that starts empty, so that it plays again from its seed alone and
        // neither reads nor changes the developer's own saves.
        var data = Path.Combine(Path.GetTempPath(), $"runeline-autoplay-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            var plan = chosen ?? RunPlan.FromSeed(seed);
            if (plan.Returning)
                MakeReturningPlayer(content, data, seed);
            Boot(content, data, seed);
            return new AutoPlayer(
                seed,
                maxSeconds,
                plan,
                () =>
                {
                    Close();
                    Boot(content, data, seed);
                }
            ).Play();
        }
        catch (Exception e)
        {
            return new RunResult(RunOutcome.Errored, seed, 0, "none", 0, 0, $"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Log.Output = quiet;
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Plays <paramref name="runs"/> runs one after another in one game on one data folder, as a player who
    /// never closes the window would: a returning player's folder, every run planned from its seed but never
    /// closed. After each run, back at the menu, <paramref name="atMenu"/> sees its result; the series stops
    /// at the first run that stalls or fails, as the game is then not at the menu.
    /// </summary>
    internal static void PlaySeries(string content, int firstSeed, int runs, float maxSeconds, Action<RunResult> atMenu)
    {
        var quiet = Log.Output;
        var data = Path.Combine(Path.GetTempPath(), $"runeline-autoplay-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        try
        {
            MakeReturningPlayer(content, data, firstSeed);
            Boot(content, data, firstSeed);
            for (var i = 0; i < runs; i++)
            {
                var seed = firstSeed + i;
                var plan = RunPlan.FromSeed(seed) with { Returning = true, QuitAfter = RunPlan.Never };
                var result = new AutoPlayer(seed, maxSeconds, plan).Play();
                atMenu(result);
                if (result.Outcome is RunOutcome.Stalled or RunOutcome.Errored)
                    break;
            }
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Log.Output = quiet;
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException) { }
        }
    }

    internal static string? FindContent()
    {
        var root = DesktopProgram.Root();
        if (root != null && File.Exists(Path.Combine(root, "content", "scenes", "build.yaml")))
            return Path.Combine(root, "content");
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        return null;
    }

    /// <summary>Counts the run lines by ending, overall and for each option a run played with.</summary>
    internal sealed class Tally
    {
        static readonly System.Text.RegularExpressions.Regex RunLine = new(@"^seed -?\d+: (won|lost|stalled|errored) .*\{([^{}]*)\}$");
        readonly int[] all = new int[4];
        readonly SortedDictionary<string, int[]> options = new(StringComparer.Ordinal);

        public bool Failed => all[2] + all[3] > 0;

        /// <summary>Counts a run line; false for any other line.</summary>
        public bool Add(string line)
        {
            var m = RunLine.Match(line.TrimEnd('\r'));
            if (!m.Success)
                return false;
            var ending = Array.IndexOf((string[])["won", "lost", "stalled", "errored"], m.Groups[1].Value);
            all[ending]++;
            foreach (var pair in m.Groups[2].Value.Split("; ", StringSplitOptions.RemoveEmptyEntries))
            {
                var key = pair.Replace('=', ' ');
                if (!options.TryGetValue(key, out var counts))
                    options[key] = counts = new int[4];
                counts[ending]++;
            }
            return true;
        }

        public void AddLost(int runs) => all[3] += runs;

        public void Write(TextWriter output)
        {
            foreach (var (option, counts) in options)
                output.WriteLine($"  {option}: {Summary(counts)}");
            output.WriteLine(Summary(all));
        }

        static string Summary(int[] c) => $"{c.Sum()} runs, {c[0]} won, {c[1]} lost, {c[2]} stalled, {c[3]} errors";
    }
}
