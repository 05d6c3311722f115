using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A seal that opens once its ball no longer carries an effect of its spell's side, or when one of those runs out.</summary>
public class SameSourceSealTriggerBallEffect : SealBallEffect
{
    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var ball = triggerProperty.triggerBall;
        var source = triggerProperty.sourceBallEffect;
        if (ball == null || source == null)
            return;
        if (!ball.CheckBallEffectSource(EnchantSourceTypeFunc.ToSameType(source.enchantSource)))
            Unseal();
    }

    public override void OnOtherEffectOutOfDuration(BallEffectBase outDurationEffect)
    {
        base.OnOtherEffectOutOfDuration(outDurationEffect);
        var own = enchantSource;
        var other = outDurationEffect.enchantSource;
        if (
            (own == EnchantSpellSourceType.RightSeal && other == EnchantSpellSourceType.Right)
            || (own == EnchantSpellSourceType.LeftSeal && other == EnchantSpellSourceType.Left)
        )
            Unseal();
    }
}
