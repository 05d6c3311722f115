/*
 * Passes each firing and the unattach call to the listed triggers in list order, skipping null
 * entries.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires several triggers at once, each with its own copy of the record.</summary>
public class MultiBallEffectTrigger : BallEffectTriggerBase
{
    public List<BallEffectTriggerBase> subTriggers = new();

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        for (var i = 0; i < subTriggers.Count; i++)
            subTriggers[i]?.OnSingleTrigger(triggerProperty);
        // The triggers' own results are dropped: two that both fail still give true, and so does a
        // list holding one null entry; only an empty list gives false.
        return subTriggers.Count > 0;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        for (var i = 0; i < subTriggers.Count; i++)
            subTriggers[i]?.OnContinueTrigger(triggerProperty);
        return subTriggers.Count > 0;
    }

    public override void OnUnattach()
    {
        for (var i = 0; i < subTriggers.Count; i++)
            subTriggers[i]?.OnUnattach();
    }
}
