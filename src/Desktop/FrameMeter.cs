using System.Diagnostics;

namespace Desktop;

/// <summary>
/// Adds up frame times, draw calls, managed allocation and the collector's work for the benchmark's report,
/// skipping warm-up frames. Each frame's time is kept, up to a limit, so that the report can give the median
/// and the 99th percentile as well as the mean.
/// </summary>
sealed class FrameMeter
{
    /// <summary>Frames left out at the start, while shaders compile and buffers grow.</summary>
    const int WarmUp = 10;

    /// <summary>Frames whose times are kept for the percentiles; later ones count only towards the mean.</summary>
    const int Kept = 1 << 16;

    readonly double[] times = new double[Kept];
    readonly double[] updates = new double[Kept];
    long updatedAt;
    int frames;
    int counted;
    long ticks;
    long allocated;
    long startTicks;
    long startBytes;
    int drawCalls;
    int fullCollections;
    int startFullCollections;
    TimeSpan startPause;
    TimeSpan longestPause;
    int startYoung;
    int startMiddle;
    int youngCollections;
    int middleCollections;
    GCMemoryInfo longestCollection;
    bool collected;
    TimeSpan cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    long wallStart = Stopwatch.GetTimestamp();

    /// <summary>Starts counting afresh, from the next frame on and without a warm-up, as when a staged screen has come up.</summary>
    public void Restart()
    {
        frames = WarmUp;
        counted = 0;
        ticks = allocated = 0;
        fullCollections = youngCollections = middleCollections = 0;
        longestPause = TimeSpan.Zero;
        collected = false;
        cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        wallStart = Stopwatch.GetTimestamp();
    }

    public void Begin()
    {
        startTicks = Stopwatch.GetTimestamp();
        updatedAt = startTicks;
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startFullCollections = GC.CollectionCount(2);
        startYoung = GC.CollectionCount(0);
        startMiddle = GC.CollectionCount(1);
        startPause = GC.GetTotalPauseDuration();
    }

    /// <summary>Marks the end of the engine's own part of the frame (game, layout, draw list); the rest is the renderer's.</summary>
    public void Updated() => updatedAt = Stopwatch.GetTimestamp();

    public void End(int calls)
    {
        frames++;
        if (frames <= WarmUp)
            return;
        var took = Stopwatch.GetTimestamp() - startTicks;
        if (counted < Kept)
        {
            times[counted] = took * 1000.0 / Stopwatch.Frequency;
            updates[counted] = (updatedAt - startTicks) * 1000.0 / Stopwatch.Frequency;
        }
        counted++;
        ticks += took;
        allocated += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        drawCalls = calls;
        var full = GC.CollectionCount(2) - startFullCollections;
        var middle = GC.CollectionCount(1) - startMiddle;
        fullCollections += full;
        middleCollections += middle - full;
        youngCollections += GC.CollectionCount(0) - startYoung - middle;
        // Several collections in one frame add up here, so this is the longest pause or more.
        var pause = GC.GetTotalPauseDuration() - startPause;
        if (pause > longestPause)
        {
            longestPause = pause;
            // What the latest collection was, to tell a long pause's cause: its generation, what it kept and the heap around it.
            longestCollection = GC.GetGCMemoryInfo(GCKind.Any);
            collected = true;
        }
    }

    public string Report()
    {
        if (counted == 0)
            return $"frame: too few frames to measure (run more than {WarmUp})";
        var ms = ticks * 1000.0 / Stopwatch.Frequency / counted;
        var kept = Math.Min(counted, Kept);
        var sorted = times.AsSpan(0, kept).ToArray();
        Array.Sort(sorted);
        var median = Percentile(sorted, 0.5);
        var p99 = Percentile(sorted, 0.99);
        var engine = updates.AsSpan(0, kept).ToArray();
        Array.Sort(engine);
        var process = Process.GetCurrentProcess();
        var peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        // Every thread's processor time against the wall time: the renderer's threads count too.
        var wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        var cpu = (process.TotalProcessorTime - cpuStart).TotalSeconds / wall;
        // The main loop's own share: what is left is the rest it takes between frames.
        var busy = ticks / (double)Stopwatch.Frequency / wall;
        return $"frame: {ms:0.00} ms mean over {counted} frames, {drawCalls} draw calls, {allocated / counted} bytes allocated per frame; "
            + $"median {median:0.00} ms, 99th percentile {p99:0.00} ms, longest {sorted[^1]:0.00} ms; "
            + $"{fullCollections} full collections, longest collector pause {longestPause.TotalMilliseconds:0.00} ms; "
            + $"resident at most {peak:0} MB; {counted / wall:0.0} frames a second, {cpu * 100:0} % of a core busy, the loop busy {busy * 100:0} % of the time; "
            + $"the engine's part of a frame: median {Percentile(engine, 0.5):0.00} ms, 99th percentile {Percentile(engine, 0.99):0.00} ms";
    }

    /// <summary>
    /// The collections since the restart by generation, and the one in the frame with the longest pause: its
    /// generation, its own pause, what survived it, and the heap and its generations after it.
    /// </summary>
    public string CollectorReport()
    {
        var counts = $"collector: {youngCollections} young, {middleCollections} middle and {fullCollections} full collections";
        if (!collected)
            return counts;
        var c = longestCollection;
        const double MB = 1024 * 1024;
        var generations = c.GenerationInfo;
        var sizes = "";
        for (var g = 0; g < generations.Length; g++)
            sizes +=
                $"{(g == 0 ? "" : ", ")}{(g < 3 ? "gen" + g : g == 3 ? "large" : "pinned")} {generations[g].SizeBeforeBytes / MB:0.0} to {generations[g].SizeAfterBytes / MB:0.0} MB";
        var own = c.PauseDurations.Length > 0 ? c.PauseDurations[0].TotalMilliseconds : 0;
        return counts
            + $"; the longest pause's frame ended after a {(c.Generation < 2 ? "gen" + c.Generation : c.Concurrent ? "background" : "full")} collection "
            + $"pausing {own:0.00} ms, {c.PromotedBytes / 1024.0:0} KB surviving, heap {c.HeapSizeBytes / MB:0.0} MB of {c.TotalCommittedBytes / MB:0.0} MB committed "
            + $"({sizes}), {c.PinnedObjectsCount} pinned";
    }

    /// <summary>The nearest-rank percentile of sorted times: the smallest time that at least that share of frames does not exceed.</summary>
    internal static double Percentile(double[] sorted, double share)
    {
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
