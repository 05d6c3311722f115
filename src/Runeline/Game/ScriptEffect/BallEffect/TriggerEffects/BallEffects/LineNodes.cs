using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Breaks the lines of the target segments, flinging them along the trigger velocity.</summary>
public class DestroyLineBeTriggerEffect : BallEffectTriggerEffectBase
{
    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var segments = triggerProperty.targetLineSegments;
        if (segments == null)
            return;
        // Breaking a line may take its segments out of the shared list.
        for (var i = segments.Count - 1; i >= 0; i--)
            if (i < segments.Count)
                segments[i].Destroy(triggerProperty.triggerSpeed);
    }
}

/// <summary>Makes the target spell-line segments let balls through for a while.</summary>
public class DistortionLineBeTriggerEffect : BallEffectTriggerEffectBase
{
    /// <summary>Seconds of the line's own time.</summary>
    public float distortionDuration;

    public override void OnTrigger(TriggerProperty triggerProperty)
    {
        base.OnTrigger(triggerProperty);
        var segments = triggerProperty.targetLineSegments;
        if (segments == null)
            return;
        for (var i = 0; i < segments.Count; i++)
            segments[i].Distortion(distortionDuration);
    }
}
