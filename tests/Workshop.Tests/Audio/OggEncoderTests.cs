using Engine;
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class OggEncoderTests
{
    [Fact]
    public void An_encoded_loop_reads_back_in_the_game_with_every_frame_and_no_click()
    {
        var sound = ScoreRenderer.Render(SmallScores.Loop(), SoundKind.Music, SmallScores.Patches).Single();
        var path = Path.Combine(Path.GetTempPath(), $"workshop-{Guid.NewGuid():N}.ogg");
        try
        {
            OggEncoder.Write(sound, path, OggEncoder.CodecArguments(), 1f);

            using var stream = File.OpenRead(path);
            var clip = AudioClip.FromOgg(stream, "small-loop");
            Assert.Equal((sound.Frames, 2, ScoreRenderer.SampleRate), (clip.frames, clip.channels, clip.frequency));
            Assert.True(Levels.Measure(clip.data).PeakDb < LevelTargets.PeakCeiling);
            Assert.True(LoopSeam.Measure(clip.data).Smooth);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
