using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// A trigger whose single firings always fail: the host stamps no success, so the clock that counts from
/// its last success runs on, yet it still shows and pays for the firing unless it pays only for successes.
/// </summary>
public class NullEffectTrigger : BallEffectTriggerBase
{
    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => false;
}
