namespace Runeline;

/// <summary>Adds extra firings by the number of the enemy's living cores, stacks or none.</summary>
public sealed class CoreNumberTriggerTimesBrickEffectHandler : TriggerTimesBrickEffectHandler
{
    public float incTriggerTimes;

    /// <summary>Extra firings for each living core.</summary>
    public float incTriggerTimesPreCore;

    public override void ProcessTriggerTimes(ref float times) =>
        times += incTriggerTimes + incTriggerTimesPreCore * CoreNumberDefenceBrickEffectHandler.AliveCores();
}
