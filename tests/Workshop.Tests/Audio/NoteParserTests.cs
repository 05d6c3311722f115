/*
 * Covers the note text of a track: how tokens become pitches, start beats, lengths and velocities,
 * how patterns expand, and which message a mistyped token gives. The tests go through the local
 * Parse helper, except the one for an unknown mode, which asks MusicalKey directly.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class NoteParserTests
{
    /// <summary>
    /// The score supplies only the key and the patterns. Its own track list stays empty, because
    /// the track under test is built by hand and handed straight to the parser.
    /// </summary>
    static List<NoteEvent> Parse(string notes, string key = "D dorian", string patterns = "{}", int octave = 4)
    {
        var score = SmallScores.Score($"key: {key}\npatterns: {patterns}\ntracks: []", "notes");
        var track = new ScoreTrack { notes = notes, octave = octave };
        return NoteParser.Parse(track, score, MusicalKey.Parse(score.key));
    }

    /// <summary>
    /// Note names ignore the key, while degrees count up its scale from the track's octave, 4 here.
    /// In D dorian 1 is 62 and 5 is 69, so "5," an octave down is 57; in A major 3 is 73, so "b3"
    /// is 72.
    /// </summary>
    [Theory]
    [InlineData("C4", "C minor", 60)]
    [InlineData("F#3", "C minor", 54)]
    [InlineData("Bb2", "C minor", 46)]
    [InlineData("1", "D dorian", 62)]
    [InlineData("3", "D dorian", 65)]
    [InlineData("7", "D dorian", 72)]
    [InlineData("8", "D dorian", 74)]
    [InlineData("1'", "D dorian", 74)]
    [InlineData("5,", "D dorian", 57)]
    [InlineData("#4", "D dorian", 68)]
    [InlineData("b3", "A major", 72)]
    [InlineData("3", "E phrygian", 67)]
    public void Note_names_and_scale_degrees_give_their_pitch(string token, string key, int midi)
    {
        Assert.Equal(midi, Parse(token, key).Single().Midi);
    }

    [Fact]
    public void Lengths_carry_over_rests_move_time_and_chords_sound_together()
    {
        // The 3 takes over the length 2 and ends at beat 4, the rest moves time to 4.5, and the
        // chord's three notes share that start. The last 5 takes over the chord's length of 1 and
        // starts at 5.5.
        var notes = Parse("1:2 3 | r:1/2 1+3+5:1:0.5 5");

        Assert.Equal(
            [(0f, 2f, 62f), (2f, 2f, 65f), (4.5f, 1f, 62f), (4.5f, 1f, 65f), (4.5f, 1f, 69f), (5.5f, 1f, 69f)],
            notes.Select(n => (n.StartBeat, n.Beats, n.Midi))
        );
        Assert.Equal(0.5f, notes[2].Velocity);
        // Unlike length, velocity does not carry over: the note after the chord is back at 0.8.
        Assert.Equal(0.8f, notes[5].Velocity);
    }

    [Fact]
    public void Patterns_repeat_in_place()
    {
        // One pass of the pattern lasts two half beats, so two passes fill beats 0 to 2 and the 5
        // follows at 2.
        var notes = Parse("$up*2 5", patterns: "{ up: \"1:0.5 2\" }");

        Assert.Equal([0f, 0.5f, 1f, 1.5f, 2f], notes.Select(n => n.StartBeat));
        Assert.Equal(69f, notes[^1].Midi);
    }

    [Theory]
    [InlineData("$missing", "no pattern \"missing\"")]
    [InlineData("$loop", "nest deeper")]
    [InlineData("$up*0", "whole number")]
    [InlineData("H4", "neither a note name")]
    [InlineData("C", "not a note name")]
    [InlineData("1:0", "more than 0 beats")]
    [InlineData("1:x", "not a number")]
    [InlineData("5^", "use ' for up")]
    public void A_mistyped_note_is_reported_with_the_token(string notes, string message)
    {
        // "up" exists, so "$up*0" fails on its count and not on its name. "loop" refers to itself,
        // so only a limit on nesting can end its expansion.
        var error = Assert.Throws<FormatException>(() => Parse(notes, patterns: "{ up: \"1\", loop: \"$loop\" }"));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_unknown_mode_names_the_known_ones()
    {
        var error = Assert.Throws<FormatException>(() => MusicalKey.Parse("D doric"));
        Assert.Contains("dorian", error.Message);
    }
}
