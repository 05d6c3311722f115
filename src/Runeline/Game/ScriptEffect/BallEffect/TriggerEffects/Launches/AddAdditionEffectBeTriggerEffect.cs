using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Adds effects to another launcher's list, so every later ball of it carries them too: shots that grow.</summary>
public class AddAdditionEffectBeTriggerEffect : BallEffectTriggerEffectBase
{
    public AdditionEffectLaunchBeTriggerEffect? targetLauncher;
    public List<BallEffectBase> additionEffects = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (targetLauncher == null)
            return;
        for (var i = 0; i < additionEffects.Count; i++)
            if (additionEffects[i] != null)
                targetLauncher.AddAdditionEffect(additionEffects[i]);
    }
}
