using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Lets through the kinds of damage it names; a destruction, which has no kind, never.</summary>
public sealed class DamageTypeTriggerCondition : TriggerConditionBase
{
    public bool triggerByDirect;
    public bool triggerByDot;
    public bool triggerByIndirect;

    public override bool CanTrigger(ReflectionBrick? triggerBrick, DamageTriggerType damageType) =>
        damageType switch
        {
            DamageTriggerType.Direct => triggerByDirect,
            DamageTriggerType.Indirect => triggerByIndirect,
            DamageTriggerType.Dot => triggerByDot,
            _ => false,
        };
}
