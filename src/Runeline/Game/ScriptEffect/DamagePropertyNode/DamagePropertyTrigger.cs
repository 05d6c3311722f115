using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A node that a damage record fires before the damage, after it, or when it destroys a brick.</summary>
public class DamagePropertyTrigger : Component
{
    public virtual void Trigger(TriggerProperty triggerProperty) { }
}
