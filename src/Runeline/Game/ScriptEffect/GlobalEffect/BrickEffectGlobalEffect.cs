namespace Runeline;

/// <summary>A brick-wide effect that lends its handlers to every brick it reaches, as if the brick held them itself.</summary>
public class BrickEffectGlobalEffect : BrickGlobalEffect
{
    /// <summary>The handlers the effect currently applies, shared by every brick it reaches.</summary>
    [NonSerialized]
    public readonly List<BrickEffectHandlerBase> currentAllBrickEffects = new();
}
