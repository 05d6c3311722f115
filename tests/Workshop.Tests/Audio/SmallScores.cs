/*
 * Supplies the sound tests with patches and scores written as YAML in the code and read by
 * AudioLibrary.Parse, the call the error tests use too. Loop and Hit build their scores through
 * Score, which tests also call with text of their own. Tracks refer to patches by their key in
 * Patches, so that dictionary is passed to the renderer along with a score. Scores are made anew
 * on each call, while the patches are parsed once and shared.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

/// <summary>Short scores and patches for the measurement tests: a few seconds each, so they render quickly.</summary>
static class SmallScores
{
    /// <summary>
    /// The keys are the names tracks use after "patch:", so renaming one makes the scores that play
    /// it fail to render. Each raw string loses the indentation of its closing quotes, so the YAML
    /// starts at column zero; move the text and the closing quotes together. As the patches are
    /// shared, a test that changed one would change the sound for others.
    /// </summary>
    public static readonly Dictionary<string, Patch> Patches = new()
    {
        ["pad"] = Patch(
            """
            envelope: { attack: 0.4, decay: 1, sustain: 0.8, release: 1.5 }
            reverb: 0.6
            vibratoRate: 0.3
            vibratoCents: 4
            layers:
              - kind: Saw
                unison: 3
                detune: 14
                filter: { cutoff: 900 }
              - kind: Noise
                level: 0.05
                filter: { mode: Bandpass, cutoff: 1200, resonance: 2 }
            """
        ),
        ["bell"] = Patch(
            """
            envelope: { attack: 0.002, decay: 3, sustain: 0, release: 2 }
            reverb: 0.4
            delay: { beats: 0.75, feedback: 0.4, mix: 0.3 }
            layers:
              - kind: Fm
                modRatio: 3.5
                index: 2
                indexDecay: 0.5
              - kind: Additive
                partials: [{ ratio: 1, level: 1, decay: 2 }, { ratio: 2.76, level: 0.3, decay: 0.8 }]
            """
        ),
        ["tick"] = Patch(
            """
            envelope: { attack: 0.001, decay: 0.3, sustain: 0, release: 0.2 }
            reverb: 0.3
            layers:
              - kind: Additive
                partials: [{ ratio: 1, level: 1, decay: 0.25 }, { ratio: 2.76, level: 0.4, decay: 0.1 }]
            """
        ),
        ["string"] = Patch(
            """
            envelope: { attack: 0.001, sustain: 1, release: 0.4 }
            layers:
              - kind: Pluck
                ringTime: 2
                brightness: 0.6
            """
        ),
    };

    /// <summary>Two bars at 120 beats a minute (4 s) whose pad and bells ring over the end of the loop.</summary>
    public static Score Loop() =>
        Score(
            """
            tempo: 120
            key: D dorian
            bars: 2
            reverb: { seconds: 2, level: 0.5 }
            tracks:
              - { patch: pad, octave: 3, legato: 1, notes: "1+3+5:4 7,+2+4:4" }
              - { patch: bell, octave: 5, notes: "5:1 3 2 1 | 5,:2 r:1 1':1" }
              - { patch: string, octave: 4, level: -3, notes: "1:0.5 5 8 5 7, 4 7 4 | 1 5 8 5 7, 4 7 2'" }
            """,
            "small-loop"
        );

    /// <summary>A short hit with a quick ring.</summary>
    public static Score Hit() =>
        Score(
            """
            tempo: 240
            beatsPerBar: 1
            key: A minor
            tail: 0.4
            reverb: { seconds: 0.5, level: 0.3 }
            variants: [0, 3, 7]
            tracks:
              - { patch: tick, octave: 5, notes: "1:0.25:1" }
            """,
            "small-hit",
            loop: false
        );

    /// <summary>
    /// Returns a fresh object each time, so a test may change its gain or loop flag freely. Scores
    /// loop unless told otherwise; Hit passes false, as an effect plays once and rings out. Inside
    /// this class Score and Patch each name both a type and a method, and the parentheses of a call
    /// pick the method.
    /// </summary>
    public static Score Score(string yaml, string name, bool loop = true)
    {
        // No file is opened: the second argument only labels the text in error messages.
        var score = AudioLibrary.Parse<Score>(yaml, name + ".yaml");
        // The name is set here, not in the YAML, and rendered sounds take theirs from it:
        // "small-hit" gives "small-hit-1" and so on.
        score.name = name;
        score.loop = loop;
        return score;
    }

    /// <summary>
    /// The patches share one label, so an error tells the line within a patch's own text but not
    /// which patch it was.
    /// </summary>
    static Patch Patch(string yaml) => AudioLibrary.Parse<Patch>(yaml, "patch.yaml");
}
