namespace Engine;

/// <summary>Where a touch is in its life during this frame.</summary>
public enum TouchPhase
{
    /// <summary>No touch in this slot.</summary>
    None,
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away without a release, such as when the window loses focus.</summary>
    Cancelled,
}
