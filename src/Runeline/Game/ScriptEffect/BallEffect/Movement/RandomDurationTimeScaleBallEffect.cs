using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A time-scale effect whose lifetime is stretched by a random factor at each attach.</summary>
public class RandomDurationTimeScaleBallEffect : TimeScaleBallEffect
{
    /// <summary>Lowest (x) and highest (y) factor on the lifetime.</summary>
    public Vector2 randomRange = Vector2.One;

    public override float DurationMul => EngineRandom.Range(randomRange.X, randomRange.Y);
}
