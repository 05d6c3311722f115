using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Starts a hit gate's cooldown, so the power answers no hit for a while.</summary>
public sealed class CodnditionCooldownPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public CooldownTriggerCondition? cooldownTarget;

    public override void OnTrigger(TriggerProperty triggerProperty) => cooldownTarget?.StartCooldown();

    public override void Interrupt() { }
}
