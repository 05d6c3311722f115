namespace Engine;

/// <summary>
/// A sequence of tracks on one time line: animation clips played on bound objects, objects switched on
/// for spans of time, and signals that call methods at given times. Timelines are shared content; a
/// <see cref="TimelineRunner"/> binds the tracks to its own objects and plays them.
/// </summary>
public sealed class Timeline : Asset
{
    /// <summary>Seconds; 0 takes the end of the last item on any track.</summary>
    public float duration;

    public List<TimelineTrack> tracks = new();

    /// <summary>The length in seconds: <see cref="duration"/>, or the end of the last item.</summary>
    public float Duration
    {
        get
        {
            if (duration > 0)
                return duration;
            var end = 0f;
            foreach (var t in tracks)
                if (t != null)
                    end = MathF.Max(end, t.End);
            return end;
        }
    }
}

/// <summary>Playback past a timeline's end: stop there, hold the last frame, or start again.</summary>
public enum TimelineWrap
{
    None,
    Hold,
    Loop,
}
