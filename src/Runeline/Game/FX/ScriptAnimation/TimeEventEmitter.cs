using Engine;

namespace Runeline;

/// <summary>Events placed at a moment of a scrubbed timeline.</summary>
public sealed class TimeEventEmitter
{
    /// <summary>Seconds on the timeline.</summary>
    public float time;

    public EventList triggerEvent = new();
}
