namespace Engine;

/// <summary>A particle's start value: a constant when both ends agree, else random between them for each particle.</summary>
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float constant)
    {
        min = max = constant;
    }

    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>The value for a random number from 0 to 1.</summary>
    public readonly float Evaluate(float random) => min + (max - min) * random;

    /// <summary>Reads the constant (the lower end) or sets both ends to one value.</summary>
    public float constant
    {
        readonly get => min;
        set => min = max = value;
    }

    public static implicit operator ParticleRange(float constant) => new(constant);
}
