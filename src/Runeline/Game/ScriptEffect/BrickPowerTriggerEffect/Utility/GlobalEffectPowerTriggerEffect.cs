/*
 * Starts or removes a global effect when a power fires; Interrupt leaves a started copy running,
 * so ending it from here takes a firing with setActive off.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Starts a global effect at the power's brick, or ends its running copy.</summary>
public sealed class GlobalEffectPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public GlobalEffect? globalEffect;
    public bool setActive = true;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        if (globalEffect == null)
            return;
        if (!setActive)
        {
            globalEffect.RemoveUniqueEffect();
            return;
        }
        // The brick's centre comes first; the record's trigger centre stands in when the power or
        // its brick is null.
        var at = triggerProperty.sourceBrickPower?.OwnerBrick?.Center ?? triggerProperty.triggerCenter;
        globalEffect.NewEffect(at.X, at.Y, 1);
    }

    public override void Interrupt() { }
}
