/*
 * Checks long music pieces that stay compressed in memory and are decoded in small windows as they
 * play. The tests play one real piece through separate mixers, one clip decoded whole with LoadOgg
 * or streamed with FromOggFile, and require the same sound and position after seeks, loops and
 * endings. Others measure the bytes allocated on the current thread, to show that streaming does
 * not quietly decode the whole piece or make new buffers as it goes. All rely on the music file
 * that Piece finds in the content folder.
 */
namespace Engine.Tests.Audio;

[Collection("process-wide state")]
public class StreamedClipTests : IDisposable
{
    public StreamedClipTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    public void Dispose() => EngineHost.ResetAll();

    /// <summary>
    /// Climbs from the test's output folder towards the root until a folder holds the piece, so it
    /// works at any build output depth. It throws when no parent has the file.
    /// </summary>
    static string Piece()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "audio", "music", "ember-meridian.ogg")))
                return Path.Combine(dir.FullName, "content", "audio", "music", "ember-meridian.ogg");
        throw new FileNotFoundException("content/audio/music/ember-meridian.ogg not found above the test folder");
    }

    /// <summary>
    /// Gives the largest gap between samples at the same index. The length comes from the first
    /// array, so the second must be at least as long.
    /// </summary>
    static float Differ(float[] a, float[] b)
    {
        var most = 0f;
        for (var i = 0; i < a.Length; i++)
            most = MathF.Max(most, MathF.Abs(a[i] - b[i]));
        return most;
    }

    [Fact]
    public void A_long_piece_is_held_compressed_and_sounds_as_it_would_decoded_whole_through_seeks_and_its_loop()
    {
        var path = Piece();
        var whole = AudioClip.LoadOgg(path);
        var streamed = AudioClip.FromOggFile(path);
        // The counter covers this thread only and counts bytes allocated, including those already
        // freed, so it catches a full decode even if its result was thrown away.
        var before = GC.GetAllocatedBytesForCurrentThread();
        streamed.Decode();
        var held = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(streamed.isStreamed);
        Assert.False(whole.isStreamed);
        // The whole clip takes four bytes a sample. Getting the streamed one ready must cost less
        // than a tenth of that, which rules out decoding it all.
        Assert.True(held < whole.data.Length * sizeof(float) / 10, $"getting the piece ready took {held} bytes");
        Assert.Equal((whole.frames, whole.channels, whole.frequency), (streamed.frames, streamed.channels, streamed.frequency));

        var mixers = new[] { new AudioMixer(), new AudioMixer() };
        mixers[0].Music.clip = whole;
        mixers[1].Music.clip = streamed;
        var outputs = new[]
        {
            new float[AudioMixer.SampleRate / 2 * AudioMixer.Channels],
            new float[AudioMixer.SampleRate / 2 * AudioMixer.Channels],
        };
        // From the start, after a jump into the middle, and across the loop's seam back to the start.
        foreach (var at in new[] { 0f, whole.length * 0.6f, whole.length - 0.2f })
        {
            for (var m = 0; m < 2; m++)
            {
                mixers[m].Music.loop = true;
                // Only the first spot needs Play. The later ones are jumps made while the voice is
                // playing, which is how a seek in a running stream gets tested.
                if (at == 0)
                    mixers[m].Music.Play();
                else
                    mixers[m].Music.time = at;
                // The second mix overwrites the first, so the samples compared begin half a second
                // after the spot. From 0.2 s before the end, the first mix crosses the seam and
                // the second starts 0.3 s into the piece, where a stream that lost its place would
                // differ.
                mixers[m].Mix(outputs[m]);
                mixers[m].Mix(outputs[m]);
            }
            // Two silent outputs would match perfectly, so the comparison counts only once the
            // piece is known to sound.
            Assert.True(outputs[0].Max() > 0.01f, $"the piece is silent at {at} s");
            Assert.True(Differ(outputs[0], outputs[1]) < 1e-3f, $"at {at} s the stream differs by {Differ(outputs[0], outputs[1])}");
            Assert.Equal(mixers[0].Music.time, mixers[1].Music.time);
        }
    }

    [Fact]
    public void A_playing_stream_reuses_its_window_and_takes_no_more_memory_than_its_decoder_does()
    {
        var path = Piece();
        var streamed = AudioClip.FromOggFile(path);
        var mixer = new AudioMixer();
        mixer.Music.clip = streamed;
        mixer.Music.loop = true;
        mixer.Music.Play();
        // A device asks for a few hundred frames at a time, so most calls fall inside one decoded window.
        var output = new float[512 * AudioMixer.Channels];
        // These calls come before the measurement, so buffers made once at the start are not
        // counted as a cost of steady playing.
        for (var i = 0; i < 40; i++)
            mixer.Mix(output);

        const int Calls = 400;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Calls; i++)
            mixer.Mix(output);
        var mixing = GC.GetAllocatedBytesForCurrentThread() - before;

        // The decoder makes scratch arrays of its own for each packet; decoding the same stretch straight from
        // a reader of the file measures them, and all the stream may add is nothing.
        using var reader = new NVorbis.VorbisReader(new MemoryStream(File.ReadAllBytes(path), false), closeOnDispose: true);
        var window = new float[4096 * reader.Channels];
        // Passes over the same 40 blocks as the warm-up above, so both measurements cover the same
        // part of the piece. A read may return fewer samples than asked for, hence the running
        // total, which counts samples and not frames.
        for (var read = 0; read < 40 * 512 * reader.Channels; )
            read += reader.ReadSamples(window, 0, Math.Min(window.Length, 40 * 512 * reader.Channels - read));
        before = GC.GetAllocatedBytesForCurrentThread();
        // Reads as many frames as the 400 mixes took, 204,800 in all, through one reused window,
        // so what it allocates is the decoder's own share.
        for (var read = 0; read < Calls * 512 * reader.Channels; )
            read += reader.ReadSamples(window, 0, Math.Min(window.Length, Calls * 512 * reader.Channels - read));
        var decoding = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(mixer.Music.isPlaying);
        // A window made afresh for each decoded block would add 32 KB a block (1.6 MB here), so a margin of
        // a quarter over the decoder's own share, which its scratch arrays vary by, still tells the two apart.
        Assert.True(
            mixing <= decoding + decoding / 4 + 64 * 1024,
            $"mixing {Calls} stretches took {mixing} bytes, of which the decoder's own {decoding}"
        );
    }

    [Fact]
    public void Without_a_device_a_piece_moves_on_and_ends_with_the_frame_a_heard_mix_would_end_it_in()
    {
        var path = Piece();
        // Heard and decoded whole; unheard and decoded whole; unheard and streamed.
        var clips = new[] { AudioClip.LoadOgg(path), AudioClip.LoadOgg(path), AudioClip.FromOggFile(path) };
        var mixers = new[] { new AudioMixer(), new AudioMixer(), new AudioMixer() };
        for (var m = 0; m < 3; m++)
        {
            mixers[m].Music.clip = clips[m];
            mixers[m].Music.pitch = 1.3f;
            mixers[m].Music.Play();
            // At pitch 1.3 the last 1.5 s of the piece last about 1.15 s, so it ends inside the
            // third half-second step. The fourth checks that the mixers still agree once the voice
            // has stopped.
            mixers[m].Music.time = clips[m].length - 1.5f;
        }
        var heard = new float[AudioMixer.SampleRate / 2 * AudioMixer.Channels];
        for (var step = 0; step < 4; step++)
        {
            mixers[0].Mix(heard);
            mixers[1].AdvanceWithoutDevice(0.5f);
            mixers[2].AdvanceWithoutDevice(0.5f);
            for (var m = 1; m < 3; m++)
            {
                Assert.Equal(mixers[0].Music.isPlaying, mixers[m].Music.isPlaying);
                // Exact equality is meant: a device-free advance has to land on the same position
                // as the mix, whether its clip is decoded or streamed.
                Assert.Equal(mixers[0].Music.time, mixers[m].Music.time);
            }
        }
        // Makes sure the end was really reached; otherwise the loop would have compared only the
        // middle of the piece.
        Assert.False(mixers[0].Music.isPlaying);
    }

    [Fact]
    public void A_piece_held_decoded_sounds_as_streamed_plays_without_decoding_and_streams_on_once_let_go()
    {
        var path = Piece();
        var streamed = AudioClip.FromOggFile(path);
        var held = AudioClip.FromOggFile(path);
        held.HoldDecoded();
        Assert.True(held.isHeldDecoded);
        Assert.False(streamed.isHeldDecoded);

        var mixers = new[] { new AudioMixer(), new AudioMixer() };
        mixers[0].Music.clip = streamed;
        mixers[1].Music.clip = held;
        var outputs = new[] { new float[512 * AudioMixer.Channels], new float[512 * AudioMixer.Channels] };
        // Mixes one block of 512 frames on both mixers and compares them. Each call moves both
        // voices on, so they stay in step only while both are mixed equally.
        void Compare(string when)
        {
            for (var m = 0; m < 2; m++)
                mixers[m].Mix(outputs[m]);
            // Sixteen bits hold each sample to within a part in 65,000 of full scale.
            Assert.True(outputs[0].Max() > 0.01f, $"the piece is silent {when}");
            Assert.True(Differ(outputs[0], outputs[1]) < 1e-3f, $"{when} the held piece differs by {Differ(outputs[0], outputs[1])}");
        }
        foreach (var m in mixers)
        {
            m.Music.loop = true;
            m.Music.Play();
        }
        Compare("at the start");
        foreach (var m in mixers)
            m.Music.time = held.length * 0.6f;
        Compare("in the middle");
        // Five milliseconds are about 240 frames, fewer than the 512 in a block, so the seam falls
        // inside the block being compared.
        foreach (var m in mixers)
            m.Music.time = held.length - 0.005f;
        Compare("across the loop's seam");

        // Only the held clip is mixed here, and the small limit leaves no room for a decoder's
        // scratch arrays. This puts its voice 400 blocks ahead of the other, which is why both
        // times are set again before the last comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++)
            mixers[1].Mix(outputs[1]);
        var mixing = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(mixing < 1024, $"mixing four seconds of the held piece took {mixing} bytes");

        // The clip is let go while its voice is still playing, so that voice has to carry on from
        // the compressed data without a new Play.
        held.ReleaseHeldDecoded();
        Assert.False(held.isHeldDecoded);
        foreach (var m in mixers)
            m.Music.time = held.length * 0.3f;
        Compare("after it was let go");
    }
}
