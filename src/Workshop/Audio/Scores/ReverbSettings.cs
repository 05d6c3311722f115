namespace Workshop.Audio;

/// <summary>The room a piece plays in: how long it rings, how dark its echoes are and how loud.</summary>
public sealed class ReverbSettings
{
    /// <summary>Time for the room's ring to fall by 60 dB, in seconds.</summary>
    public float seconds = 2.5f;

    /// <summary>Loss of high tones on each reflection, 0 (bright) to 1 (dark).</summary>
    public float damping = 0.4f;

    /// <summary>Loudness of the room against the dry sound, linear.</summary>
    public float level = 0.4f;

    /// <summary>Scale of the room's delays; larger rooms sound farther away.</summary>
    public float size = 1f;
}
