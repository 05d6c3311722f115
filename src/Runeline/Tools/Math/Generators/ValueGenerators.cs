using System.Numerics;
using Engine;

namespace Runeline.Tools.Generators;

/// <summary>A link of a number chain: each link turns a number into the next one.</summary>
public abstract class ValueGeneratorBase : RandomGeneratorBase
{
    public ValueGeneratorBase? nextGenerator;

    /// <summary>Re-draw at every call.</summary>
    public bool alwaysRandom = true;

    public abstract float CalNextValue(float value);

    public override void Randomize()
    {
        nextGenerator?.Randomize();
    }

    public float GetValue() => GetValue(0f);

    public float GetValue(float value)
    {
        for (var g = this; g != null; g = g.nextGenerator)
        {
            if (g.alwaysRandom)
                g.Randomize();
            value = g.CalNextValue(value);
        }
        return value;
    }
}

/// <summary>The number times a random factor drawn at each call.</summary>
public sealed class RandomMultipyValueGenerator : ValueGeneratorBase
{
    /// <summary>Minimum and maximum factor.</summary>
    public Vector2 randomRange;

    public override float CalNextValue(float value) => value * EngineRandom.Range(randomRange.X, randomRange.Y);
}
