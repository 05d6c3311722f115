/*
 * Fires the sub-nodes in list order within one call, skipping empty slots. They share the record,
 * so a change one leaves in its lists is seen by the next.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Hands the record to several nodes in turn.</summary>
public sealed class MultiBrickPowerTriggerEffect : BrickPowerTriggerEffectBase
{
    public List<BrickPowerTriggerEffectBase> subEffects = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.OnTrigger(triggerProperty);
    }

    public override void Interrupt()
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.Interrupt();
    }
}
