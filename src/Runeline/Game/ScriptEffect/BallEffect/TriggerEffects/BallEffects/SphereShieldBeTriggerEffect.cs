using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Raises a round shield line at the trigger centre that lasts the longer the effect has lived.</summary>
public class SphereShieldBeTriggerEffect : BallEffectTriggerEffectBase
{
    public BubbleMainLine? shieldMainLine;

    /// <summary>Seconds of shield per second the effect has lived.</summary>
    public float durationMulti;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        if (shieldMainLine == null)
            return;
        var line = (BubbleMainLine)shieldMainLine.NewMainLine();
        line.SetCenter(triggerProperty.triggerCenter);
        var lived = triggerProperty.sourceBallEffect?.OriginMainEffect.PassTimer ?? 0f;
        line.duration = lived * durationMulti;
    }
}
