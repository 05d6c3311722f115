namespace Workshop.Audio;

/// <summary>
/// Measures whether a loop's last sample flows into its first: the jump across the seam against the typical
/// (root-mean-square) sample-to-sample change in the stretch on either side of it. A click stands far above.
/// </summary>
public readonly record struct LoopSeam(float Jump, float Typical, float Allowance = 0f)
{
    /// <summary>Sample frames looked at on each side of the seam.</summary>
    public const int Window = 256;

    /// <summary>How many typical changes the seam may jump: a continued waveform stays well within it, a cut one does not.</summary>
    public const float Headroom = 3f;

    public bool Smooth => Jump <= Headroom * Typical + Allowance;

    /// <summary>The jump in typical changes; at most <see cref="Headroom"/> for a smooth rendered seam.</summary>
    public float Ratio =>
        Typical > 0 ? Jump / Typical
        : Jump > 0 ? float.PositiveInfinity
        : 0f;

    /// <summary>Measures the worse of the two channels of an interleaved stereo loop.</summary>
    public static LoopSeam Measure(float[] interleaved, float allowance = 0f)
    {
        var frames = interleaved.Length / 2;
        var window = Math.Min(Window, frames / 2 - 1);
        var worst = new LoopSeam(0, 0, allowance);
        for (var channel = 0; channel < 2; channel++)
        {
            float At(int frame) => interleaved[2 * frame + channel];
            var jump = MathF.Abs(At(0) - At(frames - 1));
            var power = 0.0;
            for (var n = 1; n <= window; n++)
            {
                var after = At(n) - At(n - 1);
                var before = At(frames - n) - At(frames - n - 1);
                power += after * after + before * before;
            }
            var seam = new LoopSeam(jump, (float)Math.Sqrt(power / (2 * Math.Max(1, window))), allowance);
            if (channel == 0 || seam.Jump - seam.Headroomed > worst.Jump - worst.Headroomed)
                worst = seam;
        }
        return worst;
    }

    /// <summary>
    /// Measures an encoded loop against its render. A lossy coder's error is smooth within a file, but the
    /// error just before the end and just after the start are independent, so the file's seam may jump by
    /// up to both of them on top of the music's own change. More than that is a click the file added.
    /// </summary>
    public static LoopSeam MeasureEncoded(float[] rendered, float[] decoded)
    {
        var frames = Math.Min(rendered.Length, decoded.Length) / 2;
        var window = Math.Min(Window, frames / 2);
        var error = 0f;
        for (var n = 0; n < window; n++)
        for (var channel = 0; channel < 2; channel++)
        {
            error = MathF.Max(error, MathF.Abs(rendered[2 * n + channel] - decoded[2 * n + channel]));
            var back = frames - 1 - n;
            error = MathF.Max(error, MathF.Abs(rendered[2 * back + channel] - decoded[2 * back + channel]));
        }
        return Measure(decoded, 2f * error);
    }

    float Headroomed => Headroom * Typical + Allowance;
}
