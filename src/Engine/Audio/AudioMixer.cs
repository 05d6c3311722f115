namespace Engine;

/// <summary>
/// Mixes the music and every sounding effect into one stereo stream of 32-bit floats at 48 kHz. A
/// limiter turns the whole mix down when many sounds pile up, so hits never clip. Without a sound
/// device the frame advances the mixer itself, so sounds still start and end on time.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Level the limiter holds the mix's peaks at (1 is full scale).</summary>
    const float LimitLevel = 0.95f;

    /// <summary>Below this level the output is untouched; above it the curve bends towards full scale.</summary>
    const float Knee = 0.8f;

    /// <summary>How fast the limiter lets go after a loud peak, in seconds to fall by about two thirds.</summary>
    const float ReleaseSeconds = 0.12f;

    public static AudioMixer Current { get; private set; } = new();

    /// <summary>Set by the desktop program while a sound device pulls the mix.</summary>
    public static bool DeviceAttached { get; set; }

    internal readonly object gate = new();
    readonly List<AudioVoice> voices = new();
    readonly float release = MathF.Exp(-1f / (ReleaseSeconds * SampleRate));
    float envelope;
    double framesOwed;

    /// <summary>Gain applied to everything, 0 to 1.</summary>
    public float masterVolume = 1f;

    /// <summary>The one music voice.</summary>
    public AudioVoice Music { get; }

    public AudioMixer()
    {
        Music = CreateVoice();
    }

    /// <summary>Starts afresh with a new mixer; the device, if any, pulls from the new one.</summary>
    public static void Reset() => Current = new AudioMixer();

    /// <summary>A voice of its own for a scene's audio source; give it back with <see cref="ReleaseVoice"/>.</summary>
    public AudioVoice CreateVoice()
    {
        var v = new AudioVoice(this);
        lock (gate)
            voices.Add(v);
        return v;
    }

    public void ReleaseVoice(AudioVoice voice)
    {
        lock (gate)
        {
            voice.active = false;
            voice.stream?.Dispose();
            voice.stream = null;
            voices.Remove(voice);
        }
    }

    /// <summary>How many voices are playing now.</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            lock (gate)
                foreach (var v in voices)
                    if (v.isPlaying)
                        n++;
            return n;
        }
    }

    /// <summary>Without a device, plays <paramref name="seconds"/> of sound into nowhere so voices move on.</summary>
    public void AdvanceWithoutDevice(float seconds)
    {
        if (DeviceAttached || !(seconds > 0))
            return;
        framesOwed += seconds * (double)SampleRate;
        var frames = (int)Math.Min(framesOwed, int.MaxValue / Channels);
        framesOwed -= frames;
        if (frames == 0)
            return;
        // Nobody hears this mix, so no sample is read: each voice moves on exactly as mixing would move it,
        // and ends in the same frame. The limiter keeps its state for the next mix that is heard.
        lock (gate)
            foreach (var v in voices)
                if (v.isPlaying)
                    Skip(v, frames);
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var v in voices)
                if (v.isPlaying)
                {
                    if (v.playing!.Compressed == null)
                        MixVoice(v, output);
                    else
                        MixStreamed(v, output);
                }
            Limit(output);
        }
    }

    /// <summary>Moves a voice on by <paramref name="count"/> output frames exactly as mixing it would, reading no samples.</summary>
    static void Skip(AudioVoice v, int count)
    {
        var clip = v.playing!;
        var frames = clip.frames;
        var step = StepOf(v);
        var loop = v.Loop;
        var cursor = v.cursor;
        if (step == 1 && frames > 0 && cursor >= 0 && cursor == Math.Floor(cursor))
        {
            SkipWholeFrames(v, count, frames, loop, cursor);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            if (cursor >= frames)
            {
                if (!loop)
                {
                    v.active = false;
                    break;
                }
                cursor -= frames;
            }
            cursor += step;
        }
        v.cursor = cursor;
    }

    /// <summary>
    /// <see cref="Skip"/> for a voice at its clip's own rate on a whole frame: each step adds exactly one, so
    /// the steps up to the clip's end are one addition, with the same result to the bit.
    /// </summary>
    static void SkipWholeFrames(AudioVoice v, int count, int frames, bool loop, double cursor)
    {
        var left = count;
        while (left > 0)
        {
            if (cursor >= frames)
            {
                if (!loop)
                {
                    v.active = false;
                    break;
                }
                cursor -= frames;
            }
            // Every step until the cursor reaches the end passes the check above.
            var run = (int)Math.Max(1, Math.Min(left, frames - cursor));
            cursor += run;
            left -= run;
        }
        v.cursor = cursor;
    }

    void MixStreamed(AudioVoice v, Span<float> output)
    {
        var clip = v.playing!;
        if (v.stream?.clip != clip)
        {
            v.stream?.Dispose();
            v.stream = new ClipStream(clip);
        }
        MixFrom(v, output, new StreamedFrames(v.stream));
    }

    void MixVoice(AudioVoice v, Span<float> output)
    {
        var clip = v.playing!;
        MixFrom(v, output, new DecodedFrames(clip.data, clip.channels == 2));
    }

    // One loop for every kind of clip: the voice's cursor walks the clip at its pitch, wraps or ends at the
    // clip's end, and each output frame blends the two source frames it falls between.
    void MixFrom<TFrames>(AudioVoice v, Span<float> output, TFrames source)
        where TFrames : struct, IFrameSource
    {
        var frames = v.playing!.frames;
        var gain = v.Volume * masterVolume;
        if (!float.IsFinite(gain))
            gain = 0;
        var step = StepOf(v);
        var loop = v.Loop;
        var cursor = v.cursor;
        for (var i = 0; i < output.Length; i += 2)
        {
            if (cursor >= frames)
            {
                if (!loop)
                {
                    v.active = false;
                    break;
                }
                cursor -= frames;
            }
            var at = (int)cursor;
            var frac = (float)(cursor - at);
            var next =
                at + 1 < frames ? at + 1
                : loop ? 0
                : at;
            source.Frame(at, out var l0, out var r0);
            source.Frame(next, out var l1, out var r1);
            output[i] += (l0 + (l1 - l0) * frac) * gain;
            output[i + 1] += (r0 + (r1 - r0) * frac) * gain;
            cursor += step;
        }
        v.cursor = cursor;
    }

    /// <summary>How far a voice's cursor moves through its clip for each output frame.</summary>
    static double StepOf(AudioVoice v) => v.playing!.frequency / (double)SampleRate * Math.Clamp(v.Pitch, 0.05f, 4f);

    interface IFrameSource
    {
        void Frame(int frame, out float left, out float right);
    }

    readonly struct DecodedFrames(float[] data, bool stereo) : IFrameSource
    {
        public void Frame(int frame, out float left, out float right)
        {
            if (stereo)
            {
                left = data[frame * 2];
                right = data[frame * 2 + 1];
            }
            else
                left = right = data[frame];
        }
    }

    readonly struct StreamedFrames(ClipStream stream) : IFrameSource
    {
        public void Frame(int frame, out float left, out float right) => stream.Frame(frame, out left, out right);
    }

    // A peak follower that reacts at once and lets go slowly holds the mix under the limit level;
    // the soft curve above the knee rounds off what remains so no sample reaches full scale.
    void Limit(Span<float> output)
    {
        var env = envelope;
        for (var i = 0; i < output.Length; i += 2)
        {
            var l = output[i];
            var r = output[i + 1];
            if (!float.IsFinite(l))
                l = 0;
            if (!float.IsFinite(r))
                r = 0;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            env = peak > env ? peak : env * release + peak * (1 - release);
            var g = env > LimitLevel ? LimitLevel / env : 1f;
            output[i] = Soft(l * g);
            output[i + 1] = Soft(r * g);
        }
        envelope = float.IsFinite(env) ? env : 0;
    }

    static float Soft(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        var bent = Knee + (1 - Knee) * MathF.Tanh((a - Knee) / (1 - Knee));
        return MathF.CopySign(MathF.Min(bent, 0.999f), x);
    }
}
