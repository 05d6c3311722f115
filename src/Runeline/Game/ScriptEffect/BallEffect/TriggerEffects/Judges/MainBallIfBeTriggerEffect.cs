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
        (triggerProperty.triggerBall is MainReflectionBall ? trueEffect : falseEffect)?.OnTrigger(triggerProperty);
    }
}
