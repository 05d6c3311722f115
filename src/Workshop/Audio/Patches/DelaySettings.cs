namespace Workshop.Audio;

/// <summary>An echo that bounces between the left and right channels.</summary>
public sealed class DelaySettings
{
    /// <summary>Time between echoes, in beats of the piece.</summary>
    public float beats = 0.75f;

    /// <summary>Share of each echo fed into the next, 0 to below 1.</summary>
    public float feedback = 0.35f;

    /// <summary>Loudness of the echoes against the dry sound, linear.</summary>
    public float mix = 0.3f;

    /// <summary>Corner of the darkening in the echo loop, in hertz.</summary>
    public float tone = 3000f;
}
