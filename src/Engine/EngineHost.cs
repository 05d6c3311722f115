namespace Engine;

/// <summary>
/// Runs one frame of the engine, top to bottom: the clocks, input and the interface's pointer events, sound
/// without a device, cloud answers, first-frame hooks, updates, routines, animators, timelines and particles,
/// late updates, destruction, the interface layout and the draw list;
/// the host draws and plays what the frame produced. The same frame runs in the window and in the
/// windowless harness, where a test advances it by hand.
/// </summary>
public static class EngineHost
{
    /// <summary>The interface reads its pointer from the frame's input; tests of the interface feed it themselves.</summary>
    public static bool FeedPointerFromInput = true;

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of wall time.</summary>
    public static void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        if (FeedPointerFromInput)
            PointerSystem.Process(PointerFeed.FromInput());
        AudioMixer.Current.AdvanceWithoutDevice(Time.unscaledDeltaTime);
        CloudClient.Pump();
        var world = World.Current;
        // Loads asked for in earlier frames finish here, so new objects start and update this frame.
        Content.Pump();
        Scenes.Pump();
        world.RunStarts();
        world.RunUpdates();
        world.RunRoutines();
        Animator.StepAll();
        TimelineRunner.StepAll();
        ParticleSystem.StepAll();
        world.RunLateUpdates();
        world.ProcessDestroys();
        Canvas.LayoutAll();
        FrameDrawer.Build();
    }

    /// <summary>Resets every process-wide engine object, so that a test can start the game again.</summary>
    public static void ResetAll()
    {
        World.Reset();
        Canvas.Reset();
        PointerSystem.Reset();
        FeedPointerFromInput = true;
        Animator.running.Clear();
        TimelineRunner.running.Clear();
        ParticleSystem.ResetAll();
        Time.Reset();
        EngineRandom.Reset();
        Application.Reset();
        Input.Reset();
        AudioMixer.Reset();
        StorageFaults.Reset();
        DataFolderLock.Release();
        FileStore.BlockWrites(null);
        PlayerPrefs.Reset();
        DeviceIdentity.Reset();
        CloudClient.Reset();
        FrameDrawer.Reset();
        ShaderGlobals.Reset();
        Log.ClearFailures();
        Scenes.Reset();
        Content.Reset();
    }
}
