/*
 * Loads the repository's audio folder once and checks its content. Effects are rendered and
 * measured for level and length, and two reflection sounds are compared with each other. Music is
 * not rendered: its patch names, its notes and its computed length are checked, which needs no
 * samples.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

/// <summary>Checks on the effects the game ships, rendered from the repository's own scores.</summary>
public sealed class ShippedSoundsTests
{
    /// <summary>
    /// Shared by the tests of this class, which only read it. It is loaded in the static
    /// initializer, so a missing folder or an unreadable score fails them all, not just one.
    /// </summary>
    static readonly AudioLibrary Library = AudioLibrary.Load(AudioFolder());

    [Fact]
    public void Every_effect_is_short_quiet_and_inside_its_band()
    {
        // An empty list would let the loops below pass without checking anything.
        Assert.NotEmpty(Library.effects);
        foreach (var score in Library.effects)
        foreach (var sound in ScoreRenderer.Render(score, SoundKind.Effect, Library.patches))
        {
            Assert.True(Levels.Measure(sound.Samples).Fit(SoundKind.Effect), sound.Name);
            Assert.InRange(sound.Seconds, LevelTargets.EffectLength.Shortest, LevelTargets.EffectLength.Longest);
        }
    }

    [Fact]
    public void A_perfect_reflection_sounds_brighter_and_louder_than_a_plain_one()
    {
        var perfect = Render("reflect-perfect");
        var plain = Render("reflect-plain");

        Assert.True(Brightness(perfect) > 1.5f * Brightness(plain), $"{Brightness(perfect)} against {Brightness(plain)}");
        // Levels are in decibels, so the margin is added, not multiplied: 2 dB is about 1.26 times
        // the amplitude.
        Assert.True(Levels.Measure(perfect).PeakDb > Levels.Measure(plain).PeakDb + 2f);
    }

    [Fact]
    public void Every_score_names_patches_that_exist_and_reads_cleanly()
    {
        foreach (var score in Library.music)
        {
            var key = MusicalKey.Parse(score.key);
            foreach (var track in score.tracks)
            {
                // Looked up first, so a wrong patch name is reported together with its score.
                Assert.True(Library.patches.ContainsKey(track.patch), $"{score.name}: {track.patch}");
                Assert.NotEmpty(NoteParser.Parse(track, score, key));
            }
            // The cast comes before the division, which keeps the fraction of a second.
            var seconds = score.LengthFrames(ScoreRenderer.SampleRate) / (float)ScoreRenderer.SampleRate;
            Assert.InRange(seconds, 60f, 120f);
        }
    }

    /// <summary>
    /// Single throws unless exactly one effect has the name. Of its variants, the first is taken.
    /// </summary>
    static float[] Render(string name) =>
        ScoreRenderer.Render(Library.effects.Single(s => s.name == name), SoundKind.Effect, Library.patches)[0].Samples;

    /// <summary>How fast the signal moves for its size: rises with the weight of high tones.</summary>
    static float Brightness(float[] samples)
    {
        double change = 0,
            power = 0;
        // Left and right samples alternate, so the previous sample of the same channel lies two
        // places back, and index 2 is the first to have one.
        for (var i = 2; i < samples.Length; i++)
        {
            var step = samples[i] - samples[i - 2];
            change += step * step;
            power += samples[i] * (double)samples[i];
        }
        // Scaling the samples by k multiplies both sums by k², so loudness cancels out and a
        // louder sound does not count as brighter. Pure silence gives 0/0, which is NaN and fails
        // the comparison in the test.
        return (float)Math.Sqrt(change / power);
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent holding the solution file, so the
    /// depth of the build folders does not matter.
    /// </summary>
    static string AudioFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Runeline.slnx")))
                return Path.Combine(folder.FullName, "audio");
        throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    }
}
