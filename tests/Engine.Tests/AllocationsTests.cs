using Testing;

namespace Engine.Tests;

/// <summary>The steady-state allocation measure that the no-allocation tests of every project share.</summary>
public class AllocationsTests
{
    static object? kept;

    [Fact]
    public void A_round_that_allocates_one_small_object_shows_it_in_every_run()
    {
        var bytes = Allocations.OfRound(() => kept = new object(), out var runs);
        // An object header, its type and the smallest body: 24 bytes on 64 bits, 12 on 32.
        Assert.InRange(bytes, 3 * IntPtr.Size, 64);
        Assert.Equal(Allocations.Attempts, runs);

        // A round that allocates all the time but less than a jump of the counter still reads what it allocates.
        Assert.Equal(0, Allocations.OfRound(() => { }));
        Assert.InRange(Allocations.OfRound(() => kept = new byte[4000]), 4000, 4100);
    }

    [Fact]
    public void A_one_off_jump_is_not_counted_and_a_clean_round_runs_once()
    {
        var run = 0;
        var bytes = Allocations.OfRound(
            () =>
            {
                if (++run == 1)
                    kept = new byte[8000];
            },
            out var runs
        );
        Assert.Equal(0, bytes);
        Assert.Equal(2, runs);

        Assert.Equal(0, Allocations.OfRound(() => kept = null, out runs));
        Assert.Equal(1, runs);
    }
}
