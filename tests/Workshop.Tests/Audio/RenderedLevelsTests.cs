/*
 * Renders the small scores and measures the samples against the limits in LevelTargets: peaks
 * under the ceiling, average level inside the band for the kind of sound, and lengths as expected.
 * The last test sets an extreme gain on both kinds to show that the ceiling holds whatever a score
 * asks for.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class RenderedLevelsTests
{
    [Fact]
    public void Music_stays_below_the_ceiling_and_inside_the_music_band()
    {
        var sound = ScoreRenderer.Render(SmallScores.Loop(), SoundKind.Music, SmallScores.Patches).Single();

        var levels = Levels.Measure(sound.Samples);
        Assert.True(levels.PeakDb < LevelTargets.PeakCeiling, $"peak {levels.PeakDb} dBFS");
        Assert.InRange(levels.RmsDb, LevelTargets.MusicBand.Low, LevelTargets.MusicBand.High);
        // Two bars of four beats at 120 a minute are 8 × 0.5 s. The ring past the end must not
        // lengthen the loop.
        Assert.Equal(4f, sound.Seconds, 0.001f);
    }

    [Fact]
    public void Every_pitched_variant_of_an_effect_is_quiet_short_and_different()
    {
        var sounds = ScoreRenderer.Render(SmallScores.Hit(), SoundKind.Effect, SmallScores.Patches);

        // The score lists three variants, and each gives one sound, numbered from 1 in list order.
        Assert.Equal(["small-hit-1", "small-hit-2", "small-hit-3"], sounds.Select(s => s.Name));
        foreach (var sound in sounds)
        {
            var levels = Levels.Measure(sound.Samples);
            // The hundredth of a decibel leaves room for rounding in a sound that sits right at
            // the target peak.
            Assert.True(levels.PeakDb < LevelTargets.EffectPeak + 0.01f, $"{sound.Name} peak {levels.PeakDb} dBFS");
            Assert.InRange(levels.RmsDb, LevelTargets.EffectBand.Low, LevelTargets.EffectBand.High);
            Assert.InRange(sound.Seconds, 0.05f, 1.5f);
            // The tail is trimmed where it falls silent and ends at rest.
            Assert.Equal(0f, sound.Samples[^1]);
        }
        // Arrays are compared here by content, so this fails if the variants' shifts have no
        // effect on the samples.
        Assert.NotEqual(sounds[0].Samples, sounds[1].Samples);
    }

    [Theory]
    [InlineData(SoundKind.Music)]
    [InlineData(SoundKind.Effect)]
    public void A_score_asking_for_far_too_much_gain_still_never_clips(SoundKind kind)
    {
        var score = kind == SoundKind.Music ? SmallScores.Loop() : SmallScores.Hit();
        // The score was made by the call above, so changing it does not reach other tests.
        score.gain = 30;

        foreach (var sound in ScoreRenderer.Render(score, kind, SmallScores.Patches))
        {
            Assert.True(Levels.Measure(sound.Samples).PeakDb < LevelTargets.PeakCeiling);
            // Held-down peaks on the first beat must not open a step at the seam either.
            if (sound.Loop)
                Assert.True(LoopSeam.Measure(sound.Samples).Smooth);
        }
    }
}
