namespace Runeline;

/// <summary>Adds extra firings by the lightning charge gathered on the enemy, stacks or none.</summary>
public sealed class LightningStackTriggerTimesBrickEffectHandler : TriggerTimesBrickEffectHandler
{
    public float incTriggerTimes;

    /// <summary>Extra firings for each lightning charge.</summary>
    public float incTriggerTimesPreStack;

    public override void ProcessTriggerTimes(ref float times) =>
        times += incTriggerTimes + incTriggerTimesPreStack * LightningGlobalEffect.chargeStack;
}
