/*
 * Turns a track's text into timed notes. Parse holds the current beat and the last length, and its
 * local Read walks the tokens, calling itself for patterns, so both carry on through a pattern and
 * out of it again. Each token's pitch goes through Pitch, which uses the key for scale degrees
 * only, and its numbers through Number. Anything unreadable throws a FormatException that quotes
 * the token, and no partial list is returned.
 */
using System.Globalization;

namespace Workshop.Audio;

/// <summary>
/// Reads a track's line of notes. Tokens are separated by spaces, and bar lines "|" are only for the eye:
/// <list type="bullet">
/// <item>a pitch, either a note name with octave ("D3", "F#4", "Bb2") or a scale degree of the piece's key
/// ("5", "b3", "#4"), raised an octave by each ' and lowered by each ,;</item>
/// <item>a chord of pitches joined by "+" ("1+3+5");</item>
/// <item>a rest "r";</item>
/// <item>each of them optionally followed by ":beats" (a number or a fraction such as 1/3; the last length is
/// kept when none is given) and ":velocity" (0 to 1, default 0.8);</item>
/// <item>a pattern of the score, "$name", or repeated, "$name*4".</item>
/// </list>
/// </summary>
public static class NoteParser
{
    const float DefaultVelocity = 0.8f;
    const int MaxPatternDepth = 8;

    public static List<NoteEvent> Parse(ScoreTrack track, Score score, MusicalKey key)
    {
        var events = new List<NoteEvent>();
        var beat = track.start;
        // Shared by all levels of Read: a length set inside a pattern still holds for the notes
        // after it.
        var beats = 1f;
        Read(track.notes, 0);
        return events;

        void Read(string text, int depth)
        {
            foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == "|")
                    continue;
                if (token[0] == '$')
                {
                    var (name, times) = PatternReference(token);
                    if (!score.patterns.TryGetValue(name, out var pattern))
                        throw new FormatException($"\"{token}\": no pattern \"{name}\"; the score has {Known(score)}");
                    // The track's own line is depth 0, so eight patterns may nest and a ninth is
                    // refused. This is also what ends a pattern that refers to itself.
                    if (depth >= MaxPatternDepth)
                        throw new FormatException($"\"{token}\": patterns nest deeper than {MaxPatternDepth}; does one refer to itself?");
                    for (var i = 0; i < times; i++)
                        Read(pattern, depth + 1);
                    continue;
                }
                var fields = token.Split(':');
                if (fields.Length > 3)
                    throw new FormatException($"\"{token}\": a note is pitch[:beats[:velocity]]");
                if (fields.Length > 1)
                    beats = Number(fields[1], token, "beats");
                if (beats <= 0)
                    throw new FormatException($"\"{token}\": a note lasts more than 0 beats");
                var velocity = fields.Length > 2 ? Number(fields[2], token, "velocity") : DefaultVelocity;
                // The notes of a chord share one start and length, and the beat moves on once for
                // the whole token. A rest adds no note but still takes its time.
                if (fields[0] != "r")
                    foreach (var pitch in fields[0].Split('+'))
                        events.Add(new NoteEvent(beat, beats, Pitch(pitch, token, track, key) + track.transpose, velocity));
                beat += beats;
            }
        }
    }

    /// <summary>
    /// Splits "$riff*4" into "riff" and 4; without a star the count is 1. Signs and spaces in the
    /// count are refused, as is 0.
    /// </summary>
    static (string Name, int Times) PatternReference(string token)
    {
        var star = token.IndexOf('*');
        if (star < 0)
            return (token[1..], 1);
        if (!int.TryParse(token.AsSpan(star + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var times) || times < 1)
            throw new FormatException($"\"{token}\": a pattern repeats a whole number of times, such as $name*4");
        return (token[1..star], times);
    }

    static int Pitch(string text, string token, ScoreTrack track, MusicalKey key)
    {
        if (text.Length == 0)
            throw new FormatException($"\"{token}\": empty pitch");
        // Case decides the reading: a capital letter begins a note name, so "B3" is a note while
        // "b3" is a flattened third degree.
        if (text[0] is >= 'A' and <= 'G')
        {
            // The minus counts as the start of the octave, so "C-1" splits into "C" and −1 and
            // gives 0, while "C4" gives 12 × 5 = 60.
            var digits = text.IndexOfAny("-0123456789".ToCharArray());
            if (
                digits > 0
                && MusicalKey.TryPitchClass(text[..digits], out var pitchClass)
                && int.TryParse(text.AsSpan(digits), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)
            )
                return 12 * (octave + 1) + pitchClass;
            throw new FormatException($"\"{token}\": \"{text}\" is not a note name such as C4, F#3 or Bb2");
        }
        var at = 0;
        var accidental = 0;
        if (text[0] is '#' or 'b')
        {
            accidental = text[0] == '#' ? 1 : -1;
            at = 1;
        }
        var end = at;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
            end++;
        if (end == at)
            throw new FormatException($"\"{token}\": \"{text}\" is neither a note name (C4) nor a scale degree (5, b3, 1')");
        var degree = int.Parse(text.AsSpan(at, end - at), CultureInfo.InvariantCulture);
        if (degree < 1)
            throw new FormatException($"\"{token}\": scale degrees start at 1");
        var octaves = 0;
        foreach (var mark in text.AsSpan(end))
        {
            if (mark == '\'')
                octaves++;
            else if (mark == ',')
                octaves--;
            else
                throw new FormatException($"\"{token}\": \"{mark}\" after a degree; use ' for up and , for down an octave");
        }
        // The accidental shifts the degree as the key has it, not as a major scale would. At
        // octave 4, "b3" is 64 − 1 = 63 in C major but 63 − 1 = 62 in C minor, and "b3'" lies 12
        // higher.
        return key.Degree(degree, track.octave + octaves) + accidental;
    }

    /// <summary>
    /// Reads a plain number or a fraction, with a point for decimals whatever the system's
    /// language. A zero divisor or a missing side of the slash ends in the exception, and the
    /// caller checks that lengths are above 0.
    /// </summary>
    static float Number(string text, string token, string what)
    {
        var slash = text.IndexOf('/');
        if (slash > 0)
        {
            if (
                float.TryParse(text.AsSpan(0, slash), NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
                && float.TryParse(text.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var b)
                && b != 0
            )
                return a / b;
        }
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new FormatException($"\"{token}\": {what} \"{text}\" is not a number");
    }

    static string Known(Score score) => score.patterns.Count == 0 ? "none" : string.Join(", ", score.patterns.Keys);
}
