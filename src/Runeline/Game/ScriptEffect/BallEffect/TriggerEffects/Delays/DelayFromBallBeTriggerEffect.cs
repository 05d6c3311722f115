using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Runs its node a while later, with fly effects travelling from each target ball to the trigger centre meanwhile.</summary>
public class DelayFromBallBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? subEffects;

    /// <summary>Seconds of game time.</summary>
    public float delayTime;
    public MoveFx? delayMoveFx;

    /// <summary>The pending run is dropped when the enemy dodges.</summary>
    public bool cancelOnEnemyMove = true;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var flights = new PendingFlights();
        var balls = triggerProperty.targetBalls;
        if (delayMoveFx != null && balls != null)
            for (var i = 0; i < balls.Count; i++)
                flights.Add(delayMoveFx.NewFx(balls[i].Position, triggerProperty.triggerCenter).SetMoveTime(delayTime));
        var kept = new TriggerProperty(triggerProperty);
        var node = subEffects;
        MainGameUpdater.Instance.RegisterDelayAction(delayTime, () => node?.OnTrigger(kept), flights.Terminate, cancelOnEnemyMove);
    }
}
