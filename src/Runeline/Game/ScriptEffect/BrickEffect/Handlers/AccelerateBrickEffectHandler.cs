namespace Runeline;

/// <summary>Speeds up or slows down the charge of its brick's powers, compounding with every stack.</summary>
public sealed class AccelerateBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>Factor on the acceleration for each stack.</summary>
    public float accelerateRate;

    public override void ProcessAccelerate(ref float rate)
    {
        if (HaveStack)
            rate *= MathF.Pow(accelerateRate, Stacks);
    }
}
