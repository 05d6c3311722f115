/*
 * Picks a branch per firing by comparing the trigger ball's template with the configured one, then
 * forwards the firing and returns that branch's result.
 */
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Branches on whether the trigger ball was made from one ball template.</summary>
public class BallPrefabCheckEffectTrigger : BallEffectTriggerBase
{
    public ReflectionBall? checkPrefab;
    public BallEffectTriggerBase? trueTrigger;
    public BallEffectTriggerBase? falseTrigger;

    /// <summary>
    /// Compared by reference, so a separate copy of the template takes the false branch; without a
    /// trigger ball neither branch is chosen.
    /// </summary>
    BallEffectTriggerBase? Branch(TriggerProperty triggerProperty) =>
        triggerProperty.triggerBall == null ? null
        : ReferenceEquals(triggerProperty.triggerBall.OriginTemplate, checkPrefab) ? trueTrigger
        : falseTrigger;

    /// <summary>
    /// No ball or an empty chosen slot counts as failure.
    /// </summary>
    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => Branch(triggerProperty)?.OnSingleTrigger(triggerProperty) ?? false;

    public override bool OnContinueTrigger(TriggerProperty triggerProperty) => Branch(triggerProperty)?.OnContinueTrigger(triggerProperty) ?? false;

    public override void OnUnattach() => trueTrigger?.OnUnattach();
}
