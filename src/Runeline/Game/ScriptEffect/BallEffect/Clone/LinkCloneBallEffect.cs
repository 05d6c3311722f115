using Engine;
using Runeline.Game.Reflection;
using Runeline.Tools;

namespace Runeline;

/// <summary>
/// Splits its ball into a fan of copies tied to it by glowing lines; once the bond has held long enough, a
/// copy that comes back close to the ball closes with a burst and is gone.
/// </summary>
public class LinkCloneBallEffect : ForkCloneBallEffect, IContentChecked
{
    public void CheckContent(ContentCheck check)
    {
        BallEffectContentRules.CheckRoots(check, nameof(additionEffects), additionEffects);
        BallEffectContentRules.CheckNoSplit(check, nameof(additionEffects), additionEffects);
    }

    /// <summary>Effects each copy gets on top of the ones it carries.</summary>
    public List<BallEffectBase> additionEffects = new();

    /// <summary>The line drawn between the ball and each copy.</summary>
    public LinkFx? linkFx;

    /// <summary>Fires where a copy closes; none means copies never close.</summary>
    public BallEffectTriggerBase? closingEffect;

    /// <summary>Seconds of the effect's life before copies can close.</summary>
    public float triggingDelay;

    /// <summary>Closing distance in cells (0.24 world units each).</summary>
    public float triggingDistance;

    [NonSerialized]
    public readonly List<ReflectionBall> currentLinkedBalls = new();

    [NonSerialized]
    public readonly List<LinkFx> currentLinkFxs = new();

    public override void SetCloneBall(ReflectionBall ball, int index, int total)
    {
        ForkTurn(ball, index, total);
        // The ball itself is never linked to itself, however many main balls already are in play.
        if (index >= total)
            return;
        for (var i = 0; i < additionEffects.Count; i++)
            if (additionEffects[i] != null)
                ball.AddBallEffect(additionEffects[i].New(), false);
        var owner = OwnerBall;
        if (linkFx != null && owner.Exists())
            currentLinkFxs.Add(linkFx.NewFx(owner.Transform, ball.Transform));
        currentLinkedBalls.Add(ball);
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        var owner = OwnerBall;
        if (closingEffect == null || passTimer < triggingDelay || !owner.Exists())
            return;
        for (var i = 0; i < currentLinkedBalls.Count; i++)
        {
            var linked = currentLinkedBalls[i];
            if (!linked.Exists() || linked.willDestroy)
                continue;
            if (!MathTools.DistanceLessThan(owner.Position, linked.Position, triggingDistance * 0.24f))
                continue;
            var record = GeneralBaseTriggerProperty().SetTriggerCenter(linked.Position);
            closingEffect.OnSingleTrigger(record);
            linked.DestroySelf();
        }
    }

    /// <summary>The copies still linked go with the effect, and so do their lines.</summary>
    public override void OnUnattach(TriggerProperty triggerProperty)
    {
        base.OnUnattach(triggerProperty);
        for (var i = 0; i < currentLinkedBalls.Count; i++)
            if (currentLinkedBalls[i].Exists())
                currentLinkedBalls[i].DestroySelf();
        for (var i = 0; i < currentLinkFxs.Count; i++)
            if (currentLinkFxs[i].Exists())
                currentLinkFxs[i].EndFx();
        currentLinkedBalls.Clear();
        currentLinkFxs.Clear();
    }
}
