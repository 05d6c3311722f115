namespace Runeline;

/// <summary>Scales how fast its brick's trigger powers gain charge, compounding with every stack.</summary>
public sealed class ChargeRateBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>Factor on the charge gain for each stack.</summary>
    public float chargeRate;

    public void ProcessChargeRate(ref float rate)
    {
        if (HaveStack)
            rate *= MathF.Pow(chargeRate, Stacks);
    }
}
