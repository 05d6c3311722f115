using Engine;

namespace Runeline.Game.Reflection;

/// <summary>A ball reflected by the line receives a new copy of an effect.</summary>
public class EnchantMlTriggerEffect : MainLineTriggerEffect
{
    public BallEffectBase? enchantedEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        if (enchantedEffect != null && ball.Exists())
            ball.AddBallEffect(BallEffectBase.New(enchantedEffect), false);
    }
}
