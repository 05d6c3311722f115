/*
 * Filters sample by sample: SetCorner turns a corner and resonance into coefficients, and Tick
 * uses them to move the two stored states, ic1 and ic2. SetCorner must come before the first Tick,
 * as the coefficients start at zero.
 */
namespace Workshop.Audio;

/// <summary>A resonant two-pole filter of the state-variable kind, stable while its corner moves.</summary>
sealed class ToneFilter(FilterMode mode, int sampleRate)
{
    float a1,
        a2,
        a3,
        k;
    float ic1,
        ic2;

    public void SetCorner(float hertz, float resonance)
    {
        // Held below half the rate, where the tangent runs to infinity.
        var corner = Math.Clamp(hertz, 10f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * corner / sampleRate);
        k = 1f / MathF.Max(resonance, 0.1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Tick(float input)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.Lowpass => v2,
            FilterMode.Bandpass => v1 * k,
            _ => input - k * v1 - v2,
        };
    }
}
