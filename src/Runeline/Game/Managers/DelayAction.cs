namespace Runeline;

/// <summary>
/// An action scheduled on game time with the world clock. A value record: registration returns the
/// stored copy, which also serves to unregister it.
/// </summary>
public struct DelayAction
{
    /// <summary>Game seconds; the action is due once game time has passed beyond it.</summary>
    public float excuteTime;

    /// <summary>Seconds from registration.</summary>
    public float delay;

    /// <summary>Asked after every step; true drops the action silently.</summary>
    public Func<bool>? isInterrupt;

    public Action action;

    /// <summary>Run when the actions are cleared.</summary>
    public Action? onInterrupt;

    /// <summary>On a clear that is not forced, schedule the action again with its full delay.</summary>
    public bool resetAfterInterrupt;

    /// <summary>On such a clear, scheduled as an immediate action of its own.</summary>
    public Action? onResetAction;

    /// <summary>Dropped silently when the enemy moves away.</summary>
    public bool cancelOnDodge;

    // Which registration this is: unregistering matches it, and fired marks it within one step.
    internal long id;
    internal bool fired;
}
