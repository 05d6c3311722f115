namespace Workshop.Audio;

/// <summary>The kinds of sound source a patch layer can be.</summary>
public enum LayerKind
{
    /// <summary>A sum of sine partials, each with its own decay: bells and glass.</summary>
    Additive,

    /// <summary>A sine carrier whose phase is swung by a second sine: electric bells and soft keys.</summary>
    Fm,

    /// <summary>A band-limited sawtooth, for pads under a filter.</summary>
    Saw,

    /// <summary>A plucked string: a noise burst circulating in a tuned, lossy delay line.</summary>
    Pluck,

    /// <summary>White noise through the layer's filter, for breath and air.</summary>
    Noise,
}
