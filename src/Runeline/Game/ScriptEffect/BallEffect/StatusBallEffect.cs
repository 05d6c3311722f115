using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>A duration effect that changes the colour status of the effect it sits under.</summary>
public abstract class StatusBallEffect : DurationBallEffect
{
    [NonSerialized]
    ProcessStatusAction? statusAction;

    /// <summary>Where the action runs in the pipeline; -1 means this kind adds none.</summary>
    public abstract int Priority { get; }

    public abstract void ProcessStatus(ref SnapshotValueStatus status);

    // Made once per effect, so the pipeline allocates nothing per frame.
    internal ProcessStatusAction StatusAction => statusAction ??= ProcessStatus;
}
