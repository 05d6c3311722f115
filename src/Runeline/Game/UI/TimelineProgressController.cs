using Engine;

namespace Runeline;

/// <summary>Shows a timeline at the time given by an animated value, wrapped into one span, so an animation can scrub it.</summary>
public sealed class TimelineProgressController : Component
{
    public TimelineRunner? timeline;

    /// <summary>Seconds: the span the value is wrapped into.</summary>
    public float modValue = 1f;

    /// <summary>Seconds added after wrapping.</summary>
    public float addValue;

    /// <summary>Seconds, usually animated.</summary>
    public float progress;

    protected override void Update()
    {
        if (timeline == null)
            return;
        // The remainder keeps the sign of the progress, as a floating remainder does.
        timeline.time = addValue + progress % modValue;
        timeline.Evaluate();
    }
}
