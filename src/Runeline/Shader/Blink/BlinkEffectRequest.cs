using Engine;

namespace Runeline;

/// <summary>A request for a short coloured flash over a ball or brick, carried by the effects that cause it.</summary>
public struct BlinkEffectRequest
{
    /// <summary>A request with this off is ignored.</summary>
    public bool enable;
    public Color blinkColor;

    /// <summary>Seconds the flash lasts.</summary>
    public float blinkTime;

    /// <summary>The overlay's alpha over the flash, from 0 to 1.</summary>
    public Curve? strengOverBlink;
}
