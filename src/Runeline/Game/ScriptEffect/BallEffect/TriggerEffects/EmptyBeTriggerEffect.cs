namespace Runeline;

/// <summary>Shows the trigger's visuals and nothing more; a place for effects in a tree.</summary>
public class EmptyBeTriggerEffect : BallEffectTriggerEffectBase;
