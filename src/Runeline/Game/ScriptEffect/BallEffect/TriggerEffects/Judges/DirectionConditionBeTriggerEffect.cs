using System.Numerics;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Goes on only while the trigger ball moves fast enough along a direction and within an angle of it.</summary>
public class DirectionConditionBeTriggerEffect : BallEffectTriggerEffectBase
{
    public Vector2 conditionDirection;

    /// <summary>Cosine of the widest angle allowed from the direction.</summary>
    public float cosThreshold;

    /// <summary>Least speed along the direction, world units per second.</summary>
    public float speedThreshold;
    public List<BallEffectTriggerEffectBase> subEffects = new();

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var ball = triggerProperty.triggerBall;
        if (ball == null)
            return;
        var v = ball.Speed;
        var b = Vector2.Dot(v, DamageBeTriggerEffect.Unit(conditionDirection));
        if (!(b > speedThreshold && b > v.Length() * cosThreshold))
            return;
        for (var i = 0; i < subEffects.Count; i++)
            subEffects[i]?.OnTrigger(triggerProperty);
    }
}
