namespace Workshop.Audio;

/// <summary>
/// A small reverb: six damped feedback delays in parallel, then three diffusing all-pass stages, for each
/// channel with slightly different lengths so that the room is wide.
/// </summary>
sealed class Room
{
    static readonly int[] CombLengths = [1601, 1867, 2053, 2251, 2399, 2617];
    static readonly int[] AllPassLengths = [541, 347, 227];
    const int RightOffset = 37;
    const float AllPassGain = 0.6f;

    readonly Channel left;
    readonly Channel right;

    public Room(ReverbSettings settings, int sampleRate)
    {
        var scale = MathF.Max(settings.size, 0.1f) * sampleRate / 48000f;
        left = new Channel(settings, scale, 0, sampleRate);
        right = new Channel(settings, scale, RightOffset, sampleRate);
    }

    /// <summary>
    /// Replaces the interleaved buffer with the room's answer to it. A looping buffer is played through
    /// twice and the second pass kept, so that the ring of its end carries on over its start.
    /// </summary>
    public void Process(float[] buffer, bool loop)
    {
        if (loop)
            Pass(buffer, write: false);
        Pass(buffer, write: true);
    }

    void Pass(float[] buffer, bool write)
    {
        for (var i = 0; i < buffer.Length; i += 2)
        {
            var l = left.Tick(buffer[i]);
            var r = right.Tick(buffer[i + 1]);
            if (write)
            {
                buffer[i] = l;
                buffer[i + 1] = r;
            }
        }
    }

    sealed class Channel
    {
        readonly float[][] combs;
        readonly float[] combFeedback;
        readonly float[] combHeld;
        readonly int[] combAt;
        readonly float[][] allPasses;
        readonly int[] allPassAt;
        readonly float damping;

        public Channel(ReverbSettings settings, float scale, int offset, int sampleRate)
        {
            damping = Math.Clamp(settings.damping, 0f, 0.95f);
            combs = new float[CombLengths.Length][];
            combFeedback = new float[CombLengths.Length];
            combHeld = new float[CombLengths.Length];
            combAt = new int[CombLengths.Length];
            for (var i = 0; i < combs.Length; i++)
            {
                var length = Math.Max(8, (int)((CombLengths[i] + offset) * scale));
                combs[i] = new float[length];
                // Each trip round a delay loses the share that makes the whole ring fall 60 dB in the set time.
                combFeedback[i] = MathF.Pow(10f, -3f * length / (MathF.Max(settings.seconds, 0.05f) * sampleRate));
            }
            allPasses = new float[AllPassLengths.Length][];
            allPassAt = new int[AllPassLengths.Length];
            for (var i = 0; i < allPasses.Length; i++)
                allPasses[i] = new float[Math.Max(4, (int)((AllPassLengths[i] + offset) * scale))];
        }

        public float Tick(float input)
        {
            var sum = 0f;
            for (var i = 0; i < combs.Length; i++)
            {
                var line = combs[i];
                var delayed = line[combAt[i]];
                combHeld[i] = delayed + damping * (combHeld[i] - delayed);
                line[combAt[i]] = input + combHeld[i] * combFeedback[i];
                combAt[i] = (combAt[i] + 1) % line.Length;
                sum += delayed;
            }
            var output = sum / combs.Length;
            for (var i = 0; i < allPasses.Length; i++)
            {
                var line = allPasses[i];
                var delayed = line[allPassAt[i]];
                var written = output + delayed * AllPassGain;
                line[allPassAt[i]] = written;
                allPassAt[i] = (allPassAt[i] + 1) % line.Length;
                output = delayed - written * AllPassGain;
            }
            return output;
        }
    }
}
