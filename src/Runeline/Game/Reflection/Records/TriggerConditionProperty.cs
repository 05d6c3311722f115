namespace Runeline.Game.Reflection;

/// <summary>What brick powers are told of every hit: the brick that was hit or destroyed, and the kind of damage.</summary>
public struct TriggerConditionProperty
{
    public ReflectionBrick? triggerBrick;
    public DamageTriggerType damageType;

    public TriggerConditionProperty(ReflectionBrick? triggerBrick, DamageTriggerType damageType)
    {
        this.triggerBrick = triggerBrick;
        this.damageType = damageType;
    }
}
