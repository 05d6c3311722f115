namespace Runeline;

/// <summary>The names of the moon's steps; a run's moon phase is a plain number that these label.</summary>
public enum MoonPhase
{
    NewMoon = 0,
    Crescent = 1,
    Quarter = 2,
    Gibbous = 3,
    FullMoon = 4,
    EnternalMoon = 5,
}

/// <summary>Figures derived from a moon phase.</summary>
public static class MoonPhaseFunc
{
    /// <summary>How full the moon is: a quarter for each phase.</summary>
    public static float GetMoonRate(int moonPhase) => moonPhase * 0.25f;

    static readonly string[] MoonKeys = { "moon_0", "moon_1", "moon_2", "moon_3", "moon_4", "moon_5" };

    /// <summary>The moon line of a phase; phases outside 1 to 5 read as the new moon.</summary>
    public static string GetMoonPhaseString(int moonPhase)
    {
        var key = moonPhase >= 1 && moonPhase <= 5 ? MoonKeys[moonPhase] : MoonKeys[0];
        return LanguageManager.Instance?.GetString(key, true, false) ?? "";
    }

    /// <summary>A difficulty step reads as the moon phase of the same number.</summary>
    public static int DiffcultToMoonPhase(int difficulty) => difficulty;
}
