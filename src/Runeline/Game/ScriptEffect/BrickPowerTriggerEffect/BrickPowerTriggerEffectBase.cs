using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>One node of a brick power's action tree: it acts on the trigger record it is handed, or reshapes it for its sub-nodes.</summary>
public abstract class BrickPowerTriggerEffectBase : Component
{
    /// <summary>An extra record for the brick's info window.</summary>
    public BrickInfoData additionalBrickData;

    public BrickInfoData AdditionalBrickData => additionalBrickData;

    /// <summary>Once, when the owning power is bound to its brick.</summary>
    public virtual void Init() { }

    public abstract void OnTrigger(TriggerProperty triggerProperty);

    public abstract void Interrupt();
}
