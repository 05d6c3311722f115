namespace Testing;

/// <summary>
/// Measures what a warm, steady-state round of work allocates on the calling thread.
/// </summary>
/// <remarks>
/// The thread's allocation counter is not exact while the runtime collects in the background, which it
/// does whenever other threads of the process allocate enough: now and then the counter jumps by what
/// was left of the thread's current allocation area (from a few bytes to some 8 KB) in a round that
/// allocated nothing and in which no collection was counted. Turning tiered compilation or on-stack
/// replacement off does not change this; turning background collection off does. A round is therefore
/// run again when it reads more than nothing, and the least reading counts: work that allocates does
/// so in every run, so it still shows, while a jump of the counter does not come back in the next run.
/// The round must leave things as it found them for the next one (a warm frame, a warm pool).
/// </remarks>
static class Allocations
{
    /// <summary>How often a round that reads more than nothing is run in all.</summary>
    public const int Attempts = 4;

    /// <summary>The bytes the quietest of up to <see cref="Attempts"/> runs of <paramref name="round"/> allocated.</summary>
    public static long OfRound(Action round) => OfRound(round, out _);

    /// <summary>As <see cref="OfRound(Action)"/>; <paramref name="runs"/> tells how often the round ran.</summary>
    public static long OfRound(Action round, out int runs)
    {
        var least = long.MaxValue;
        runs = 0;
        while (runs < Attempts && least != 0)
        {
            runs++;
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
