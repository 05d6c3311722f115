using System.Diagnostics;

namespace Desktop;

/// <summary>Adds up frame times, draw calls and managed allocation for the benchmark's report, skipping warm-up frames.</summary>
sealed class FrameMeter
{
    /// <summary>Frames left out at the start, while shaders compile and buffers grow.</summary>
    const int WarmUp = 10;

    int frames;
    int counted;
    long ticks;
    long allocated;
    long startTicks;
    long startBytes;
    int drawCalls;

    public void Begin()
    {
        startTicks = Stopwatch.GetTimestamp();
        startBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End(int calls)
    {
        frames++;
        if (frames <= WarmUp)
            return;
        counted++;
        ticks += Stopwatch.GetTimestamp() - startTicks;
        allocated += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        drawCalls = calls;
    }

    public string Report()
    {
        if (counted == 0)
            return $"frame: too few frames to measure (run more than {WarmUp})";
        var ms = ticks * 1000.0 / Stopwatch.Frequency / counted;
        return $"frame: {ms:0.00} ms mean over {counted} frames, {drawCalls} draw calls, {allocated / counted} bytes allocated per frame";
    }
}
