namespace Workshop.Audio;

/// <summary>
/// Measures whether a loop's last sample flows into its first: the jump across the seam, against the largest
/// sample-to-sample change in the stretch on either side of it. A click stands far above its neighbours.
/// </summary>
public readonly record struct LoopSeam(float Jump, float Typical)
{
    /// <summary>Sample frames looked at on each side of the seam.</summary>
    public const int Window = 256;

    public bool Smooth => Jump <= Typical;

    /// <summary>The jump over typical change; at most 1 for a smooth seam.</summary>
    public float Ratio => Typical > 0 ? Jump / Typical : Jump > 0 ? float.PositiveInfinity : 0f;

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
            var typical = 0f;
            for (var n = 1; n <= window; n++)
            {
                typical = MathF.Max(typical, MathF.Abs(At(n) - At(n - 1)));
                typical = MathF.Max(typical, MathF.Abs(At(frames - n) - At(frames - n - 1)));
            }
            var seam = new LoopSeam(jump, typical);
            if (channel == 0 || seam.Ratio > worst.Ratio)
                worst = seam;
        }
        return worst;
    }
}
