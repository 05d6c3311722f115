using System.Diagnostics;
using System.Runtime;

namespace Workshop.Bench;

/// <summary>
/// Times a piece of work with a stopwatch over many repetitions: it runs until the runtime has optimised it,
/// then keeps the best mean of several batches, which is the figure least disturbed by other work on the machine.
/// </summary>
static class Measure
{
    /// <summary>The best mean time of one call, in seconds.</summary>
    public static double BestSeconds(Action work, int batch, int rounds = 15, int warmMilliseconds = 500)
    {
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < warmMilliseconds)
            work();
        var best = double.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < batch; i++)
                work();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalSeconds / batch);
        }
        return best;
    }

    /// <summary>
    /// Waits, doing nothing, until the runtime's background compiler has compiled nothing for a while, so that
    /// the hot methods a warm-up queued for optimising are optimised before they are timed. On a crowded
    /// processor the compiler may otherwise still be working through them when the batches run.
    /// </summary>
    public static void LetCompilerSettle(int quietMilliseconds = 300, int limitMilliseconds = 10_000)
    {
        var limit = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < quietMilliseconds && limit.ElapsedMilliseconds < limitMilliseconds)
        {
            Thread.Sleep(20);
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quiet.Restart();
            }
        }
    }

    /// <summary>The median of several batches' mean time of one call, in seconds, once warm.</summary>
    public static double MedianSeconds(Action work, int batch, int rounds = 15, int warmMilliseconds = 500)
    {
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < warmMilliseconds)
            work();
        var means = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < batch; i++)
                work();
            means[round] = Stopwatch.GetElapsedTime(start).TotalSeconds / batch;
        }
        Array.Sort(means);
        return means[rounds / 2];
    }

    /// <summary>The managed bytes one call allocates on this thread, averaged over <paramref name="calls"/> warm calls.</summary>
    public static double BytesPerCall(Action work, int calls)
    {
        for (var i = 0; i < calls; i++)
            work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }
}
