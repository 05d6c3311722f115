namespace Workshop.Audio;

/// <summary>
/// Holds the few loudest moments of a piece under a ceiling (a bell strike, a drum), so that the piece
/// as a whole can sit at its loudness. It looks ahead, so that the gain is already down when a peak
/// arrives, and recovers slowly. On a loop it wraps, so that the seam stays as smooth as the rest.
/// </summary>
static class PeakLimiter
{
    /// <summary>How far ahead the gain starts to fall before a peak, in seconds.</summary>
    const float LookAhead = 0.005f;

    /// <summary>Time for the gain to recover most of the way after a peak, in seconds.</summary>
    const float Recovery = 0.25f;

    public static void Apply(float[] samples, float ceiling, bool loop, int sampleRate)
    {
        var frames = samples.Length / 2;
        if (frames == 0)
            return;
        var window = Math.Max(1, (int)(LookAhead * sampleRate));
        var need = new float[frames];
        for (var n = 0; n < frames; n++)
        {
            var level = MathF.Max(MathF.Abs(samples[2 * n]), MathF.Abs(samples[2 * n + 1]));
            need[n] = level > ceiling ? ceiling / level : 1f;
        }
        var ahead = MinimumAhead(need, window, loop);
        var smooth = AverageBehind(ahead, window, loop);
        var rise = 1f - MathF.Exp(-1f / (Recovery * sampleRate));
        var gain = 1f;
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
        for (var n = 0; n < frames; n++)
        {
            gain = smooth[n] < gain ? smooth[n] : gain + (smooth[n] - gain) * rise;
            if (pass == 1)
            {
                samples[2 * n] *= gain;
                samples[2 * n + 1] *= gain;
            }
        }
    }

    /// <summary>The least of each value and the window after it, kept in a queue of rising minima.</summary>
    static float[] MinimumAhead(float[] values, int window, bool loop)
    {
        var count = values.Length;
        var result = new float[count];
        var queue = new int[count + window + 1];
        int head = 0,
            tail = 0;
        // Walk backwards over the values and the window beyond the end (wrapped for a loop, else unity).
        for (var i = count - 1 + window; i >= 0; i--)
        {
            var value = Value(values, i, loop);
            while (tail > head && Value(values, queue[tail - 1], loop) >= value)
                tail--;
            queue[tail++] = i;
            while (queue[head] > i + window)
                head++;
            if (i < count)
                result[i] = Value(values, queue[head], loop);
        }
        return result;
    }

    static float Value(float[] values, int index, bool loop) =>
        index < values.Length ? values[index]
        : loop ? values[index % values.Length]
        : 1f;

    /// <summary>The mean of each value and the window before it; after the minimum ahead, never above what a peak needs.</summary>
    static float[] AverageBehind(float[] values, int window, bool loop)
    {
        var count = values.Length;
        var result = new float[count];
        double sum = 0;
        for (var k = 1; k <= window; k++)
            sum += loop ? values[((-k % count) + count) % count] : values[0];
        for (var n = 0; n < count; n++)
        {
            sum += values[n];
            result[n] = (float)(sum / (window + 1));
            var leaving = n - window;
            sum -=
                leaving >= 0 ? values[leaving]
                : loop ? values[((leaving % count) + count) % count]
                : values[0];
        }
        return result;
    }
}
