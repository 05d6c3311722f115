using System.CommandLine;
using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>autoplay --runs N --seed S [--max-seconds T] [--jobs J] [--skill novice|expert] [--world-level L] [--magic-level M] [--records F] [--timing]</c>:
/// plays N whole runs of the shipped scenes with a player made of code and pointer input alone, each from the
/// menu to its settlement and back, one line per run, the tallies of each option the runs played with, the
/// balance tables and a summary last. Each run has its own data folder and plays from its seed alone; J
/// processes share the runs. Fails on a stall or an error.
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
        var skill = new Option<string?>("--skill")
        {
            Description =
                "How well the player plays: 'expert' starts each line under a falling ball as early as it can and sends the ball "
                + "straight at the brick it aims at; 'novice' starts each line 0.12 s later and sends the ball up to 15 degrees "
                + "to either side. Without it the player is the expert. With it, or with --world-level or --magic-level, a run "
                + "never closes the game, so every battle and the run are timed whole.",
        };
        skill.AcceptOnlyFromAmong("novice", "expert");
        var worldLevel = new Option<int?>("--world-level")
        {
            Description =
                "The world level every run chooses (0 at the bottom); the slot has won them all. Without it each run picks one by its seed.",
        };
        var magicLevel = new Option<int?>("--magic-level")
        {
            Description =
                "The slot's magic level: 0 is a fresh slot, a new player's first run with its lessons; a higher level has seen the lessons "
                + "and opened what the level table gives up to it. Without it, with the other balance options, everything is open.",
        };
        var records = new Option<string?>("--records")
        {
            Description = "A file to which each won or lost run's record is added as a line of JSON: its battles, their lengths and its main runes.",
        };
        var tables = new Option<string?>("--tables")
        {
            Description = "Play nothing: print the balance tables of the records in a file kept with --records.",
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
            skill,
            worldLevel,
            magicLevel,
            records,
            tables,
            stride,
            timing,
        };
        command.SetAction(parse =>
        {
            if (parse.GetValue(tables) is { } kept)
                return WriteTables(kept, Console.Out);
            var chosen = parse.GetValue(skill);
            var balance =
                chosen != null || parse.GetValue(worldLevel) != null || parse.GetValue(magicLevel) != null
                    ? new Balance(PlayerSkill.Named(chosen ?? "expert")!, parse.GetValue(worldLevel) ?? 0, parse.GetValue(magicLevel))
                    : null;
            return parse.GetValue(stride) > 1
                ? RunSeeds(
                    Seeds(parse.GetValue(runs), parse.GetValue(seed), parse.GetValue(stride)),
                    parse.GetValue(maxSeconds),
                    Console.Out,
                    summary: false,
                    balance,
                    parse.GetValue(timing)
                )
                : Run(
                    parse.GetValue(runs),
                    parse.GetValue(seed),
                    parse.GetValue(maxSeconds),
                    Console.Out,
                    parse.GetValue(jobs),
                    balance,
                    parse.GetValue(records),
                    parse.GetValue(timing)
                );
        });
        return command;
    }

    /// <summary>Writes the balance tables of the records kept in <paramref name="path"/>, as a measurement that kept them ends with.</summary>
    internal static int WriteTables(string path, TextWriter output)
    {
        var content = FindContent();
        if (content == null || !File.Exists(path))
        {
            output.WriteLine(content == null ? "No tables: the content folder was not found above this folder." : $"No tables: {path} is not there.");
            return 1;
        }
        var balance = new BalanceTables();
        foreach (var line in File.ReadLines(path))
            if (RunRecord.FromLine(RunRecord.LinePrefix + line) is { } record)
                balance.Add(record);
        var (mainRunes, finalPlace) = Catalogue(content);
        balance.Write(output, mainRunes, finalPlace);
        return 0;
    }

    /// <summary>The options of a balance measurement: who plays, at which world level, on a slot of which magic level (none for the top).</summary>
    internal sealed record Balance(PlayerSkill Skill, int WorldLevel, int? MagicLevel)
    {
        public RunPlan Plan(int seed) => RunPlan.Measured(seed, MagicLevel, WorldLevel);

        /// <summary>The options as a child process is given them.</summary>
        public IEnumerable<string> Arguments()
        {
            yield return "--skill";
            yield return Skill.Name;
            yield return "--world-level";
            yield return $"{WorldLevel}";
            if (MagicLevel is { } level)
            {
                yield return "--magic-level";
                yield return $"{level}";
            }
        }
    }

    static IEnumerable<int> Seeds(int runs, int first, int stride)
    {
        for (var i = 0; i < runs; i++)
            yield return first + i * stride;
    }

    public static int Run(
        int runs,
        int seed,
        float maxSeconds,
        TextWriter output,
        int jobs = 1,
        Balance? balance = null,
        string? records = null,
        bool timing = false
    )
    {
        jobs = Math.Clamp(Math.Min(jobs, runs), 1, Environment.ProcessorCount);
        var tally = new Tally(records);
        return jobs == 1
            ? RunSeeds(Seeds(runs, seed, 1), maxSeconds, output, summary: true, balance, timing, tally)
            : RunInProcesses(runs, seed, maxSeconds, jobs, output, balance, timing, tally);
    }

    /// <summary>
    /// Plays the given seeds one after another in this process; the game's own objects are reset between runs.
    /// A process that shares the runs of another writes each run's record after its line, for the other to count.
    /// </summary>
    static int RunSeeds(
        IEnumerable<int> seeds,
        float maxSeconds,
        TextWriter output,
        bool summary,
        Balance? balance = null,
        bool timing = false,
        Tally? counted = null
    )
    {
        var content = FindContent();
        if (content == null)
        {
            output.WriteLine("No autoplay: the content folder was not found above this folder.");
            return 1;
        }
        var tally = counted ?? new Tally();
        foreach (var s in seeds)
        {
            var result = PlayOne(content, s, maxSeconds, balance?.Plan(s), balance?.Skill);
            var line = Describe(result, maxSeconds);
            tally.Add(line);
            output.WriteLine(line);
            if (timing)
                output.WriteLine(
                    FormattableString.Invariant(
                        $"timing: {result.WallSeconds:0.000} s of frames for {result.GameSeconds:0.0} s of play, longest frame {result.LongestFrameMs:0.0} ms in {result.LongestFrameState} ({result.LongestFrameCompilingMs:0.0} ms compiling, {result.LongestFrameCollectingMs:0.0} ms collecting)"
                    )
                );
            if (result.Record is { } record)
            {
                if (summary)
                    tally.Add(record);
                else
                    output.WriteLine(record.ToLine());
            }
            output.Flush();
        }
        if (summary)
            tally.Write(output, content);
        return tally.Failed ? 1 : 0;
    }

    /// <summary>
    /// Shares the runs among child processes of this program, each playing every <paramref name="jobs"/>th seed
    /// in its own game; their run lines are passed on as they come and counted here. The game's objects are one
    /// per process, so runs in one process take turns.
    /// </summary>
    static int RunInProcesses(int runs, int seed, float maxSeconds, int jobs, TextWriter output, Balance? balance, bool timing, Tally tally)
    {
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
                        .. balance?.Arguments() ?? [],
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
                    // A record is counted and not shown: the tables at the end show them all.
                    if (RunRecord.FromLine(e.Data) is { } record)
                    {
                        tally.Add(record);
                        return;
                    }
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
        tally.Write(output, FindContent());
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
        HeadlessLaunch.Prepare(content, data, emptyFolder: false, 720, 1280, seed);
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
    /// Leaves in <paramref name="data"/> what a returning player has: every lesson seen, every world level won,
    /// and the magic points of <paramref name="magicLevel"/> with what its levels open; without one, every
    /// magic level, and so every school, ball and rune.
    /// </summary>
    internal static void MakeReturningPlayer(string content, string data, int seed, int? magicLevel = null)
    {
        Boot(content, data, seed);
        for (var i = 0; i < 600 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
            EngineHost.RunFrame(AutoPlayer.Frame);
        var game = GameManager.Instance ?? throw new InvalidOperationException("the game did not start");
        game.TutorialManager.InterruptTutorials();
        var save = SaveSystem.Instance;
        var points = game.MagicPointManager;
        save.TotalMagicPoint = PointsForLevel(points, Math.Min(magicLevel ?? points.MaxLevel, points.MaxLevel));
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

    internal static RunResult PlayOne(string content, int seed, float maxSeconds, RunPlan? chosen = null, PlayerSkill? skill = null)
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
                MakeReturningPlayer(content, data, seed, plan.MagicLevel);
            Boot(content, data, seed);
            return new AutoPlayer(
                seed,
                maxSeconds,
                plan,
                () =>
                {
                    Close();
                    Boot(content, data, seed);
                },
                skill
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

    /// <summary>Every main rune the game can offer with its kind, and the place of the phase boss, by content name, as the shipped game loads them.</summary>
    internal static (Dictionary<string, string> MainRunes, string FinalPlace) Catalogue(string content)
    {
        var data = Path.Combine(Path.GetTempPath(), $"runeline-autoplay-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        var quiet = Log.Output;
        try
        {
            Boot(content, data, 0);
            for (var i = 0; i < 600 && GameStateMechineSystem.Instance.CurrentGameState is not MenuGameFlowState; i++)
                EngineHost.RunFrame(AutoPlayer.Frame);
            var game = GameManager.Instance ?? throw new InvalidOperationException("the game did not start");
            var runes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var rune in game.UpgradeManager.AllUpgrades)
                if (rune.type is ArtifactType.Main or ArtifactType.AdvMain)
                    runes[AutoPlayer.ContentName(rune.ToString())] = rune.type == ArtifactType.Main ? "main" : "advanced";
            return (runes, AutoPlayer.ContentName(game.EnemyManager.finalEnvi?.ToString() ?? ""));
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Log.Output = quiet;
            Directory.Delete(data, recursive: true);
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
    internal sealed class Tally(string? recordsPath = null)
    {
        static readonly System.Text.RegularExpressions.Regex RunLine = new(@"^seed -?\d+: (won|lost|stalled|errored) .*\{([^{}]*)\}$");
        readonly int[] all = new int[4];
        readonly SortedDictionary<string, int[]> options = new(StringComparer.Ordinal);
        readonly BalanceTables balance = new();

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

        /// <summary>Keeps a run's record for the balance tables.</summary>
        public void Add(RunRecord record)
        {
            balance.Add(record);
            if (recordsPath != null && record.Outcome is "won" or "lost")
                File.AppendAllText(recordsPath, record.ToLine()[RunRecord.LinePrefix.Length..] + "\n");
        }

        /// <summary>
        /// The tallies of each option, then the balance tables once a run has been won or lost (their main
        /// runes and final place read from <paramref name="content"/>), and the summary last.
        /// </summary>
        public void Write(TextWriter output, string? content = null)
        {
            foreach (var (option, counts) in options)
                output.WriteLine($"  {option}: {Summary(counts)}");
            if (content != null && all[0] + all[1] > 0 && balance.Count > 0)
            {
                var (mainRunes, finalPlace) = Catalogue(content);
                balance.Write(output, mainRunes, finalPlace);
                output.WriteLine();
            }
            output.WriteLine(Summary(all));
        }

        static string Summary(int[] c) => $"{c.Sum()} runs, {c[0]} won, {c[1]} lost, {c[2]} stalled, {c[3]} errors";
    }
}
