using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A seal that opens once its ball carries an effect of the other spell.</summary>
public class DiffSourceSealTriggerBallEffect : SealBallEffect
{
    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var ball = triggerProperty.triggerBall;
        var source = triggerProperty.sourceBallEffect;
        if (ball == null || source == null)
            return;
        if (ball.CheckBallEffectSource(EnchantSourceTypeFunc.ToDiffType(source.enchantSource)))
            Unseal();
    }
}
