namespace Workshop.Audio;

/// <summary>A tonic and mode, turning scale degrees of a score into pitches.</summary>
public sealed class MusicalKey
{
    static readonly Dictionary<string, int[]> Modes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["ionian"] = [0, 2, 4, 5, 7, 9, 11],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["phrygian"] = [0, 1, 3, 5, 7, 8, 10],
        ["lydian"] = [0, 2, 4, 6, 7, 9, 11],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["aeolian"] = [0, 2, 3, 5, 7, 8, 10],
        ["locrian"] = [0, 1, 3, 5, 6, 8, 10],
        ["harmonic"] = [0, 2, 3, 5, 7, 8, 11],
    };

    static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    readonly int tonic;
    readonly int[] steps;

    MusicalKey(int tonic, int[] steps)
    {
        this.tonic = tonic;
        this.steps = steps;
    }

    /// <summary>Reads "D dorian", "F# minor" or "Bb lydian".</summary>
    public static MusicalKey Parse(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !TryPitchClass(parts[0], out var tonic))
            throw new FormatException($"key \"{text}\" is not a tonic and a mode, such as \"D dorian\"");
        if (!Modes.TryGetValue(parts[1], out var steps))
            throw new FormatException($"key \"{text}\": unknown mode; known are {string.Join(", ", Modes.Keys)}");
        return new MusicalKey(tonic, steps);
    }

    /// <summary>The MIDI number of a scale degree (1 is the tonic, 8 the tonic an octave up) in an octave.</summary>
    public int Degree(int degree, int octave)
    {
        var index = degree - 1;
        var octaves = Math.DivRem(index, 7, out var step);
        if (step < 0)
        {
            step += 7;
            octaves--;
        }
        return 12 * (octave + 1 + octaves) + tonic + steps[step];
    }

    /// <summary>Reads a letter with an optional sharp or flat, such as "C", "F#" or "Bb".</summary>
    public static bool TryPitchClass(string text, out int pitchClass)
    {
        pitchClass = 0;
        if (text.Length is < 1 or > 2 || text[0] is < 'A' or > 'G')
            return false;
        pitchClass = Letters[text[0] - 'A'];
        if (text.Length == 2)
        {
            if (text[1] == '#')
                pitchClass++;
            else if (text[1] == 'b')
                pitchClass--;
            else
                return false;
        }
        pitchClass = (pitchClass + 12) % 12;
        return true;
    }
}
