// The engine's world, clocks, canvases and screen are process-wide, as in the game, so engine tests
// run one at a time; each resets them with EngineHost.ResetAll.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
