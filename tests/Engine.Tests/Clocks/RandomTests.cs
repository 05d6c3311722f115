/*
 * Checks that one seed fixes both the random values and the tick at which the calendar starts, and
 * that a reset drops the seed. The engine keeps this state in statics, so the constructor and
 * Dispose both reset it around each test.
 */
using Engine;

namespace Engine.Tests.Clocks;

public class RandomTests : IDisposable
{
    public RandomTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    public void Dispose() => EngineHost.ResetAll();

    static (float value, int pick, long ticks) Draw() => (EngineRandom.value, EngineRandom.Range(0, 1000), Calendar.Ticks);

    [Fact]
    public void A_seed_repeats_the_random_values_and_the_calendar_the_run_generators_start_from()
    {
        EngineRandom.Seed(7);
        var first = Draw();
        EngineRandom.Seed(7);
        Assert.Equal(first, Draw());

        EngineRandom.Seed(8);
        Assert.NotEqual(first.ticks, Calendar.Ticks);

        // The seeded calendar runs on with the frame clock, the same way in every repeat.
        EngineRandom.Seed(7);
        // Half a second of frame time has to add half of TicksPerSecond, which is 5,000,000 ticks,
        // to the seeded start.
        EngineHost.RunFrame(0.5f);
        Assert.Equal(first.ticks + TimeSpan.TicksPerSecond / 2, Calendar.Ticks);
    }

    [Fact]
    public void Starting_again_forgets_an_earlier_seed()
    {
        // Drawn straight after the constructor's reset, so this is the first unseeded value, which
        // the second reset must bring back.
        var fresh = EngineRandom.value;
        EngineRandom.Seed(99);
        EngineHost.ResetAll();
        Assert.Equal(fresh, EngineRandom.value);
        var before = DateTime.Now.Ticks;
        Assert.InRange(Calendar.Ticks, before, DateTime.Now.Ticks);
    }
}
