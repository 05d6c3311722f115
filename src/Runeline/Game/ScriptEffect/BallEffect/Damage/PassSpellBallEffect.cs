using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Lets its ball slip through the player's spell lines a number of times; for the rest of a step with a pass
/// the ball slips through everything it meets.
/// </summary>
public class PassSpellBallEffect : BallEffectBase, IContentChecked
{
    public void CheckContent(ContentCheck check) => BallEffectContentRules.CheckRoot(check, nameof(passLineEffect), passLineEffect);

    public int passTimes;

    /// <summary>Extra share of drained mana per pass left.</summary>
    public float manaDamageBonusPrePierce;

    /// <summary>Attached to the ball at each pass.</summary>
    public BallEffectBase? passLineEffect;

    /// <summary>Shown at the ball at each pass that attaches <see cref="passLineEffect"/>.</summary>
    public PositionFx? passEnterFx;

    /// <summary>Follows the ball while passes are left.</summary>
    public AttachFx? passRemainFx;

    [NonSerialized]
    public int remainPass;

    [NonSerialized]
    public AttachFx? currentPassFx;

    /// <summary>A pass happened in this step.</summary>
    [NonSerialized]
    public bool framePass;

    public override float ManaDamageBouns => manaDamageBonusPrePierce * remainPass;

    public override void OnAttach(ReflectionBall? ball, bool isClone)
    {
        base.OnAttach(ball, isClone);
        remainPass = passTimes;
        if (passRemainFx != null && ball.Exists())
            currentPassFx = passRemainFx.NewAttach(ball.Transform);
    }

    public override void BeforeActiveReflection(ref SimpleEdge edge, Vector2 collisionPosition)
    {
        base.BeforeActiveReflection(ref edge, collisionPosition);
        if (!framePass && (remainPass <= 0 || !edge.IsSpellLine))
            return;
        edge.ForceDisable();
        if (framePass)
            return;
        framePass = true;
        var ball = OwnerBall;
        if (passLineEffect != null && ball.Exists())
        {
            ball.AddBallEffect(passLineEffect.New(), false);
            passEnterFx?.NewFx(ball.Position);
        }
        remainPass--;
        if (remainPass <= 0)
            DetachFx();
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        framePass = false;
    }

    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        DetachFx();
    }

    void DetachFx()
    {
        if (currentPassFx == null)
            return;
        currentPassFx.Unattach();
        currentPassFx = null;
    }
}
