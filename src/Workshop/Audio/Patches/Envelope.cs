namespace Workshop.Audio;

/// <summary>The loudness of a note over its life: rise, fall to a held level, and release after the note ends.</summary>
public sealed class Envelope
{
    /// <summary>Rise from silence to full, in seconds.</summary>
    public float attack = 0.005f;

    /// <summary>Time to settle from full to the sustain level (within 60 dB), in seconds.</summary>
    public float decay = 0.5f;

    /// <summary>Held level while the note lasts, 0 to 1.</summary>
    public float sustain = 1f;

    /// <summary>Fall by 60 dB after the note ends, in seconds.</summary>
    public float release = 0.3f;
}
