using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns the proc factor into repeats: each target brick goes on once per whole proc, plus one by the chance of the rest.</summary>
public class ProcChanceBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Factor on the record's proc factor.</summary>
    public float procChanceMultipy = 1f;
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var p = triggerProperty.procFactor * procChanceMultipy;
        var targets = triggerProperty.targetBricks;
        var saved = tempProperty.targetBricks!;
        if (targets != null)
        {
            targets.Clear();
            for (var i = 0; i < saved.Count; i++)
            for (var v = EngineRandom.value; v <= p; v += 1f)
            {
                targets.Add(saved[i]);
                triggerProperty.afterProc?.Invoke();
            }
        }
        subEffect?.OnTrigger(triggerProperty);
        // The nodes below may have changed any of the caller's lists, not just the bricks.
        triggerProperty.CopyFrom(tempProperty);
    }
}
