using System.Diagnostics;
using Engine;

namespace Desktop.Tests;

public class FrameClockTests
{
    [Fact]
    public void Frames_are_held_to_the_target_rate_by_sleeping_not_spinning()
    {
        Time.targetFrameRate = 50;
        try
        {
            var clock = new FrameClock();
            var wall = Stopwatch.StartNew();
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            clock.Tick();
            var total = 0f;
            for (var i = 0; i < 10; i++)
            {
                clock.Wait(minimised: false);
                total += clock.Tick();
            }
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;

            Assert.InRange(total, 0.19f, 0.5f);
            Assert.True(
                cpu < wall.Elapsed * 0.5,
                $"waiting 10 frames used {cpu.TotalMilliseconds} ms of processor time in {wall.ElapsedMilliseconds} ms"
            );
        }
        finally
        {
            Time.targetFrameRate = 60;
        }
    }

    [Fact]
    public void A_minimised_window_idles_at_a_low_rate_even_when_the_game_asks_for_no_limit()
    {
        Time.targetFrameRate = 0;
        try
        {
            var clock = new FrameClock();
            clock.Tick();
            clock.Wait(minimised: false);
            Assert.True(clock.Tick() < 0.05f);
            clock.Wait(minimised: true);
            Assert.True(clock.Tick() >= 0.09f);
        }
        finally
        {
            Time.targetFrameRate = 60;
        }
    }
}
