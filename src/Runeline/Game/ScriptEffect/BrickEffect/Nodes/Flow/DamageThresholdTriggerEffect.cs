using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Passes the record on only when its trigger damage is above <see cref="damageThreshold"/>.</summary>
public sealed class DamageThresholdTriggerEffect : BrickTriggerEffect
{
    public float damageThreshold;
    public BrickTriggerEffect? subEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        if (triggerProperty.triggerDamage > damageThreshold)
            subEffect?.Trigger(triggerProperty);
    }
}
