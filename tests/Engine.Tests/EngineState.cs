// The engine keeps one world, one clock and one draw list per process, so tests that drive it must
// not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
