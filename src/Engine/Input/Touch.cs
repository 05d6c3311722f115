using System.Numerics;

namespace Engine;

/// <summary>
/// One touch slot as seen in this frame: its phase and where it began, where it was in the previous
/// frame and where it is now, in window pixels with y pointing down.
/// </summary>
public readonly struct Touch
{
    public readonly TouchPhase phase;
    public readonly PointerSource source;
    public readonly Vector2 startPosition;
    public readonly Vector2 lastPosition;
    public readonly Vector2 position;

    /// <summary>From 0 to 1; 1 for sources without pressure.</summary>
    public readonly float pressure;

    public Touch(TouchPhase phase, PointerSource source, Vector2 start, Vector2 last, Vector2 position, float pressure)
    {
        this.phase = phase;
        this.source = source;
        startPosition = start;
        lastPosition = last;
        this.position = position;
        this.pressure = pressure;
    }

    /// <summary>The touch is in progress (began, moved or held still) in this frame.</summary>
    public bool IsDown => phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public bool Began => phase == TouchPhase.Began;

    /// <summary>The touch ended or was cancelled in this frame.</summary>
    public bool Released => phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
