namespace Runeline;

/// <summary>A trigger that always succeeds and does nothing, for a slot that only pays or shows.</summary>
public class EmptyEffectTrigger : BallEffectTriggerBase;
