namespace Workshop.Audio;

/// <summary>
/// Measures whether a loop's last sample flows into its first: the jump across the seam against the typical
/// (root-mean-square) sample-to-sample change in the stretch on either side of it. A click stands far above.
/// </summary>
public readonly record struct LoopSeam(float Jump, float Typical)
{
    /// <summary>Sample frames looked at on each side of the seam.</summary>
    public const int Window = 256;

    /// <summary>How many typical changes the seam may jump: a continued waveform stays well within it, a cut one does not.</summary>
    public const float Headroom = 3f;

    public bool Smooth => Jump <= Headroom * Typical;

    /// <summary>The jump in typical changes; at most <see cref="Headroom"/> for a smooth seam.</summary>
    public float Ratio =>
        Typical > 0 ? Jump / Typical
        : Jump > 0 ? float.PositiveInfinity
        : 0f;

    /// <summary>Measures the worse of the two channels of an interleaved stereo loop.</summary>
    public static LoopSeam Measure(float[] interleaved)
    {
        var frames = interleaved.Length / 2;
        var window = Math.Min(Window, frames / 2 - 1);
        var worst = new LoopSeam(0, 0);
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
            var seam = new LoopSeam(jump, (float)Math.Sqrt(power / (2 * Math.Max(1, window))));
            if (channel == 0 || seam.Ratio > worst.Ratio)
                worst = seam;
        }
        return worst;
    }
}
