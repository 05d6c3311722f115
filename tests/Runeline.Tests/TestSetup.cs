// The game's process-wide objects (the world, the state machine, the world clock) are shared by every
// test, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
