/*
 * Advances a clock capped at the timeline's duration, poses the timeline there, then fires the
 * events whose time this frame passed.
 */
using Engine;

namespace Runeline;

/// <summary>Scrubs a timeline through to its end, firing the events placed along it.</summary>
public class TimelineScriptAnimation : ScriptAnimationBase
{
    public TimelineRunner? timeline;
    public List<TimeEventEmitter> timeEvents = new();

    [NonSerialized]
    public float passTime;

    /// <summary>
    /// Without a timeline this is 0, so the step counts as finished from the outset and
    /// AnimationUpdate never reaches OnUpdate.
    /// </summary>
    float Duration => timeline?.duration ?? 0f;

    public override bool IsFinished() => passTime >= Duration;

    public override void OnUpdate(float deltaTime)
    {
        var p = passTime;
        passTime = MathF.Min(p + deltaTime, Duration);
        if (timeline != null)
        {
            timeline.time = passTime;
            timeline.Evaluate();
        }
        for (var i = 0; i < timeEvents.Count; i++)
        {
            var e = timeEvents[i];
            // The start is excluded and the end included, so neighbouring frames never share an
            // event: going 0.4 to 0.5 fires one at 0.5, and the next frame skips it.
            if (e != null && e.time > p && e.time <= passTime)
                e.triggerEvent.Invoke();
        }
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        passTime = 0;
        if (timeline != null)
        {
            timeline.time = 0;
            timeline.Evaluate();
        }
    }
}
