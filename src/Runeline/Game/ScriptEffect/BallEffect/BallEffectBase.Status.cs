using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Statuses;

namespace Runeline;

// The colour status an effect sees: the ball's final status run through the status actions of the
// effect's descendants and of the ball's general status parents, in priority order.
public partial class BallEffectBase
{
    /// <summary>The colour transfers queued by rate-transfer kinds run between the additions and the multipliers.</summary>
    public const int EXCUTE_TRANS_PRIORITY = 3;

    [NonSerialized]
    bool computingStatus;

    static readonly ProcessStatusAction excuteTrans = RateTransStatusBallEffect.ExcuteStatusTrans;

    /// <summary>
    /// The effect's status for the current rendered frame, computed at the first request in the frame.
    /// Without a ball there is nothing to start from: the floor (1, 1, 1), not kept.
    /// </summary>
    public SnapshotValueStatus GetSpellStatus()
    {
        var ball = OwnerBall;
        if (!ball.Exists())
            return new SnapshotValueStatus(1f, 1f, 1f);
        var frame = Time.frameCount;
        if (lastStatusFrame == frame)
            return spellStatus.GenerateSnapshot();
        // A status action whose efficiency reads this effect's drain rate asks for this status again
        // while it is being computed; it gets the last one (the ball's, floored, the first time) instead
        // of recursing without end.
        if (computingStatus)
        {
            if (lastStatusFrame != -1)
                return spellStatus.GenerateSnapshot();
            var first = new SnapshotValueStatus(ball.FinalStatus);
            first.SetToMinStatus(1f);
            return first;
        }
        computingStatus = true;
        try
        {
            ComputeStatus(ball);
        }
        finally
        {
            computingStatus = false;
        }
        lastStatusFrame = frame;
        return spellStatus.GenerateSnapshot();
    }

    void ComputeStatus(ReflectionBall ball)
    {
        var computed = new SnapshotValueStatus(ball.FinalStatus);
        processList.Clear();
        for (var i = 0; i < affiliatedEffects.Count; i++)
            if (affiliatedEffects[i] is not GeneralStatusParentBallEffect)
                processList.AddRange(affiliatedEffects[i].GetStatusFuncs());
        var generals = ball.generalStatusEffects;
        for (var i = 0; i < generals.Count; i++)
            processList.AddRange(generals[i].GetStatusFuncs());
        processList.Add(new StatusAction(excuteTrans, EXCUTE_TRANS_PRIORITY));
        StatusAction.StableSort(processList);
        for (var i = 0; i < processList.Count; i++)
            processList[i].action(ref computed);
        computed.SetToMinStatus(1f);
        spellStatus = computed;
    }

    /// <summary>This effect's own action, then each affiliate's subtree in order, in a reused list.</summary>
    public List<StatusAction> GetStatusFuncs()
    {
        statusFuncs.Clear();
        if (this is StatusBallEffect status)
        {
            var priority = status.Priority;
            if (priority != -1)
                statusFuncs.Add(new StatusAction(status.StatusAction, priority));
        }
        for (var i = 0; i < affiliatedEffects.Count; i++)
            statusFuncs.AddRange(affiliatedEffects[i].GetStatusFuncs());
        return statusFuncs;
    }

    /// <summary>The next status request recomputes, for an affiliate added in the middle of a frame.</summary>
    public void ForceUpdateStatus() => lastStatusFrame = -1;
}
