namespace Workshop.Audio;

/// <summary>
/// An instrument for the synthesiser: layers of sound that each note plays at once, with the envelope,
/// vibrato, echo and reverb they share. Patches are read from audio/patches.
/// </summary>
public sealed class Patch
{
    /// <summary>The sources summed for each note.</summary>
    public List<PatchLayer> layers = [];

    /// <summary>The loudness shape of a note, used by layers that bring none of their own.</summary>
    public Envelope envelope = new();

    /// <summary>Slow pitch wobble, in hertz.</summary>
    public float vibratoRate;

    /// <summary>Depth of the wobble, in cents.</summary>
    public float vibratoCents;

    /// <summary>Pitch offset at the note's start, in semitones, gliding to the note's own pitch.</summary>
    public float glide;

    /// <summary>Time for the glide to settle within a thousandth of its offset, in seconds.</summary>
    public float glideTime = 0.1f;

    /// <summary>How far unison voices spread across the stereo field, 0 (centre) to 1 (hard left and right).</summary>
    public float width = 0.5f;

    /// <summary>Share of the patch's output sent to the piece's reverb, 0 to 1.</summary>
    public float reverb;

    /// <summary>Echo on the patch's own output, or none.</summary>
    public DelaySettings? delay;

    /// <summary>How strongly a note's velocity changes its loudness: 0 ignores it, 1 is proportional.</summary>
    public float velocitySense = 1f;

    internal string name = "";
}
