/*
 * Checks the software mixer and its clips without a sound device. Most tests make an AudioMixer of
 * their own, start voices on it with Play, pull samples by calling Mix into a float buffer and
 * then look at the samples or the voice's time. Square makes a wave with known levels, so expected
 * output can be worked out by hand. Others run an AudioSource through engine frames, decode an Ogg
 * file, or compare AdvanceWithoutDevice with a real mix.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Testing;

namespace Engine.Tests.Audio;

[Collection("process-wide state")]
public class MixerTests : IDisposable
{
    public MixerTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>
    /// Resets after the test as well as before it, so sounds and settings left in process-wide
    /// state do not reach the next test class.
    /// </summary>
    public void Dispose() => EngineHost.ResetAll();

    static AudioClip Square(float seconds, float level, int rate = AudioMixer.SampleRate, int channels = 1)
    {
        var frames = (int)(seconds * rate);
        var data = new float[frames * channels];
        // Dividing by the channel count turns the sample index into a frame index, so all channels
        // of a frame get the same value. The sign flips every 40 frames: in stereo, sample 79 is
        // frame 39 and positive, sample 80 is frame 40 and negative. The first sample is always
        // +level.
        for (var i = 0; i < data.Length; i++)
            data[i] = (i / channels / 40 % 2 == 0 ? 1 : -1) * level;
        return AudioClip.FromSamples(data, channels, rate, "square");
    }

    /// <summary>Plays a clip once on a voice of its own, as a scene's sound source does.</summary>
    static AudioVoice Play(AudioMixer mixer, AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        var voice = mixer.CreateVoice();
        voice.clip = clip;
        voice.volume = volume;
        voice.pitch = pitch;
        voice.Play();
        return voice;
    }

    /// <summary>
    /// Takes the greatest absolute value, so negative swings count too. An empty span gives 0.
    /// </summary>
    static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s)
            p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [Fact]
    public void Sixty_four_loud_hits_at_once_never_reach_full_scale()
    {
        var mixer = new AudioMixer();
        var hit = Square(0.5f, 1f, channels: 2);
        // Volumes cycle through 1, 2 and 3 and add up to 127 over the 64 voices, far more than
        // full scale. Pitches run from 1 to 1.63, so the waves drift apart and peaks meet at
        // changing places.
        for (var i = 0; i < 64; i++)
            Play(mixer, hit, volume: 1f + i % 3, pitch: 1f + i * 0.01f);
        Assert.Equal(64, mixer.PlayingCount);

        // Each block is a tenth of a second. Six of them outlast the half-second hit, so the run
        // also covers voices ending while others still sound.
        var output = new float[AudioMixer.SampleRate / 10 * AudioMixer.Channels];
        var allocated = 0L;
        void Block() => mixer.Mix(output);
        for (var block = 0; block < 6; block++)
        {
            // The first block warms the mixer up; only the later ones must allocate nothing.
            if (block > 0)
                allocated += Allocations.OfRound(Block);
            else
                Block();
            Assert.All(output, x => Assert.InRange(x, -0.9999f, 0.9999f));
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_quiet_sound_passes_the_limiter_unchanged()
    {
        var mixer = new AudioMixer();
        // Level 0.5 times volume 0.5 gives 0.25. The clip is mono, so the first two output
        // samples, left and right of one frame, must both carry it.
        Play(mixer, Square(0.1f, 0.5f), volume: 0.5f);
        var output = new float[1024];
        mixer.Mix(output);
        Assert.Equal(0.25f, output[0], 5);
        Assert.Equal(0.25f, output[1], 5);
        Assert.Equal(0.25f, Peak(output), 5);
    }

    [Fact]
    public void A_sound_plays_from_the_play_call_until_its_clip_ends_without_a_device()
    {
        var template = new SceneObject("sfx");
        template.AddComponent<AudioSource>().clip = Square(0.25f, 0.5f);
        var source = SceneObject.Instantiate(template).GetComponent<AudioSource>()!;
        source.Play();
        Assert.True(source.isPlaying);

        // Fourteen frames make about 0.233 s, just short of the 0.25 s clip. The two after them
        // bring it to about 0.267 s, past its end.
        for (var i = 0; i < 14; i++)
            EngineHost.RunFrame(1f / 60);
        Assert.True(source.isPlaying);
        for (var i = 0; i < 2; i++)
            EngineHost.RunFrame(1f / 60);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        // Sixty frames are one second, four times the clip's length, so only a looping source is
        // still playing. Deactivating its object must silence it all the same.
        for (var i = 0; i < 60; i++)
            EngineHost.RunFrame(1f / 60);
        Assert.True(source.isPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pitch_changes_speed_and_pause_holds_the_place()
    {
        var mixer = new AudioMixer();
        // The voice's time counts seconds of the clip, not of output. The buffer holds a quarter
        // second, and pitch 2 turns that into 0.5 s of the clip; its 24,000 Hz rate must not
        // change the result.
        var voice = Play(mixer, Square(1f, 0.1f, rate: 24000), pitch: 2f);
        var output = new float[AudioMixer.SampleRate * AudioMixer.Channels / 4];
        mixer.Mix(output);
        Assert.Equal(0.5f, voice.time, 3);
        voice.Pause();
        mixer.Mix(output);
        Assert.Equal(0f, Peak(output));
        Assert.Equal(0.5f, voice.time, 3);
        Assert.False(voice.isPlaying);
        // The next mix takes the voice from 0.5 s exactly to the clip's end at 1 s, where it still
        // counts as playing. Only the mix after that finds nothing left and ends it.
        voice.UnPause();
        mixer.Mix(output);
        Assert.True(voice.isPlaying);
        mixer.Mix(output);
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void An_ogg_clip_decodes_to_the_tone_it_was_made_from()
    {
        var clip = AudioClip.LoadOgg(MakeTone());

        Assert.Equal(1, clip.channels);
        Assert.Equal(44100, clip.frequency);
        Assert.InRange(clip.length, 0.24f, 0.26f);
        // Counts the places where the wave rises through zero, one per cycle. A quarter second of
        // 440 Hz has about 110, and dividing by the length gives the frequency back.
        var crossings = 0;
        for (var i = 1; i < clip.frames; i++)
            if (clip.data[i - 1] < 0 && clip.data[i] >= 0)
                crossings++;
        Assert.InRange(crossings / clip.length, 430f, 450f);
        Assert.InRange(Peak(clip.data), 0.11f, 0.14f);
    }

    [Fact]
    public void A_damaged_ogg_file_is_an_error_that_names_it()
    {
        var bytes = File.ReadAllBytes(FixturePath());
        // Overwriting the first 64 bytes destroys the "OggS" mark that opens an Ogg page, so the
        // reader cannot recognise the stream.
        Array.Fill(bytes, (byte)0x5A, 0, 64);
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg(new MemoryStream(bytes), "broken"));
        Assert.Contains("broken", e.Message);
    }

    // A quarter second of 440 Hz at an eighth of full scale, made by ffmpeg when the machine has it, else the kept copy.
    static string MakeTone()
    {
        var path = Path.Combine(Path.GetTempPath(), $"runeline-tone-{Guid.NewGuid():N}.ogg");
        return Ffmpeg.Make(path, "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=44100:duration=0.25", "-c:a", "libvorbis")
            ? path
            : FixturePath();
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so the
    /// fixture is read from beside the source and not from the build output.
    /// </summary>
    static string FixturePath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", "tone-440.ogg");

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0f)]
    [InlineData(true, 0.05f)]
    public void Without_a_device_a_sound_at_its_own_rate_moves_on_and_ends_as_a_heard_mix_would(bool loop, float startAt)
    {
        // A clip of a length no stretch divides, so the stretches end mid-clip and loops wrap inside them.
        var clip = AudioClip.FromSamples(new float[10_007 * 2], 2, AudioMixer.SampleRate, "odd");
        // The first mixer is really mixed and the second only advanced. They share one clip but
        // have their own voices and positions.
        var mixers = new[] { new AudioMixer(), new AudioMixer() };
        foreach (var m in mixers)
        {
            m.Music.clip = clip;
            m.Music.loop = loop;
            m.Music.Play();
            m.Music.time = startAt;
        }
        // 0.0625 s is 3,000 frames exactly, so both hear the same stretches.
        var heard = new float[3_000 * AudioMixer.Channels];
        // Twelve steps cover 36,000 frames. A looping clip of 10,007 frames wraps three times, and
        // one played once from the start ends inside the fourth step.
        for (var step = 0; step < 12; step++)
        {
            mixers[0].Mix(heard);
            mixers[1].AdvanceWithoutDevice(0.0625f);
            Assert.Equal(mixers[0].Music.isPlaying, mixers[1].Music.isPlaying);
            // The times are compared without a tolerance, so both paths must reach the very same
            // position.
            Assert.Equal(mixers[0].Music.time, mixers[1].Music.time);
        }
        Assert.Equal(loop, mixers[1].Music.isPlaying);
    }
}
