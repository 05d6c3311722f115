namespace Runeline;

/// <summary>Adds extra firings to its brick's powers for every stack it holds.</summary>
public sealed class NormalTriggerTimesBrickEffectHandler : TriggerTimesBrickEffectHandler
{
    /// <summary>Extra firings for each stack.</summary>
    public float incTriggerTimes;

    public override void ProcessTriggerTimes(ref float times)
    {
        if (HaveStack)
            times += incTriggerTimes * Stacks;
    }
}
