/*
 * Asks the conditions in list order and stops at the first refusal; null entries are skipped, so
 * an empty list lets every hit through.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Lets a hit through only when every listed condition does.</summary>
public sealed class AndTriggerCondition : TriggerConditionBase
{
    public List<TriggerConditionBase> conditions = new();

    public override bool CanTrigger(ReflectionBrick? triggerBrick, DamageTriggerType damageType)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i] != null && !conditions[i].CanTrigger(triggerBrick, damageType))
                return false;
        return true;
    }
}
