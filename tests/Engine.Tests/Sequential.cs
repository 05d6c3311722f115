// The engine has one world, one clock and one log per process, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
