namespace Runeline;

/// <summary>A brick effect that adds extra firings to its brick's powers.</summary>
public abstract class TriggerTimesBrickEffectHandler : BrickEffectHandlerBase
{
    /// <summary>Adds this effect's extra firings to <paramref name="times"/>.</summary>
    public abstract void ProcessTriggerTimes(ref float times);
}
