using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Remembers sets of bricks and replays its node on each set in turn, one delay apart, such as a delayed slash.</summary>
public class RecordBricksBallEffectTrigger : BallEffectTriggerBase
{
    public BallEffectTriggerEffectBase? subEffects;

    /// <summary>Seconds of game time between two replays.</summary>
    public float triggerDelayPreRecord;

    /// <summary>Marks every recorded brick until the records are cleared.</summary>
    public AttachFx? recordedTargetFx;

    [NonSerialized]
    readonly List<List<ReflectionBrick>> recordedTargetBricks = new();

    [NonSerialized]
    readonly List<AttachFx> currentFxs = new();

    public void RecordTargets(List<ReflectionBrick>? bricks)
    {
        var kept = bricks == null ? new List<ReflectionBrick>() : new List<ReflectionBrick>(bricks);
        recordedTargetBricks.Add(kept);
        if (recordedTargetFx == null)
            return;
        for (var i = 0; i < kept.Count; i++)
            if (kept[i].Exists())
                currentFxs.Add(recordedTargetFx.NewAttach(kept[i].Transform));
    }

    public void ClearRecords()
    {
        recordedTargetBricks.Clear();
        for (var i = 0; i < currentFxs.Count; i++)
            currentFxs[i].Unattach();
        currentFxs.Clear();
    }

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        var node = subEffects;
        if (node == null)
            return true;
        for (var i = 0; i < recordedTargetBricks.Count; i++)
        {
            var replay = new TriggerProperty(triggerProperty.triggerObj);
            replay.CopyFrom(triggerProperty);
            replay.SetTargetBricks(recordedTargetBricks[i]);
            MainGameUpdater.Instance.RegisterDelayAction(triggerDelayPreRecord * i, () => node.OnTrigger(replay));
        }
        return true;
    }
}
