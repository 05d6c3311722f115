using Engine;

namespace Runeline.Game.Reflection;

/// <summary>What happens when a ball of one faction reflects off an effect-made line.</summary>
public abstract class MainLineTriggerEffect : Component
{
    public abstract void OnTrigger(TriggerProperty triggerProperty);
}
