using System.Numerics;

namespace Engine;

/// <summary>
/// The engine's random source, for choices that a resumed run need not repeat. Seedable, so that the
/// harness can make a whole session repeat; <see cref="Seed"/> also fixes the clock of <see cref="Calendar"/>.
/// </summary>
public static class EngineRandom
{
    static Random random = new(1);

    public static void Seed(int seed)
    {
        random = new Random(seed);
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
