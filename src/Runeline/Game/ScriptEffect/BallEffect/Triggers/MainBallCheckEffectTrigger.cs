using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Branches on whether the trigger ball is a main ball, so launched copies do not launch again.</summary>
public class MainBallCheckEffectTrigger : BallEffectTriggerBase
{
    public BallEffectTriggerBase? trueTrigger;
    public BallEffectTriggerBase? falseTrigger;

    BallEffectTriggerBase? Branch(TriggerProperty triggerProperty) =>
        triggerProperty.triggerBall == null ? null
        : triggerProperty.triggerBall.OriginTemplate.IsMainBall() ? trueTrigger
        : falseTrigger;

    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => Branch(triggerProperty)?.OnSingleTrigger(triggerProperty) ?? false;

    public override bool OnContinueTrigger(TriggerProperty triggerProperty) => Branch(triggerProperty)?.OnContinueTrigger(triggerProperty) ?? false;

    public override void OnUnattach() => trueTrigger?.OnUnattach();
}
