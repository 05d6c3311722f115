namespace Workshop.Audio;

/// <summary>One sine of an additive layer.</summary>
public sealed class Partial
{
    /// <summary>Frequency relative to the note.</summary>
    public float ratio = 1f;

    /// <summary>Loudness, linear.</summary>
    public float level = 1f;

    /// <summary>Time to fall by 60 dB, in seconds; 0 holds it for the whole note.</summary>
    public float decay;
}
