using Engine;

namespace Runeline.Tools;

/// <summary>
/// The run's own random generator: a 32-bit linear congruential generator whose whole state is one
/// integer, stored with a run so that a resumed run repeats its seeded rolls (enemy picks, rune offers).
/// </summary>
public sealed class CustomRandom
{
    public const uint LCG_A = 1664525;
    public const uint LCG_C = 1013904223;

    /// <summary>The whole state of the generator.</summary>
    public uint value;

    /// <summary>A generator seeded from the local clock.</summary>
    public CustomRandom()
    {
        RandomSeed();
    }

    public CustomRandom(uint seed)
    {
        value = seed;
    }

    /// <summary>Seeds from the low 32 bits of the local date and time in 100 ns ticks.</summary>
    public void RandomSeed()
    {
        value = unchecked((uint)Calendar.Ticks);
    }

    public void SetSeed(uint seed)
    {
        value = seed;
    }

    public void Next()
    {
        value = unchecked(value * LCG_A + LCG_C);
    }

    /// <summary>Advances once and returns the new state without its top bit.</summary>
    public int NextValue
    {
        get
        {
            Next();
            return (int)(value & 0x7FFFFFFF);
        }
    }

    /// <summary>The state as it is, for the run-resume record.</summary>
    public uint CurrenntValue => value;
}
