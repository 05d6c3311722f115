using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Pushes the target balls (or the trigger ball itself) along the trigger velocity.</summary>
public class KnockBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>World units per second added to the velocity; per second of a continuous trigger with the time factor.</summary>
    public float force;
    public bool useTimeFactor;

    /// <summary>Push the trigger ball, past its knock factor, and nothing else.</summary>
    public bool knockSelf;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var push = DamageBeTriggerEffect.Unit(triggerProperty.triggerSpeed) * force;
        if (useTimeFactor)
            push *= triggerProperty.timeFactor;
        if (knockSelf)
        {
            triggerProperty.triggerBall?.SelfKnock(push);
            return;
        }
        var balls = triggerProperty.targetBalls;
        if (balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            balls[i].Knock(push);
    }
}
