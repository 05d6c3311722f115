/*
 * Aims the caller's record at one ball at a time and restores it from a saved copy after each run;
 * without a trigger ball there is no starting point, so nothing runs.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node once per target ball, aimed from the trigger ball at that ball.</summary>
public class DirectionToTargetBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var from = triggerProperty.triggerBall;
        if (from == null)
            return;
        tempProperty.CopyFrom(triggerProperty);
        var balls = tempProperty.targetBalls!;
        for (var i = 0; i < balls.Count; i++)
        {
            triggerProperty.SetTargetBall(balls[i]);
            // The difference is not normalised, so its length is the distance: from (1, 1) to (4,
            // 5) gives (3, 4), length 5.
            triggerProperty.SetTriggerSpeed(balls[i].Position - from.Position);
            subEffect?.OnTrigger(triggerProperty);
            triggerProperty.CopyFrom(tempProperty);
        }
    }
}
