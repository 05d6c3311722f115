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

    readonly Stopwatch watch = Stopwatch.StartNew();
    long frameStart;
    bool started;

    /// <summary>Seconds since the previous call (0 on the first).</summary>
    public float Tick()
    {
        var now = watch.ElapsedTicks;
        var dt = started ? (now - frameStart) / (double)Stopwatch.Frequency : 0;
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
        var due = frameStart + Stopwatch.Frequency / rate;
        var left = due - watch.ElapsedTicks;
        if (left > 0)
            SDL_DelayNS((ulong)(left * 1_000_000_000L / Stopwatch.Frequency));
    }
}
