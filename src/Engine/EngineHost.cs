namespace Engine;

/// <summary>
/// Runs one frame of the engine, top to bottom: the clocks, input, first-frame hooks, updates, routines,
/// late updates, destruction, then the draw list; the host draws and plays what the frame produced. The same frame runs
/// in the window and in the windowless harness, where a test advances it by hand.
/// </summary>
public static class EngineHost
{
    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of wall time.</summary>
    public static void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        var world = World.Current;
        world.RunStarts();
        world.RunUpdates();
        world.RunRoutines();
        world.RunLateUpdates();
        world.ProcessDestroys();
        FrameDrawer.Build();
    }

    /// <summary>Resets every process-wide engine object, so that a test can start the game again.</summary>
    public static void ResetAll()
    {
        World.Reset();
        Time.Reset();
        Application.Reset();
        FrameDrawer.Reset();
        ShaderGlobals.Reset();
        Log.ClearFailures();
    }
}
