/*
 * Checks the frame meter against real sleeps and real garbage collections. Frames are bracketed by
 * Begin and End, Restart drops what came before, and the figures are then read back out of the
 * report text, so its wording is tested too. Time bounds are loose because the machine's own
 * delays count in each frame.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

public class FrameMeterTests
{
    /// <summary>
    /// Picks the number standing between the given name and "ms". A missing figure leaves an empty
    /// group, and the parse then throws, failing the test.
    /// </summary>
    static double Figure(string report, string name) =>
        double.Parse(Regex.Match(report, name + @" (?<v>[0-9.]+) ms").Groups["v"].Value, CultureInfo.InvariantCulture);

    [Fact]
    public void After_a_restart_the_report_gives_the_median_and_the_99th_percentile_of_the_frames_since()
    {
        var meter = new FrameMeter();
        // A slow frame before the restart (a screen coming up) belongs to no figure.
        meter.Begin();
        // At 200 ms this frame exceeds both 150 ms limits below, so they would fail if Restart
        // kept it.
        Thread.Sleep(200);
        meter.End(1);
        meter.Restart();
        // 98 quick frames and 2 slow ones: the median is quick, the 99th percentile slow.
        for (var i = 0; i < 100; i++)
        {
            meter.Begin();
            // Two slow frames are needed: the quick ones fill ranks 1 to 98, so rank 99 of 100 is
            // slow. With only one, that rank would still be quick.
            if (i is 40 or 70)
                Thread.Sleep(30);
            meter.End(1);
        }
        var report = meter.Report();
        Assert.Contains("over 100 frames", report);
        Assert.True(Figure(report, "median") < 10, report);
        Assert.InRange(Figure(report, "99th percentile"), 29, 150);
        Assert.True(Figure(report, "longest") < 150, report);
    }

    [Fact]
    public void The_collector_report_counts_the_collections_since_the_restart_by_generation_and_names_the_longest_pause()
    {
        var meter = new FrameMeter();
        meter.Begin();
        // Collecting before Restart shows that the zero counts below are measured from the
        // restart, not from the start of the process.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        meter.End(1);
        meter.Restart();
        Assert.Equal("collector: 0 young, 0 middle and 0 full collections", meter.CollectorReport());
        for (var i = 0; i < 3; i++)
        {
            meter.Begin();
            // Only the full count must be above zero in the pattern below, as this forces a
            // generation 2 collection.
            if (i == 1)
                GC.Collect(2, GCCollectionMode.Forced, blocking: true);
            meter.End(1);
        }
        // Another test's collection may fall in a frame as well, so the counts are at least what this one made.
        var report = meter.CollectorReport();
        Assert.Matches(@"^collector: [0-9]+ young, [0-9]+ middle and [1-9][0-9]* full collections; the longest pause's frame ended after a ", report);
        Assert.Matches(@"heap [0-9.]+ MB of [0-9.]+ MB committed \(gen0 [0-9.]+ to [0-9.]+ MB, gen1 ", report);
    }

    /// <summary>
    /// The times are in ascending order, and the rank is share times count, rounded up: 0.99 of 4
    /// is 3.96, so the 4th; 0.5 of 4 is exactly 2, so the 2nd, with no averaging of the middle
    /// pair.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.5, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 0.99, 4)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, 0.9, 9)]
    public void A_percentile_is_the_smallest_time_that_at_least_that_share_of_frames_does_not_exceed(
        double[] sorted,
        double share,
        double expected
    ) => Assert.Equal(expected, FrameMeter.Percentile(sorted, share));
}
