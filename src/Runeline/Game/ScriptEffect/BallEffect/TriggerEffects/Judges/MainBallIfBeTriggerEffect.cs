using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Takes the first branch when the trigger ball is a main ball, the other for projectiles, phantoms and the rest.</summary>
public class MainBallIfBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BallEffectTriggerEffectBase? trueEffect;
    public BallEffectTriggerEffectBase? falseEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        // A delayed run may carry a ball destroyed since; a ball that is gone is no main ball.
        var ball = triggerProperty.triggerBall;
        (ball.Exists() && ball is MainReflectionBall ? trueEffect : falseEffect)?.OnTrigger(triggerProperty);
    }
}
