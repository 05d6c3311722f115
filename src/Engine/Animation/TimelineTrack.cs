namespace Engine;

/// <summary>
/// One row of a timeline. A track is bound to an object by its name: through the player's bindings,
/// else to a child of the player's object with that name, else (for animation and signals) to the
/// player's object itself.
/// </summary>
public abstract class TimelineTrack
{
    public string name = "";

    /// <summary>A muted track is not played.</summary>
    public bool muted;

    /// <summary>Seconds at which the track's last item ends.</summary>
    public abstract float End { get; }
}

/// <summary>Animation clips placed on the time line, each driving the bound object.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    public List<TimelineClip> clips = new();

    public override float End
    {
        get
        {
            var end = 0f;
            foreach (var c in clips)
                end = MathF.Max(end, c.start + c.Length);
            return end;
        }
    }
}

/// <summary>One placement of a clip: where it starts, how long it runs, from which point of the clip and how fast.</summary>
public sealed class TimelineClip
{
    public AnimationClip? clip;

    /// <summary>Seconds on the time line.</summary>
    public float start;

    /// <summary>Seconds on the time line; 0 runs the clip once.</summary>
    public float duration;

    /// <summary>Seconds into the clip at which the placement begins.</summary>
    public float clipIn;

    public float speed = 1f;

    public float Length
    {
        get
        {
            if (duration > 0)
                return duration;
            var len = clip?.Length ?? 0;
            return speed > 0 ? MathF.Max(0, len - clipIn) / speed : len;
        }
    }

    /// <summary>The clip time at a time of the placement, clamped or wrapped by the clip's own setting.</summary>
    public float ClipTime(float timelineTime, float clipLength)
    {
        var local = clipIn + (timelineTime - start) * speed;
        if (clipLength <= 0)
            return 0;
        if (clip != null && clip.loop)
        {
            var x = local % clipLength;
            return x < 0 ? x + clipLength : x;
        }
        return Math.Clamp(local, 0, clipLength);
    }
}

/// <summary>Spans of time during which the bound object is switched on; off outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public List<ActiveSpan> spans = new();

    /// <summary>The object's state once the player stops.</summary>
    public ActivationAfterStop afterStop = ActivationAfterStop.LeaveAsIs;

    public override float End
    {
        get
        {
            var end = 0f;
            foreach (var s in spans)
                end = MathF.Max(end, s.start + s.duration);
            return end;
        }
    }

    public bool IsActiveAt(float time)
    {
        foreach (var s in spans)
            if (time >= s.start && time < s.start + s.duration)
                return true;
        return false;
    }
}

/// <summary>A span of a timeline in seconds.</summary>
public struct ActiveSpan
{
    public float start;
    public float duration;
}

public enum ActivationAfterStop
{
    LeaveAsIs,
    Active,
    Inactive,
    Revert,
}

/// <summary>Signals: calls by method name on the bound object's components when playback passes their times.</summary>
public sealed class SignalTrack : TimelineTrack
{
    public List<ClipEvent> signals = new();

    public override float End
    {
        get
        {
            var end = 0f;
            foreach (var s in signals)
                end = MathF.Max(end, s.time);
            return end;
        }
    }
}
