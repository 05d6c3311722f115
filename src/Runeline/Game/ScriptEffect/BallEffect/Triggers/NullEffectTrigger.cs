using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A trigger whose single firings always fail, so the host neither stamps a success nor pays for one.</summary>
public class NullEffectTrigger : BallEffectTriggerBase
{
    public override bool OnSingleTrigger(TriggerProperty triggerProperty) => false;
}
