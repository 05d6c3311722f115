using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Starts a field-wide effect on the player's side that lasts exactly as long as the magic works.</summary>
public sealed class GlobalEffectMagicTriggerEffect : MagicTriggerEffect
{
    public GlobalEffect? globalEffect;

    public override void Trigger(TriggerProperty triggerProperty)
    {
        if (globalEffect == null)
            return;
        var magic = triggerProperty.triggerMagic;
        var running = globalEffect.NewEffect(0f, 0f, 1);
        running.SetReplaceFinishFunc(() => magic == null || !magic.IsWorking);
    }
}

/// <summary>Lets the running copy of a field-wide effect end at its next tick.</summary>
public sealed class RemoveGlobalEffectMagicTriggerEffect : MagicTriggerEffect
{
    public GlobalEffect? globalEffect;

    public override void Trigger(TriggerProperty triggerProperty) => globalEffect?.RemoveUniqueEffect();
}

/// <summary>Ends the player's field-wide effects that match any of the listed ones by their unique key.</summary>
public sealed class ClearGlobalMagicTriggerEffect : MagicTriggerEffect
{
    public List<GlobalEffect> clearEffects = new();

    public override void Trigger(TriggerProperty triggerProperty)
    {
        var effects = GameManager.Instance?.globalEffectManager?.playerEffectList;
        if (effects == null)
            return;
        // The manager takes ended effects off the list at the end of the step, so the walk sees all of them.
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            for (var j = 0; j < clearEffects.Count; j++)
                if (clearEffects[j] != null && clearEffects[j].uniqueString == effect.uniqueString)
                {
                    effect.EndEffect(true);
                    break;
                }
        }
    }
}
