using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// A host that acts straight on the bricks its ball hits or splashes, and on the final targets of every
/// trigger of its effect tree.
/// </summary>
/// <remarks>One working record serves every final firing, so a final firing must not lead back into itself.</remarks>
public class BrickTriggerBallEffect : TriggerBallEffect, IContentChecked
{
    /// <summary>Run on the final targets of any trigger fed from this tree's record.</summary>
    public BallEffectTriggerEffectBase? onFinalEffects;

    /// <summary>Run on the bricks the ball hits; each hit pays the per-trigger cost.</summary>
    public BallEffectTriggerEffectBase? onHitEffects;

    /// <summary>Run on the bricks a hit splashes; a splash pays nothing.</summary>
    public BallEffectTriggerEffectBase? onSplashEffects;

    [NonSerialized]
    TriggerProperty tempProperty = new(null);

    [NonSerialized]
    Action<TriggerProperty, float>? onFinal;

    /// <summary>A node below the final effects that runs the final chain would start those effects again, without end.</summary>
    public void CheckContent(ContentCheck check)
    {
        if (onFinalEffects != null && TriggerEffectRecursion.FinalCaller(onFinalEffects) is { } caller)
            check.Error($"onFinalEffects reaches {caller.GetType().Name}, which runs the final effects again without end; give it no procFactor");
    }

    public override void ProcessOnFinal(ref TriggerProperty triggerProperty)
    {
        base.ProcessOnFinal(ref triggerProperty);
        if (onFinalEffects != null)
            triggerProperty.AddBeforeFinal(onFinal ??= OnFinal);
    }

    void OnFinal(TriggerProperty finalProperty, float procFactor)
    {
        if (onFinalEffects == null)
            return;
        tempProperty.CopyFrom(finalProperty);
        tempProperty.procFactor = procFactor;
        var record = finalProperty.damageProperty;
        record.damageColor = mainColor;
        tempProperty.damageProperty = record;
        onFinalEffects.OnTrigger(tempProperty);
    }

    public override void OnActiveHit(List<ReflectionBrick> bricks, float procFactor)
    {
        base.OnActiveHit(bricks, procFactor);
        if (onHitEffects == null)
            return;
        TriggerCost();
        onHitEffects.OnTrigger(BrickRecord(bricks, procFactor));
    }

    public override void OnActiveSplash(List<ReflectionBrick> bricks, float procFactor)
    {
        base.OnActiveSplash(bricks, procFactor);
        onSplashEffects?.OnTrigger(BrickRecord(bricks, procFactor));
    }

    TriggerProperty BrickRecord(List<ReflectionBrick> bricks, float procFactor)
    {
        var record = GeneralBaseTriggerProperty();
        record.SetTargetBricks(bricks);
        record.procFactor = procFactor;
        return record;
    }
}
