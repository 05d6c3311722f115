namespace Workshop.Audio;

/// <summary>Conversions between linear gain and decibels.</summary>
public static class Decibels
{
    /// <summary>What silence reads as, in dB.</summary>
    public const float Floor = -200f;

    public static float FromGain(float gain) => gain <= 0 ? Floor : MathF.Max(Floor, 20f * MathF.Log10(gain));

    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);
}
