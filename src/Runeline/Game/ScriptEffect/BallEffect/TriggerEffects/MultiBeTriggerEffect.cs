using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs several nodes on one record, in list order.</summary>
public class MultiBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<BallEffectTriggerEffectBase> subEffects = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.OnTrigger(triggerProperty);
    }
}
