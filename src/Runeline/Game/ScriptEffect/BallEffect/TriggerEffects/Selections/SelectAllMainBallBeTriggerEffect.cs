/*
 * Works on its own copy of the record, swapping that copy's target balls for the ball manager's
 * main balls, so the caller's targets stay as they were.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node on every main ball in play.</summary>
public class SelectAllMainBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffect;

    [NonSerialized]
    TriggerProperty temp = new(null);

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        temp.CopyFrom(triggerProperty);
        var balls = temp.targetBalls!;
        // CopyFrom has just brought in the caller's target balls, so they go first. With no main
        // balls the list stays empty and the node still runs.
        balls.Clear();
        var mains = Game?.BallManager?.MainBalls;
        if (mains != null)
            for (var i = 0; i < mains.Count; i++)
                balls.Add(mains[i]);
        subEffect?.OnTrigger(temp);
    }
}
