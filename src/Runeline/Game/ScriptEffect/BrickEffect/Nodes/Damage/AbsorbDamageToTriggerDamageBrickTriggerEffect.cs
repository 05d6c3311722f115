using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Makes the absorbed damage set aside, scaled, the trigger damage of the nodes below.</summary>
public sealed class AbsorbDamageToTriggerDamageBrickTriggerEffect : BrickTriggerEffect
{
    public StatusValueFunction? damageRate;
    public BrickTriggerEffect? subEffect;

    [NonSerialized]
    TriggerProperty temp = new(null);

    public override void Trigger(TriggerProperty triggerProperty)
    {
        base.Trigger(triggerProperty);
        var s = DamageByAbsorbBrickTriggerEffect.WorkingAbsorb(triggerProperty);
        temp.CopyFrom(triggerProperty);
        temp.SetTriggerDamage(s * ForRecord(damageRate, triggerProperty));
        subEffect?.Trigger(temp);
    }
}
