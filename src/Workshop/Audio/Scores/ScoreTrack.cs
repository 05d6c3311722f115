namespace Workshop.Audio;

/// <summary>One voice of a score: a patch playing a line of notes.</summary>
public sealed class ScoreTrack
{
    /// <summary>Name of the patch in audio/patches.</summary>
    public string patch = "";

    /// <summary>Notes, rests and $pattern references, read from the start of the piece.</summary>
    public string notes = "";

    /// <summary>Loudness of the track, in decibels.</summary>
    public float level;

    /// <summary>Place in the stereo field, −1 (left) to 1 (right).</summary>
    public float pan;

    /// <summary>Octave of scale degrees written without marks (4 holds middle C).</summary>
    public int octave = 4;

    /// <summary>Shift of every note, in semitones.</summary>
    public float transpose;

    /// <summary>Share of each note's written length that it sounds before release, 0 to 1 and beyond for overlap.</summary>
    public float legato = 0.9f;

    /// <summary>Random spread of note starts, in milliseconds, so that lines breathe.</summary>
    public float humanize;

    /// <summary>Random spread of velocity, 0 to 1.</summary>
    public float velocitySpread;

    /// <summary>Beat at which the notes begin.</summary>
    public float start;
}
