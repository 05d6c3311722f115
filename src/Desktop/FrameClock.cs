using System.Diagnostics;
using Engine;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Measures each frame's wall time and sleeps out the rest of the frame at the engine's target frame
/// rate, so that a menu left alone does not keep a core busy; a minimised or hidden window idles at a low rate.
/// </summary>
sealed class FrameClock
{
    /// <summary>Frame rate while the window is minimised or hidden, in frames per second.</summary>
    const int MinimisedRate = 10;

    readonly Func<long> now;
    readonly long frequency;
    readonly Action<ulong> sleep;
    long frameStart;
    bool started;

    /// <summary>A clock on the system's wall time that sleeps through SDL.</summary>
    public FrameClock()
        : this(Stopwatch.StartNew(), SDL_DelayNS) { }

    FrameClock(Stopwatch watch, Action<ulong> sleep)
        : this(() => watch.ElapsedTicks, Stopwatch.Frequency, sleep) { }

    /// <summary>A clock on the given time source (<paramref name="frequency"/> ticks a second) that rests with <paramref name="sleep"/>, given nanoseconds.</summary>
    public FrameClock(Func<long> now, long frequency, Action<ulong> sleep)
    {
        this.now = now;
        this.frequency = frequency;
        this.sleep = sleep;
    }

    /// <summary>Seconds since the previous call (0 on the first).</summary>
    public float Tick()
    {
        var now = this.now();
        var dt = started ? (now - frameStart) / (double)frequency : 0;
        started = true;
        frameStart = now;
        return (float)dt;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait(bool minimised)
    {
        var rate = minimised ? MinimisedRate : Time.targetFrameRate;
        if (rate <= 0)
            return;
        var due = frameStart + frequency / rate;
        var left = due - now();
        if (left > 0)
            sleep((ulong)(left * 1_000_000_000.0 / frequency));
    }
}
