namespace Engine;

/// <summary>
/// A recorded motion: tracks that drive fields and properties of the animated object and its children
/// over time, and events that call methods on the animated object at given times. Clips are shared
/// content; each player binds them to its own objects once.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Seconds; 0 takes the last key or event time.</summary>
    public float length;

    /// <summary>Whether the clip starts again after its end (a state may override it).</summary>
    public bool loop;

    public List<ClipTrack> tracks = new();
    public List<ClipEvent> events = new();

    /// <summary>The clip's length in seconds: <see cref="length"/>, or the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length > 0)
                return length;
            var end = 0f;
            foreach (var t in tracks)
            foreach (var c in t.curves)
                if (c != null)
                    end = MathF.Max(end, c.EndTime);
            foreach (var e in events)
                end = MathF.Max(end, e.time);
            return end;
        }
    }
}

/// <summary>
/// One animated member: the object found by <see cref="path"/> below the animated object, its component
/// named <see cref="component"/>, and the member written from one curve per channel.
/// </summary>
public sealed class ClipTrack
{
    /// <summary>Child names separated by '/', empty for the animated object itself.</summary>
    public string path = "";

    /// <summary>The component's type name ("Transform", "SpriteRenderer"), or "SceneObject" for the object itself.</summary>
    public string component = "";

    /// <summary>The field or property name, such as "progress", "Enabled" or "LocalPosition.y"; "active" on "SceneObject".</summary>
    public string member = "";

    /// <summary>One curve per channel: x, y, z, w or r, g, b, a. Missing channels read 0.</summary>
    public List<Curve> curves = new();
}

/// <summary>A call made when playback passes a time of a clip: a method by name on the animated object's components.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds from the clip's start.</summary>
    public float time;

    /// <summary>The method's name; it takes nothing, or one float, int, string, bool or <see cref="ClipEvent"/>.</summary>
    public string function = "";

    public float floatParameter;
    public int intParameter;
    public string stringParameter = "";
}
