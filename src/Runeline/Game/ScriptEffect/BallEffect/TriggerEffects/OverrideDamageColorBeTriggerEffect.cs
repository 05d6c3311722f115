using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Gives the damage numbers of the node under it a colour of their own.</summary>
public class OverrideDamageColorBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;
    public Color damageColor;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        triggerProperty.damageProperty.damageColor = damageColor;
        subEffect?.OnTrigger(triggerProperty);
    }
}
