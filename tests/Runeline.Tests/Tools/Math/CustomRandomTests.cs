/*
 * Pins the number sequence of CustomRandom: the state is multiplied by 1664525, 1013904223 is
 * added, and the sum is kept to 32 bits. Reading NextValue advances the state and returns it
 * without its top bit, so the order of reads matters; CurrenntValue shows the full state and is
 * what a resumed run must store.
 */
using Runeline.Tools;

namespace Runeline.Tests.Tools.Math;

public class CustomRandomTests
{
    [Fact]
    public void A_generator_at_zero_first_gives_the_addend_then_follows_the_recurrence()
    {
        var random = new CustomRandom(0);
        Assert.Equal(1013904223, random.NextValue);
        Assert.Equal(1013904223u, random.CurrenntValue);
        // 1013904223 * 1664525 + 1013904223 mod 2^32 = 1196435762, top bit clear.
        Assert.Equal(1196435762, random.NextValue);
        // The next state, 3519870697, has its top bit set; the value comes back without it.
        Assert.Equal(3519870697u & 0x7FFFFFFF, (uint)random.NextValue);
        Assert.Equal(3519870697u, random.CurrenntValue);
    }

    [Fact]
    public void Restoring_a_stored_state_repeats_the_rolls_of_a_resumed_run()
    {
        var run = new CustomRandom(12345);
        run.Next();
        // Taken after a roll, so the state is from the middle of the sequence and not the seed.
        var stored = run.CurrenntValue;
        var first = new[] { run.NextValue, run.NextValue, run.NextValue };

        var resumed = new CustomRandom();
        resumed.SetSeed(stored);
        Assert.Equal(first, new[] { resumed.NextValue, resumed.NextValue, resumed.NextValue });
        Assert.All(first, v => Assert.True(v >= 0));
    }
}
