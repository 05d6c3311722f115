using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Refuses hits for a while after a node has started its cooldown.</summary>
public sealed class CooldownTriggerCondition : TriggerConditionBase
{
    /// <summary>Seconds of game time.</summary>
    public float cooldown;

    [NonSerialized]
    float nextTrigger;

    public void StartCooldown() => nextTrigger = MainGameUpdater.Instance.GameTime + cooldown;

    public override bool CanTrigger(ReflectionBrick? triggerBrick, DamageTriggerType damageType) => MainGameUpdater.Instance.GameTime > nextTrigger;
}
