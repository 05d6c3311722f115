using Workshop.Autoplay;

namespace Workshop.Tests.Autoplay;

/// <summary>A run whose objects multiply without end is stopped and named, before it takes the process's memory.</summary>
[Collection(ShippedGameCollection.Name)]
public sealed class RunawayTests : IDisposable
{
    readonly ShippedGameOnFolder game = new("runaway", seed: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_holding_more_heap_than_its_limit_ends_as_an_error_that_says_what_the_field_holds_most()
    {
        // The game alone, started, holds more than a megabyte.
        var result = new AutoPlayer(3, 12f) { heapLimitMb = 1 }.Play();

        Assert.Equal(RunOutcome.Errored, result.Outcome);
        Assert.Matches(@"^runaway: the heap holds \d+ MB; the field holds most [^;]+ \(\d+\)", result.Detail);
    }
}
