namespace Runeline;

/// <summary>Something on the field that can flash on request.</summary>
public interface Blinkable
{
    void Blink(BlinkEffectRequest request);
}
