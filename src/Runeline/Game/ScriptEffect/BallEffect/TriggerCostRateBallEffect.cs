namespace Runeline;

/// <summary>Scales what the trigger host above it spends of its duration per trigger.</summary>
public class TriggerCostRateBallEffect : BallEffectBase
{
    /// <summary>Factor on the duration spent per trigger.</summary>
    public float triggerCostRate = 1f;

    public float TriggerCostRate => triggerCostRate;
}
