using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Lets through hits on the bricks of a group only.</summary>
public sealed class InBrickGroupTriggerCondition : TriggerConditionBase
{
    public BrickGroup? group;

    public override bool CanTrigger(ReflectionBrick? triggerBrick, DamageTriggerType damageType) =>
        group != null && triggerBrick != null && group.Bricks.Contains(triggerBrick);
}
