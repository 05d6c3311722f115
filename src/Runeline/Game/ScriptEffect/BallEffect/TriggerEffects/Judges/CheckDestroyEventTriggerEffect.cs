using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Goes on only while the trigger ball is not on its way out at the end of the step.</summary>
public class CheckDestroyEventTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var ball = triggerProperty.triggerBall;
        // A record without a trigger ball has no ball to be leaving.
        if (ball != null && ball.HasDestroy)
            return;
        subEffect?.OnTrigger(triggerProperty);
    }
}
