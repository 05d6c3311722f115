namespace Runeline;

/// <summary>A brick effect that adds extra firings to its brick's powers.</summary>
public abstract class TriggerTimesBrickEffectHandler : BrickEffectHandlerBase { }
