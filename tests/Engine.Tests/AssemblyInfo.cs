// The engine's scene, clocks and content cache are process-wide, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
