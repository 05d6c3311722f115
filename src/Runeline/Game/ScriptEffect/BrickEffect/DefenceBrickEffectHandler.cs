namespace Runeline;

/// <summary>A brick effect that scales the damage its brick takes.</summary>
public abstract class DefenceBrickEffectHandler : BrickEffectHandlerBase { }
