using Workshop.Bench;

namespace Workshop.Tests.Bench;

public class SoakFiguresTests
{
    public static TheoryData<double[], bool> Series =>
        new()
        {
            // Filling up early and then flat, with one run's collection left over in each group.
            { [50, 80, 95, 100, 100, 100, 101, 99, 130, 100, 100, 100, 131, 99, 100, 101, 100, 102, 100, 99], true },
            // Flat from the start.
            { [10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10], true },
            // A steady leak of two megabytes a run, small beside the heap.
            { [100, 102, 104, 106, 108, 110, 112, 114, 116, 118, 120, 122, 124, 126, 128, 130, 132, 134, 136, 138], false },
            // A leak that only starts late.
            { [100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 100, 110, 112, 114, 116, 118], false },
        };

    [Theory]
    [MemberData(nameof(Series))]
    public void A_measure_levels_off_only_when_its_last_runs_stop_climbing(double[] values, bool level)
    {
        var (growth, allowed) = SoakFigures.Growth(values, allowance: 1);
        Assert.Equal(level, growth <= allowed);
    }

    [Fact]
    public void Too_few_runs_to_compare_are_refused()
    {
        Assert.Throws<ArgumentException>(() => SoakFigures.Growth(new double[9], allowance: 1));
    }
}
