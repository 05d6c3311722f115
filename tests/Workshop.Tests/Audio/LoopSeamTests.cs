/*
 * Checks that a looping render joins its end to its start without a click, using LoopSeam as the
 * measure. The last test turns to the measure itself and feeds it a made-up tone, so that a
 * "smooth" verdict in the others means something.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class LoopSeamTests
{
    [Fact]
    public void A_looping_piece_flows_from_its_last_sample_into_its_first()
    {
        var sound = ScoreRenderer.Render(SmallScores.Loop(), SoundKind.Music, SmallScores.Patches).Single();

        var seam = LoopSeam.Measure(sound.Samples);
        Assert.True(seam.Smooth, $"jump {seam.Jump} against typical {seam.Typical}");
    }

    [Fact]
    public void A_held_pad_wraps_smoothly_and_clicks_when_cut_at_the_loop_length_instead()
    {
        // The fault the wrap prevents: a pad still sounding at the end is cut off, and the loop jumps back
        // to a start that never heard it.
        var score = SmallScores.Score(
            "tempo: 120\nkey: D dorian\nbars: 1\ntracks: [{ patch: pad, octave: 3, legato: 1, notes: \"1+5:4\" }]",
            "pad-loop"
        );
        // Both renders use one score object, so the looping one must come before the flag is
        // cleared.
        var wrapped = ScoreRenderer.Render(score, SoundKind.Music, SmallScores.Patches).Single().Samples;
        score.loop = false;
        // Without the loop flag the render runs on past the loop's end; slicing it to the same
        // length drops that ring instead of folding it into the start.
        var cut = ScoreRenderer.Render(score, SoundKind.Music, SmallScores.Patches).Single().Samples[..wrapped.Length];

        Assert.True(LoopSeam.Measure(wrapped).Smooth);
        var seam = LoopSeam.Measure(cut);
        Assert.False(seam.Smooth, $"jump {seam.Jump} against typical {seam.Typical}");
    }

    [Fact]
    public void A_step_of_silence_against_a_tone_reads_as_a_click_and_a_continued_tone_does_not()
    {
        var frames = 4800;
        var tone = new float[frames * 2];
        // Ten whole periods of 480 frames fill the buffer, so frame 4800 would equal frame 0 and
        // the wrap continues the wave.
        for (var n = 0; n < frames; n++)
            tone[2 * n] = tone[2 * n + 1] = 0.3f * MathF.Cos(2 * MathF.PI * 10 * n / frames);
        Assert.True(LoopSeam.Measure(tone).Smooth);

        // Silences both channels of the last frame, while the first frame sits at the cosine's
        // peak of 0.3.
        tone[^1] = tone[^2] = 0;
        Assert.False(LoopSeam.Measure(tone).Smooth);
    }
}
