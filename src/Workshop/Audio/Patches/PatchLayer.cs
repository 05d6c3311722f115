namespace Workshop.Audio;

/// <summary>One sound source of a patch: sine partials, a frequency-modulated pair, a sawtooth, a plucked string or breath noise.</summary>
public sealed class PatchLayer
{
    public LayerKind kind = LayerKind.Additive;

    /// <summary>Loudness of the layer, linear (1 is full).</summary>
    public float level = 1f;

    /// <summary>Frequency of the layer relative to the note (2 is an octave up).</summary>
    public float ratio = 1f;

    /// <summary>Sine partials of an additive layer: frequency ratio, level and decay.</summary>
    public List<Partial> partials = [];

    /// <summary>Modulator frequency relative to the carrier, for a frequency-modulated layer.</summary>
    public float modRatio = 1f;

    /// <summary>Modulation index at the note's start (radians of phase swing).</summary>
    public float index;

    /// <summary>Time for the modulation index to fall to a thousandth of its start, in seconds; 0 keeps it.</summary>
    public float indexDecay;

    /// <summary>Share of the index that remains once it has decayed, 0 to 1.</summary>
    public float indexSustain;

    /// <summary>Time for a plucked string to ring down by 60 dB, in seconds.</summary>
    public float ringTime = 2f;

    /// <summary>Brightness of the pluck's excitation, 0 (soft thumb) to 1 (sharp nail).</summary>
    public float brightness = 0.5f;

    /// <summary>Extra loss of high tones in the string each round trip, 0 to 1.</summary>
    public float damping = 0.5f;

    /// <summary>Number of voices per note, spread in pitch and across the stereo field.</summary>
    public int unison = 1;

    /// <summary>Total pitch spread of the unison voices, in cents.</summary>
    public float detune;

    /// <summary>Tone filter of the layer, or none.</summary>
    public FilterSettings? filter;

    /// <summary>Loudness shape for this layer alone; the patch's when none.</summary>
    public Envelope? envelope;
}
