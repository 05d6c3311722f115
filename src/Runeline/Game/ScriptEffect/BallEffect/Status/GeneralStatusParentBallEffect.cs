using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>While attached, the status effects below it count for every effect on its ball, the other spell's too.</summary>
public class GeneralStatusParentBallEffect : DurationBallEffect
{
    [NonSerialized]
    ReflectionBall? registeredBall;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        if (ball == null || registeredBall == ball)
            return;
        ball.AddGeneralStatusEffects(this);
        registeredBall = ball;
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        registeredBall?.RemoveGeneralStatusEffects(this);
        registeredBall = null;
    }
}
