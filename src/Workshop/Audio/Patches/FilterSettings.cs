namespace Workshop.Audio;

/// <summary>A resonant tone filter on a patch layer, optionally opening at the note's start and falling back.</summary>
public sealed class FilterSettings
{
    public FilterMode mode = FilterMode.Lowpass;

    /// <summary>Corner frequency for middle C, in hertz.</summary>
    public float cutoff = 2000f;

    /// <summary>Resonance as quality factor; 0.707 is flat.</summary>
    public float resonance = 0.707f;

    /// <summary>How far the corner follows the note's pitch, 0 (fixed) to 1 (fully).</summary>
    public float keyTrack = 0.5f;

    /// <summary>How far the corner opens at the note's start, in octaves.</summary>
    public float sweep;

    /// <summary>Time for the opening to fall back by 60 dB, in seconds.</summary>
    public float sweepTime = 0.5f;
}
