using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>Keeps the status the ball was launched with: after every other action the colours go back to it.</summary>
public class SnapStatusBallEffect : StatusBallEffect
{
    [NonSerialized]
    public SnapshotValueStatus snapStatus;

    [NonSerialized]
    public bool hasSnap;

    public override int Priority => 10;

    public override void OnLaunchSnapStatus(IStatus status)
    {
        base.OnLaunchSnapStatus(status);
        snapStatus = new SnapshotValueStatus(status.Red, status.Blue, status.Green);
        hasSnap = true;
    }

    public override void ProcessStatus(ref SnapshotValueStatus status)
    {
        if (!hasSnap)
            return;
        status.red = snapStatus.red;
        status.blue = snapStatus.blue;
        status.green = snapStatus.green;
    }
}
