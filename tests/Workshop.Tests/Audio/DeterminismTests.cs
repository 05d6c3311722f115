/*
 * Renders the same input twice and compares the results sample for sample, first for single notes
 * and then for a whole score, and pins the name hash that seeds are taken from.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class DeterminismTests
{
    [Fact]
    public void A_patch_renders_the_same_note_identically_every_time()
    {
        foreach (var (name, patch) in SmallScores.Patches)
        {
            var first = VoiceRenderer.Render(patch, 62, 0.8f, 0.5f, 7, ScoreRenderer.SampleRate);
            var second = VoiceRenderer.Render(patch, 62, 0.8f, 0.5f, 7, ScoreRenderer.SampleRate);
            Assert.True(first.AsSpan().SequenceEqual(second), name);
            // Two silent renders would be equal as well, so at least one sample must differ from
            // zero.
            Assert.Contains(first, s => s != 0);
        }
    }

    [Fact]
    public void A_score_renders_the_same_from_freshly_read_data()
    {
        // Each call of Loop() parses the YAML anew, so the two renders share no Score object, only
        // the patches.
        var first = ScoreRenderer.Render(SmallScores.Loop(), SoundKind.Music, SmallScores.Patches).Single();
        var second = ScoreRenderer.Render(SmallScores.Loop(), SoundKind.Music, SmallScores.Patches).Single();

        Assert.True(first.Samples.AsSpan().SequenceEqual(second.Samples));
    }

    [Fact]
    public void Seeds_come_from_names_the_same_way_in_every_process()
    {
        // String hash codes change from run to run; a seed taken from one would make every render differ.
        Assert.Equal(0xE40C292Cu, NoiseSource.Hash("a"));
        Assert.NotEqual(NoiseSource.Hash("orrery"), NoiseSource.Hash("orrery", 1));
    }
}
