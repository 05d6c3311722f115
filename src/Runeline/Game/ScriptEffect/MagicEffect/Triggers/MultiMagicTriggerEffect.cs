using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Fires several magic effects in order, each with its own copy of the record.</summary>
public sealed class MultiMagicTriggerEffect : MagicTriggerEffect
{
    public List<MagicTriggerEffect> subEffects = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.Trigger(new TriggerProperty(triggerProperty));
    }
}
