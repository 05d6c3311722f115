using System.Diagnostics;
using System.Globalization;
using Engine;
using Runeline;
using Workshop.Autoplay;
using Workshop.Commands;

namespace Workshop.Bench;

/// <summary>
/// Twenty autoplayed runs one after another in one game, as a player who never closes the window plays them.
/// After each run, back at the menu, it takes the game's measure: the managed heap after a full collection,
/// resident memory, the live scene objects, the pooled copies idle and in use, the interface lists' icons and
/// the textures alive, and beside them the content assets read so far. It prints the table, and for each
/// measure a figure of how much it still grew over the last five runs; a measure levels off when that
/// growth stays within its allowance.
/// </summary>
static class SoakFigures
{
    /// <summary>Runs in the series; the last two groups of <see cref="Window"/> are compared.</summary>
    const int Runs = 20;

    /// <summary>Runs in each of the two groups compared.</summary>
    const int Window = 5;

    /// <summary>The seed of the first run; each next one adds one.</summary>
    const int FirstSeed = 1201;

    /// <summary>Seconds of game time a run may take before it counts as stalled.</summary>
    const float MaxSeconds = 10800f;

    /// <summary>Frames run at the menu before measuring, so that the last run's objects are destroyed and the preloads are done.</summary>
    const int SettleFrames = 120;

    /// <summary>One measure of the table: how it is named, its column heading (ten characters at most), its unit, and the growth it is allowed besides a share of its size.</summary>
    sealed record Measure(string Name, string Heading, string Unit, double Allowance, Func<Sample, double> Read);

    /// <summary>What the game holds at the menu after one run.</summary>
    sealed record Sample(
        RunResult Run,
        double HeapMb,
        double ResidentMb,
        int SceneObjects,
        int PoolIdle,
        int PoolLive,
        int ListIcons,
        int Textures,
        int Assets
    );

    /// <summary>Share of a measure's size by which it may still grow and count as level: noise of the collector and the allocator.</summary>
    const double GrowthShare = 0.02;

    static readonly Measure[] measures =
    [
        new("managed heap", "heap MB", "MB", 1, static s => s.HeapMb),
        new("resident memory", "RSS MB", "MB", 8, static s => s.ResidentMb),
        new("scene objects", "objects", "objects", 0, static s => s.SceneObjects),
        new("pooled copies idle", "pool idle", "copies", 0, static s => s.PoolIdle),
        new("pooled copies in use", "pool used", "copies", 0, static s => s.PoolLive),
        new("interface list icons", "list icons", "icons", 0, static s => s.ListIcons),
        new("textures alive", "textures", "textures", 0, static s => s.Textures),
    ];

    public static void Add(List<Figure> figures) => Add(figures, Console.Out);

    public static void Add(List<Figure> figures, TextWriter output)
    {
        var content = AutoplayCommand.FindContent();
        if (content == null)
        {
            foreach (var m in measures)
                figures.Add(Figure.Unmeasured(FigureName(m), m.Allowance, m.Unit, "the content folder was not found"));
            return;
        }
        var samples = new List<Sample>();
        output.WriteLine($"soak: {Runs} runs in one game, measured at the menu after each");
        output.WriteLine(Header());
        string? broke = null;
        try
        {
            AutoplayCommand.PlaySeries(
                content,
                FirstSeed,
                Runs,
                MaxSeconds,
                run =>
                {
                    var sample = Take(run);
                    samples.Add(sample);
                    output.WriteLine(Row(samples.Count, sample));
                    output.Flush();
                }
            );
        }
        catch (Exception e)
        {
            // The game could not be started or measured; the other groups of the benchmark still run.
            broke = $"{e.GetType().Name}: {e.Message}";
        }
        var failed = samples.Find(static s => s.Run.Outcome is RunOutcome.Stalled or RunOutcome.Errored);
        var why =
            broke != null ? $"after {samples.Count} runs, {broke}"
            : failed != null ? $"run {samples.IndexOf(failed) + 1} {failed.Run.Outcome.ToString().ToLowerInvariant()}: {failed.Run.Detail}"
            : samples.Count < Runs ? $"only {samples.Count} runs were played"
            : null;
        var level = true;
        foreach (var m in measures)
        {
            var name = FigureName(m);
            if (why != null)
            {
                figures.Add(Figure.Unmeasured(name, m.Allowance, m.Unit, why));
                level = false;
                continue;
            }
            var (growth, allowed) = Growth(samples, m);
            figures.Add(new Figure(name, Math.Max(0, growth), allowed, m.Unit));
            level &= growth <= allowed;
        }
        output.WriteLine(
            why != null ? $"soak: not measured, {why}"
            : level ? "soak: levels off"
            : "soak: does not level off"
        );
    }

    static string FigureName(Measure m) => $"soak: {m.Name} growth over the last {Window} runs";

    /// <summary>
    /// How much the median of the last five runs exceeds the median of the five before, and how much it may:
    /// the measure's allowance plus a small share of its size. A quantity that leaks climbs in every new
    /// group; one that levels off only wobbles around what it reached already, and the median keeps one
    /// run's wobble (a collection the allocator has not yet handed back) out of the comparison.
    /// </summary>
    internal static (double growth, double allowed) Growth(IReadOnlyList<double> values, double allowance)
    {
        if (values.Count < 2 * Window)
            throw new ArgumentException($"{values.Count} values are too few to compare two groups of {Window}.");
        var before = Median(values, values.Count - 2 * Window);
        var last = Median(values, values.Count - Window);
        return (last - before, allowance + GrowthShare * Math.Abs(before));
    }

    static double Median(IReadOnlyList<double> values, int from)
    {
        var group = new double[Window];
        for (var i = 0; i < Window; i++)
            group[i] = values[from + i];
        Array.Sort(group);
        return group[Window / 2];
    }

    static (double growth, double allowed) Growth(List<Sample> samples, Measure m)
    {
        var values = new double[samples.Count];
        for (var i = 0; i < samples.Count; i++)
            values[i] = m.Read(samples[i]);
        return Growth(values, m.Allowance);
    }

    /// <summary>Lets the menu settle, collects fully and counts what the game holds.</summary>
    static Sample Take(RunResult run)
    {
        for (var i = 0; i < SettleFrames; i++)
            EngineHost.RunFrame(AutoPlayer.Frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var counts = new Counts();
        if (Scenes.ActiveScene is { } scene)
            counts.Walk(scene.Roots);
        counts.Walk(World.Current.PersistentScene.Roots);
        var idle = GameManager.Instance?.ObjPoolManager.IdleTotal() ?? 0;
        return new Sample(
            run,
            heap / 1048576.0,
            process.WorkingSet64 / 1048576.0,
            counts.objects,
            idle,
            counts.pooled - idle,
            counts.icons,
            Texture.Alive,
            Content.Library.LoadedCount
        );
    }

    /// <summary>Every object under the scene's roots, with the pooled copies and list icons among them.</summary>
    sealed class Counts
    {
        public int objects;
        public int pooled;
        public int icons;

        public void Walk(IReadOnlyList<SceneObject> roots)
        {
            foreach (var root in roots)
                Visit(root);
        }

        void Visit(SceneObject obj)
        {
            if (obj.IsDestroyed)
                return;
            objects++;
            foreach (var c in obj.Components)
            {
                if (c is IPoolableObject)
                    pooled++;
                if (c is SimplePoolObj)
                    icons++;
            }
            foreach (var child in obj.Transform.Children)
                Visit(child.SceneObject);
        }
    }

    static string Header()
    {
        var line = $"{"run", 4}  {"ending", -8}{"play s", 8}";
        foreach (var m in measures)
            line += $"  {m.Heading, 10}";
        return line + $"  {"assets", 10}";
    }

    static string Row(int index, Sample s)
    {
        var line = FormattableString.Invariant($"{index, 4}  {s.Run.Outcome.ToString().ToLowerInvariant(), -8}{s.Run.GameSeconds, 8:0}");
        foreach (var m in measures)
        {
            var v = m.Read(s);
            line +=
                "  " + (m.Unit == "MB" ? v.ToString("0.0", CultureInfo.InvariantCulture) : v.ToString("0", CultureInfo.InvariantCulture)).PadLeft(10);
        }
        return line + "  " + s.Assets.ToString(CultureInfo.InvariantCulture).PadLeft(10);
    }
}
