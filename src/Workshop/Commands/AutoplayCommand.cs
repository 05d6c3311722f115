using System.CommandLine;
using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Desktop;

namespace Workshop.Commands;

/// <summary>
/// <c>autoplay --runs N --seed S [--max-seconds T]</c>: plays N whole runs of the shipped scenes with a player
/// made of code and pointer input alone, each from the menu to its settlement and back, one line per run and a
/// summary last. Fails on a stall or an error.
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
        var command = new Command("autoplay", "Play whole runs by pointer input alone and count how they end.") { runs, seed, maxSeconds };
        command.SetAction(parse => Run(parse.GetValue(runs), parse.GetValue(seed), parse.GetValue(maxSeconds), Console.Out));
        return command;
    }

    public static int Run(int runs, int seed, float maxSeconds, TextWriter output)
    {
        var content = FindContent();
        if (content == null)
        {
            output.WriteLine("No autoplay: the content folder was not found above this folder.");
            return 1;
        }
        int won = 0,
            lost = 0,
            stalled = 0,
            errors = 0;
        // The runs share one save folder, as one player's runs in a row would: a won run opens balls, schools
        // and world levels that the next run's preparation and board offer. The folder starts empty, so it
        // neither reads nor changes the developer's own saves.
        var data = Path.Combine(Path.GetTempPath(), $"runeline-autoplay-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        for (var i = 0; i < runs; i++)
        {
            var result = PlayOne(content, data, seed + i, maxSeconds);
            switch (result.Outcome)
            {
                case RunOutcome.Won:
                    won++;
                    break;
                case RunOutcome.Lost:
                    lost++;
                    break;
                case RunOutcome.Stalled:
                    stalled++;
                    break;
                default:
                    errors++;
                    break;
            }
            output.WriteLine(Describe(result, seed, i + 1, maxSeconds));
        }
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException) { }
        output.WriteLine($"{runs} runs, {won} won, {lost} lost, {stalled} stalled, {errors} errors");
        return stalled + errors > 0 ? 1 : 0;
    }

    /// <summary>One run's line; a stall or error says how to play the runs up to it again, since each builds on the save of those before.</summary>
    static string Describe(RunResult r, int firstSeed, int runsSoFar, float maxSeconds)
    {
        var line =
            $"seed {r.Seed}: {r.Outcome.ToString().ToLowerInvariant()} after {r.GameSeconds:0.0} s in {r.State} "
            + $"({r.Balls} balls, {r.Bricks} bricks): {r.Detail}";
        if (r.Outcome is RunOutcome.Stalled or RunOutcome.Errored)
            line += $"; repeat with: autoplay --runs {runsSoFar} --seed {firstSeed} --max-seconds {maxSeconds:0.###}";
        return line;
    }

    static RunResult PlayOne(string content, string data, int seed, float maxSeconds)
    {
        var quiet = Log.Output;
        try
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
            RunelineGame.Start();
            return new AutoPlayer(seed, maxSeconds).Play();
        }
        catch (Exception e)
        {
            return new RunResult(RunOutcome.Errored, seed, 0, "none", 0, 0, $"{e.GetType().Name}: {e.Message}");
        }
        finally
        {
            RunelineRuntime.ResetAll();
            Log.Output = quiet;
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
}
