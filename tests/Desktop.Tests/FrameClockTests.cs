using Desktop;
using Engine;

namespace Desktop.Tests;

/// <summary>The frame clock on a hand-turned time source: what it measures and how long it asks to sleep.</summary>
// The target rate is a static of the engine, which an engine host started by the tests of engine state
// resets: these run in turn with them.
[Collection("engine state")]
public class FrameClockTests
{
    // A time source in microseconds; a sleep moves it on by what was asked, as a rested thread comes back.
    long nowUs;
    readonly List<double> slept = new();

    FrameClock Clock() =>
        new(
            () => nowUs,
            1_000_000,
            ns =>
            {
                slept.Add(ns / 1e6);
                nowUs += (long)Math.Round(ns / 1e3);
            }
        );

    [Theory]
    // target rate, milliseconds the frame's own work took, milliseconds it should then rest
    [InlineData(50, 5, 15)]
    [InlineData(60, 0, 16.667)]
    [InlineData(50, 20, 0)] // a frame that used all its time rests not at all
    [InlineData(50, 35, 0)] // nor one that overran it
    [InlineData(0, 5, 0)] // no limit asked: frames follow each other at once
    public void A_frame_rests_out_what_is_left_of_its_time_at_the_target_rate(int rate, int workMs, double restMs)
    {
        Time.targetFrameRate = rate;
        try
        {
            var clock = Clock();
            clock.Tick();
            nowUs += workMs * 1000;
            clock.Wait(minimised: false);
            Assert.Equal(restMs, slept.Sum(), 2);
            Assert.Equal((workMs + restMs) / 1000f, clock.Tick(), 2);
        }
        finally
        {
            Time.targetFrameRate = 60;
        }
    }

    [Fact]
    public void Ten_frames_at_fifty_a_second_take_a_fifth_of_a_second_mostly_asleep()
    {
        Time.targetFrameRate = 50;
        try
        {
            var clock = Clock();
            clock.Tick();
            var total = 0f;
            for (var i = 0; i < 10; i++)
            {
                nowUs += 2000; // the frame's work
                clock.Wait(minimised: false);
                total += clock.Tick();
            }
            Assert.Equal(0.2f, total, 3);
            Assert.Equal(10, slept.Count);
            Assert.Equal(180, slept.Sum(), 2);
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
            var clock = Clock();
            clock.Tick();
            clock.Wait(minimised: false);
            Assert.Empty(slept);
            Assert.Equal(0f, clock.Tick());
            clock.Wait(minimised: true);
            Assert.Equal(100, slept.Sum(), 2);
            Assert.Equal(0.1f, clock.Tick(), 3);
        }
        finally
        {
            Time.targetFrameRate = 60;
        }
    }
}
