using System.Numerics;

namespace Engine;

/// <summary>
/// The engine's random source, for choices that a resumed run need not repeat. Seedable, so that the
/// harness can make a whole session repeat; <see cref="Seed"/> also fixes the clock of <see cref="Calendar"/>,
/// which the run generators seed from.
/// </summary>
public static class EngineRandom
{
    const int StartSeed = 1;

    // The moment a seeded session's calendar starts from; the seed moves it by whole seconds, so that
    // different seeds also give the run generators different starting values.
    static readonly DateTime seededEpoch = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    static Random random = new(StartSeed);

    public static void Seed(int seed)
    {
        random = new Random(seed);
        Calendar.Fix(seededEpoch.AddSeconds(seed));
    }

    /// <summary>Back to the source a fresh process starts with; the calendar follows the system clock again.</summary>
    public static void Reset()
    {
        random = new Random(StartSeed);
        Calendar.Release();
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (float)(random.Next(0, 16777217) / 16777216.0);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A uniform point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            var r = MathF.Sqrt((float)random.NextDouble());
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
