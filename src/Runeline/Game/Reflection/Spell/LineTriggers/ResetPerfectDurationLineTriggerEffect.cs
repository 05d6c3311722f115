namespace Runeline.Game.Reflection;

/// <summary>The reflecting spell line opens a fresh perfect window on all its segments, while perfect reflections remain.</summary>
public class ResetPerfectDurationLineTriggerEffect : LineTriggerEffect
{
    public override void OnTrigger(TriggerProperty triggerProperty) => triggerProperty.targetSpellLine?.ResetPerfectTime();
}
