/*
 * Checks that Ogg files load through the content system as AudioClip assets, directly or by
 * reference from another asset. Each test lays files out in a temporary ContentFolder with Put,
 * loads them by address without the extension, and plays them on AudioMixer.Current. Loading and
 * decoding are separate steps here: the samples are made ready by the first Play, and a file that
 * cannot be decoded gives an empty clip and a log line, not an exception.
 */
using System.Runtime.CompilerServices;
using Engine.Tests.Content;

namespace Engine.Tests.Audio;

[Collection("process-wide state")]
public class OggContentTests : IDisposable
{
    public OggContentTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        // Makes the asset types of this assembly known to the loader, so that "type: Cue" in the
        // YAML can be turned into the class below.
        ContentTypes.Register(typeof(OggContentTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    static byte[] Tone([CallerFilePath] string here = "") =>
        File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", "tone-440.ogg"));

    static void Put(ContentFolder folder, string path, byte[] bytes)
    {
        var full = Path.Combine(folder.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s)
            p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [Fact]
    public void An_ogg_file_loads_by_its_address_and_is_decoded_only_when_first_played()
    {
        using var folder = new ContentFolder(("cue.yaml", "type: Cue\nclip: audio/music/tone\n"));
        Put(folder, "audio/music/tone.ogg", Tone());

        var cue = Engine.Content.Load<Cue>("cue");
        var clip = Engine.Content.Load<AudioClip>("audio/music/tone");
        // The cue's reference and the direct load must give the same object, so decoding it once
        // serves both.
        Assert.Same(clip, cue.clip);
        Assert.Equal("audio/music/tone", clip.address);
        Assert.False(clip.isDecoded);

        var mixer = AudioMixer.Current;
        mixer.Music.clip = clip;
        mixer.Music.Play();
        Assert.True(clip.isDecoded);
        Assert.True(mixer.Music.isPlaying);
        Assert.True(clip.length > 0);
        var output = new float[4096];
        mixer.Mix(output);
        Assert.True(Peak(output) > 0.05f);
    }

    [Fact]
    public void A_damaged_ogg_file_still_loads_and_plays_as_silence_with_a_log_line()
    {
        var log = new StringWriter();
        // The log's output is process-wide, so the finally block puts the console back even when
        // an assertion fails.
        Log.Output = log;
        try
        {
            using var folder = new ContentFolder();
            Put(folder, "audio/sfx/noise.ogg", "not a sound"u8.ToArray());
            Put(folder, "audio/sfx/empty.ogg", []);

            foreach (var address in new[] { "audio/sfx/noise", "audio/sfx/empty" })
            {
                var clip = Engine.Content.Load<AudioClip>(address);
                var voice = AudioMixer.Current.CreateVoice();
                voice.clip = clip;
                voice.Play();
                // With no frames the voice has nothing to play, so it is already stopped right
                // after Play, with no mix needed.
                Assert.Equal(0, clip.frames);
                Assert.False(voice.isPlaying);
            }
            Assert.Contains("noise", log.ToString());
            Assert.Contains("empty", log.ToString());
        }
        finally
        {
            Log.Output = Console.Error;
        }
    }
}

/// <summary>A content asset that names a sound, as game data does.</summary>
public sealed class Cue : Asset
{
    /// <summary>
    /// Filled from the address under "clip" in the YAML, which the loader resolves to a loaded
    /// clip.
    /// </summary>
    public AudioClip? clip;
}
