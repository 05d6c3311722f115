namespace Workshop.Audio;

/// <summary>Measured levels of an interleaved buffer: its loudest sample and its average power, both in dBFS.</summary>
public readonly record struct Levels(float PeakDb, float RmsDb)
{
    public static Levels Measure(float[] samples)
    {
        var peak = 0f;
        var power = 0.0;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
            power += sample * (double)sample;
        }
        var rms = samples.Length == 0 ? 0 : Math.Sqrt(power / samples.Length);
        return new Levels(Decibels.FromGain(peak), Decibels.FromGain((float)rms));
    }

    /// <summary>Whether the peak is below the ceiling and the loudness inside the kind's band.</summary>
    public bool Fit(SoundKind kind)
    {
        var (low, high) = LevelTargets.Band(kind);
        return PeakDb < LevelTargets.PeakCeiling && RmsDb >= low && RmsDb <= high;
    }
}
