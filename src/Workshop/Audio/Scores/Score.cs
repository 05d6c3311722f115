namespace Workshop.Audio;

/// <summary>
/// A piece of music or a sound effect as data: tempo, key, length and the tracks that play it.
/// Music loops, so its length in bars is also its loop; an effect plays once and rings out.
/// </summary>
public sealed class Score
{
    /// <summary>Beats per minute.</summary>
    public float tempo = 60f;

    /// <summary>Tonic and mode, such as "D dorian"; scale degrees in the notes are read in it.</summary>
    public string key = "C minor";

    public int beatsPerBar = 4;

    /// <summary>Length in bars; for music this is the loop.</summary>
    public int bars = 1;

    /// <summary>Ring-out kept after the last bar of an effect, in seconds; its second half fades to silence.</summary>
    public float tail = 1f;

    /// <summary>Loudness against the kind's target level, in decibels.</summary>
    public float gain;

    /// <summary>The shared room of the piece.</summary>
    public ReverbSettings reverb = new();

    /// <summary>Named note sequences that tracks refer to as $name.</summary>
    public Dictionary<string, string> patterns = [];

    public List<ScoreTrack> tracks = [];

    /// <summary>Transpositions in semitones; an effect with variants renders one file for each, named NAME-1, NAME-2 and so on.</summary>
    public List<float> variants = [];

    /// <summary>Seed of the small random choices (unison phases, string excitation, humanising).</summary>
    public int seed = 1;

    internal string name = "";

    /// <summary>Whether the end flows back into the start: set by the folder, true for music and false for effects.</summary>
    internal bool loop = true;

    /// <summary>Length of one beat, in seconds.</summary>
    internal float BeatSeconds => 60f / tempo;

    /// <summary>Length of the bars, in sample frames.</summary>
    internal int LengthFrames(int sampleRate) => (int)MathF.Round(bars * beatsPerBar * BeatSeconds * sampleRate);
}
