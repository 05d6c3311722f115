namespace Engine;

/// <summary>
/// Collects the young generations at a moment the game has just built what a stretch of play will use,
/// so that what it built is moved into the old generation there rather than in the middle of that play.
/// A collection of the young generations copies what survives it: after a battle is set up that is several
/// megabytes of freshly made enemy, pools and effects, and copying it took 9 to 17 ms on a crowded
/// machine when it fell in the battle. Copied while the game is building anyway, the collections in play
/// find little alive.
/// </summary>
public static class LoadingCollector
{
    /// <summary>Collections taken by <see cref="Settle"/> since the process started.</summary>
    public static int Settled { get; private set; }

    /// <summary>Collects generations 0 and 1 now, blocking; the old generation is left to the collector's own timing.</summary>
    public static void Settle()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        Settled++;
    }
}
