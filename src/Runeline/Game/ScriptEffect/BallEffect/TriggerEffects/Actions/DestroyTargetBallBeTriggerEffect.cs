using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node for each target ball alone, then destroys that ball at the end of the step.</summary>
public class DestroyTargetBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        tempProperty.CopyFrom(triggerProperty);
        var balls = tempProperty.targetBalls!;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (subEffect != null)
            {
                triggerProperty.SetTargetBall(ball);
                subEffect.OnTrigger(triggerProperty);
                triggerProperty.CopyFrom(tempProperty);
            }
            ball.DestroySelf();
        }
    }
}
