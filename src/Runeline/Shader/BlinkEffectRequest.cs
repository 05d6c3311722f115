using Engine;

namespace Runeline;

/// <summary>A request to flash an overlay: its colour, how long, and the overlay's alpha over the normalised time.</summary>
public struct BlinkEffectRequest
{
    /// <summary>Off: the request is ignored and a running blink goes on.</summary>
    public bool enable;
    public Color blinkColor;

    /// <summary>Seconds of scaled time.</summary>
    public float blinkTime;
    public Curve strengOverBlink;
}

/// <summary>Something that can flash an overlay when hit: a blink controller, or a brick that passes it on.</summary>
public interface Blinkable
{
    void Blink(BlinkEffectRequest request);
}
