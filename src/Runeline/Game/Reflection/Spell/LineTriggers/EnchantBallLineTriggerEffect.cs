using Engine;

namespace Runeline.Game.Reflection;

/// <summary>The reflected ball receives a new copy of an effect that belongs to no spell.</summary>
public class EnchantBallLineTriggerEffect : LineTriggerEffect
{
    public BallEffectBase? enchantedEffect;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        var ball = triggerProperty.triggerBall;
        if (enchantedEffect == null || !ball.Exists())
            return;
        var effect = BallEffectBase.New(enchantedEffect);
        effect.enchantSource = EnchantSpellSourceType.Unique;
        ball.AddBallEffect(effect, false);
    }
}
