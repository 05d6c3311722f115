namespace Workshop.Audio;

/// <summary>A small seeded random generator, so that every render of a score comes out the same to the sample.</summary>
sealed class NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A value from 0 up to 1.</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A value from −1 up to 1.</summary>
    public float NextSigned() => Next01() * 2f - 1f;

    /// <summary>A seed derived from a name, the same in every process (unlike string hash codes).</summary>
    public static uint Hash(string text, int salt = 0)
    {
        var hash = 2166136261u ^ (uint)salt;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
