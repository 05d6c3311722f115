using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Decides which hits and destructions of a brick a power answers.</summary>
public abstract class TriggerConditionBase : Component
{
    public abstract bool CanTrigger(ReflectionBrick? triggerBrick, DamageTriggerType damageType);
}
