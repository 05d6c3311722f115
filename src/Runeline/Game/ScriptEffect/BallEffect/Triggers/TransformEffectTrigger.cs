using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Turns the source effect into its next stage: the old one comes off and the new one goes on the same ball.</summary>
public class TransformEffectTrigger : BallEffectTriggerBase
{
    /// <summary>Must succeed first; none always passes a single firing.</summary>
    public BallEffectTriggerBase? judgeTrigger;
    public BallEffectBase? defaultTransformTo;

    /// <summary>The new stage takes the old one's children, kind state and remaining time.</summary>
    public bool isInherit;

    /// <summary>Attach a fresh copy of the stage rather than the stage object itself.</summary>
    public bool useNewTransformEffect = true;

    [NonSerialized]
    BallEffectBase? currentTransformTo;

    public BallEffectBase? CurrentTransformTo
    {
        get => currentTransformTo ??= defaultTransformTo;
        set
        {
            currentTransformTo = value;
            useNewTransformEffect = false;
        }
    }

    public override bool OnSingleTrigger(TriggerProperty triggerProperty)
    {
        if (judgeTrigger != null && !judgeTrigger.OnSingleTrigger(triggerProperty))
            return false;
        TransformMainEffect(triggerProperty.sourceBallEffect);
        return true;
    }

    public override bool OnContinueTrigger(TriggerProperty triggerProperty)
    {
        if (judgeTrigger == null || !judgeTrigger.OnContinueTrigger(triggerProperty))
            return false;
        TransformMainEffect(triggerProperty.sourceBallEffect);
        return true;
    }

    // Without a source, a ball or a stage there is nothing to turn into anything.
    public void TransformMainEffect(BallEffectBase? mainEffect)
    {
        var ball = mainEffect?.OwnerBall;
        var stage = CurrentTransformTo;
        if (mainEffect == null || ball == null || stage == null)
            return;
        if (useNewTransformEffect)
            stage = stage.New();
        stage.enchantSource = mainEffect.enchantSource;
        if (isInherit)
            mainEffect.InheritTo(stage);
        mainEffect.UnattachBall();
        ball.AddBallEffect(stage, false);
    }

    public override void OnUnattach() => judgeTrigger?.OnUnattach();
}
