using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Goes on only when some target ball was made from the listed templates, with just those balls.</summary>
public class RequestPrefabBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public List<ReflectionBall> accessList = new();
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (FindBallPrefabBeTriggerEffect.KeepMadeFrom(accessList, triggerProperty, ref tempProperty) > 0)
            subEffect?.OnTrigger(tempProperty);
    }
}
