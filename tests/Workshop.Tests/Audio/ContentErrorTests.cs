/*
 * Faulty sound data must fail with a FormatException whose message leads to the mistake, both when
 * YAML is parsed and when a well-formed score is rendered.
 */
using Workshop.Audio;

namespace Workshop.Tests.Audio;

public sealed class ContentErrorTests
{
    [Fact]
    public void A_misspelt_field_is_reported_with_file_and_line()
    {
        // The misspelt key stands on the fourth line of this text, hence the 4 in the expected
        // prefix.
        var error = Assert.Throws<FormatException>(() =>
            AudioLibrary.Parse<Patch>("reverb: 0.3\nlayers:\n  - kind: Pluck\n    ringTyme: 2\n", "harp.yaml")
        );

        Assert.StartsWith("harp.yaml:4:", error.Message);
        Assert.Contains("ringTyme", error.Message);
    }

    [Fact]
    public void A_track_running_past_the_loop_or_playing_a_missing_patch_is_refused()
    {
        // 3 + 2 beats make 5, one more than the single four-beat bar holds.
        var tooLong = SmallScores.Score("bars: 1\ntracks: [{ patch: bell, notes: \"1:3 2:2\" }]", "long");
        var missing = SmallScores.Score("bars: 1\ntracks: [{ patch: harp, notes: \"1:4\" }]", "missing");

        Assert.Contains("past the loop", Assert.Throws<FormatException>(() => Render(tooLong)).Message);
        Assert.Contains("\"harp\"", Assert.Throws<FormatException>(() => Render(missing)).Message);
    }

    static void Render(Score score) => ScoreRenderer.Render(score, SoundKind.Music, SmallScores.Patches);
}
