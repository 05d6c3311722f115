namespace Workshop.Audio;

/// <summary>Which band a tone filter lets through.</summary>
public enum FilterMode
{
    Lowpass,
    Bandpass,
    Highpass,
}
