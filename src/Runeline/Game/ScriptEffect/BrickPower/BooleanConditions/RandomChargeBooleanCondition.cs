using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A chance with memory: each question adds a random charge, and a full charge answers yes, so yeses come at a steady rate.</summary>
public sealed class RandomChargeBooleanCondition : BooleanCondition
{
    /// <summary>The charge each question adds lies between x and y.</summary>
    public Vector2 randomRange;

    [NonSerialized]
    float chargeValue;

    public override bool CheckCondition()
    {
        var charge = chargeValue + EngineRandom.Range(randomRange.X, randomRange.Y);
        if (charge >= 1f)
        {
            chargeValue = charge - 1f;
            return true;
        }
        chargeValue = charge;
        return false;
    }
}
