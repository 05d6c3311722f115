using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Makes the target balls ride along with the trigger ball, keeping their offset.</summary>
public class TakeBeTriggerEffect : BallEffectTriggerEffectBase
{
    public AttachFx? takeFx;

    /// <summary>A fresh copy goes on each carried ball.</summary>
    public BallEffectBase? duringTakeEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var carrier = triggerProperty.triggerBall;
        var balls = triggerProperty.targetBalls;
        if (carrier == null || balls == null)
            return;
        for (var i = 0; i < balls.Count; i++)
            balls[i].TakeBy(carrier, takeFx, duringTakeEffect);
    }
}
