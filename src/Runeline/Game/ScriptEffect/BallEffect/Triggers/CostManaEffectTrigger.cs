using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools.Values;

namespace Runeline;

/// <summary>Drains the player's mana where it fires, more for a ball that raises the mana it drains.</summary>
public class CostManaEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Mana drained.</summary>
    public StatusValueFunction? manaCost;

    /// <summary>The drain counts as damage: the ball's mana damage bonus raises it.</summary>
    public bool isDamage;

    /// <summary>Shown at the ball, scaled by the drain.</summary>
    public PositionFx? triggerFx;

    /// <summary>The drain at which the look has scale 1.</summary>
    public float fxScaleValueBase;

    /// <summary>Power of the scale curve: scale = (drain / base) ^ power; 0 keeps the look at its own size.</summary>
    public float fxScaleValuePower;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        if (manaCost == null)
            return true;
        var c = manaCost.GetStatusValue(triggerProperty);
        if (isDamage)
            c *= (triggerProperty.sourceBallEffect?.OwnerBall?.ManaDamageBouns ?? 0f) + 1f;
        GameManager.Instance?.PlayerStatusManager?.CostMana(c, ChangeResourceType.Damage);
        var ball = triggerProperty.triggerBall;
        if (triggerFx != null && ball.Exists())
            triggerFx.NewFx(ball.Position).SetScale(MathF.Pow(c / fxScaleValueBase, fxScaleValuePower));
        return true;
    }
}
