using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Once its ball is about to reflect within a short look-ahead, attaches an effect to it; until then it raises the mana the ball drains.</summary>
public class PrecideBlockBallEffect : BallEffectBase, IContentChecked
{
    public void CheckContent(ContentCheck check) => BallEffectContentRules.CheckRoot(check, nameof(precideBlockEffect), precideBlockEffect);

    /// <summary>Seconds of flight looked ahead.</summary>
    public float precideTime;

    /// <summary>The look-ahead also stops at the exit edge.</summary>
    public bool precideIncludeExitEdge;

    /// <summary>Attached once the ball is due to reflect.</summary>
    public BallEffectBase? precideBlockEffect;

    /// <summary>Extra share of drained mana until the look-ahead has fired.</summary>
    public float manaDamageBonusWithPrecide;

    [NonSerialized]
    public bool hasTriggerPrecide;

    public override float ManaDamageBouns => hasTriggerPrecide ? 0f : manaDamageBonusWithPrecide;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        hasTriggerPrecide = false;
    }

    public override void OnActiveBeforeMove(TriggerProperty triggerProperty)
    {
        base.OnActiveBeforeMove(triggerProperty);
        var ball = triggerProperty.triggerBall;
        var mover = ball?.Mover;
        if (hasTriggerPrecide || mover == null)
            return;
        // The path holds the start point and one point per straight stretch: three points mean a reflection ahead.
        if (mover.PredictMoves(precideTime, precideIncludeExitEdge).Count < 3)
            return;
        hasTriggerPrecide = true;
        var owner = OwnerBall;
        if (precideBlockEffect != null && owner.Exists())
            owner.AddBallEffect(precideBlockEffect.New(), false);
    }
}
