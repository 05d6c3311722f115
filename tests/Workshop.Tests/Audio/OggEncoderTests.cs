using Engine;
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class OggEncoderTests
{
    public static TheoryData<string> Loops => new() { "small-loop", "held-pad" };

    [Theory]
    [MemberData(nameof(Loops))]
    public void An_encoded_loop_reads_back_in_the_game_with_every_frame_and_no_click(string name)
    {
        // A low pad held over the seam is the hard case: its waveform changes little from sample to
        // sample, so any step the file adds beyond the coder's own error stands out.
        var score =
            name == "held-pad"
                ? SmallScores.Score("tempo: 120\nkey: D dorian\nbars: 1\ntracks: [{ patch: pad, octave: 2, legato: 1, notes: \"1+5:4\" }]", name)
                : SmallScores.Loop();
        var sound = ScoreRenderer.Render(score, SoundKind.Music, SmallScores.Patches).Single();
        var path = Path.Combine(Path.GetTempPath(), $"workshop-{Guid.NewGuid():N}.ogg");
        try
        {
            OggEncoder.Write(sound, path, OggEncoder.CodecArguments(), 1f);

            using var stream = File.OpenRead(path);
            var clip = AudioClip.FromOgg(stream, name);
            Assert.Equal((sound.Frames, 2, ScoreRenderer.SampleRate), (clip.frames, clip.channels, clip.frequency));
            Assert.True(Levels.Measure(clip.data).PeakDb < LevelTargets.PeakCeiling);
            var seam = LoopSeam.MeasureEncoded(sound.Samples, clip.data);
            Assert.True(seam.Smooth, $"jump {seam.Jump} against typical {seam.Typical} and coding error {seam.Allowance}");
        }
        finally
        {
            File.Delete(path);
        }
    }
}
