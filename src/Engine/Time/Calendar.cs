namespace Engine;

/// <summary>The local date and time as the game sees it; the harness can fix it so that a seed repeats a run.</summary>
public static class Calendar
{
    static DateTime? fixedNow;
    static double fixedAtRealtime;

    public static DateTime Now => fixedNow is { } t ? t.AddSeconds(Time.realtimeSinceStartup - fixedAtRealtime) : DateTime.Now;

    /// <summary>Local date and time in 100-nanosecond ticks.</summary>
    public static long Ticks => Now.Ticks;

    /// <summary>Makes the clock start from a given moment and run on with the frame clock.</summary>
    public static void Fix(DateTime now)
    {
        fixedNow = now;
        fixedAtRealtime = Time.realtimeSinceStartup;
    }

    public static void Release() => fixedNow = null;
}
