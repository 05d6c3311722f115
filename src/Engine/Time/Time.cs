namespace Engine;

/// <summary>
/// The frame clocks. All values are fixed for the duration of a frame. Scaled time is the frame time,
/// capped by <see cref="maximumDeltaTime"/>, times <see cref="timeScale"/>; unscaled time runs on in pauses.
/// Names are lower case because game code reads them like constants of the frame.
/// </summary>
public static class Time
{
    /// <summary>Scaled seconds since the previous frame.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Seconds since the previous frame, ignoring the time scale and the cap.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public static float unscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since start, as the host measures them (the harness sets them).</summary>
    public static double realtimeSinceStartup { get; private set; }

    public static int frameCount { get; private set; }

    /// <summary>Factor of scaled time; 0 stops it.</summary>
    public static float timeScale = 1f;

    /// <summary>The cap on one frame's scaled time, in seconds.</summary>
    public static float maximumDeltaTime = 1f / 3f;

    /// <summary>The frame rate the host aims for; 0 or less means as fast as it can.</summary>
    public static int targetFrameRate = 60;

    /// <summary>The engine's own fixed-step length in seconds; kept for the game to read back.</summary>
    public static float fixedDeltaTime = 0.02f;

    /// <summary>Starts a frame that took <paramref name="realDelta"/> seconds of wall time.</summary>
    public static void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0))
            realDelta = 0;
        frameCount++;
        realtimeSinceStartup += realDelta;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        deltaTime = MathF.Min(realDelta, maximumDeltaTime) * timeScale;
        time += deltaTime;
    }

    public static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0;
        realtimeSinceStartup = 0;
        frameCount = 0;
        timeScale = 1f;
        maximumDeltaTime = 1f / 3f;
        targetFrameRate = 60;
        fixedDeltaTime = 0.02f;
    }
}
