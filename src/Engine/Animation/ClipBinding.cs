using System.Numerics;

namespace Engine;

/// <summary>
/// A clip bound to one animated object: each track's target and compiled setter, and each event's
/// receivers, found once. Sampling then costs a curve evaluation and a delegate call per track.
/// </summary>
public sealed class ClipBinding
{
    public readonly AnimationClip clip;
    public readonly SceneObject root;
    readonly object?[] targets;
    readonly MemberSetter?[] setters;
    readonly Curve?[] curves;
    readonly ClipEvent[] events;
    readonly EventTarget[][] receivers;

    /// <summary>The clip's length in seconds, read once at binding.</summary>
    public readonly float length;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        this.clip = clip;
        this.root = root;
        length = clip.Length;
        var n = clip.tracks.Count;
        targets = new object?[n];
        setters = new MemberSetter?[n];
        curves = new Curve?[n * 4];
        for (var i = 0; i < n; i++)
        {
            var track = clip.tracks[i];
            for (var k = 0; k < 4 && k < track.curves.Count; k++)
                curves[i * 4 + k] = track.curves[k];
            Resolve(track, out targets[i], out setters[i]);
        }
        events = clip.events.ToArray();
        Array.Sort(events, static (a, b) => a.time.CompareTo(b.time));
        receivers = new EventTarget[events.Length][];
        var scratch = new List<EventTarget>();
        for (var i = 0; i < events.Length; i++)
        {
            scratch.Clear();
            if (EventInvoker.Bind(root, events[i].function, scratch) == 0)
                Log.Warn($"{root.Path}: clip {clip} calls \"{events[i].function}\", which no component of the object has.");
            receivers[i] = scratch.ToArray();
        }
    }

    public int TrackCount => targets.Length;

    /// <summary>The object or component a track writes to, or null when it was not found.</summary>
    public object? Target(int track) => targets[track];

    public MemberSetter? Setter(int track) => setters[track];

    /// <summary>The value of a track at a clip time, one curve per channel.</summary>
    public Vector4 Sample(int track, float time)
    {
        var b = track * 4;
        return new Vector4(Eval(curves[b], time), Eval(curves[b + 1], time), Eval(curves[b + 2], time), Eval(curves[b + 3], time));
    }

    static float Eval(Curve? c, float t) => c == null ? 0 : c.Evaluate(t);

    /// <summary>Writes every bound track at a clip time.</summary>
    public void Apply(float time)
    {
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target != null)
                setters[i]!.set(target, Sample(i, time));
        }
    }

    /// <summary>
    /// Calls the events that playback passes going from <paramref name="from"/> to <paramref name="to"/>
    /// (seconds of clip time, not wrapped): each once per pass, also across loop ends. The start counts
    /// only when <paramref name="includeFrom"/>, so a state that just began still fires its events at 0.
    /// Stops early when a call stops or resets the player.
    /// </summary>
    public void FireEvents(float from, float to, bool includeFrom, bool loop, IClipPlayer player)
    {
        if (events.Length == 0 || to < from || (to == from && !includeFrom))
            return;
        var generation = player.Generation;
        if (!loop || length <= 0)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var t = events[i].time;
                if ((t > from || (includeFrom && t == from)) && t <= to && !Fire(i, player, generation))
                    return;
            }
            return;
        }
        var cycle = MathF.Floor(from / length);
        var last = MathF.Floor(to / length);
        // A frame cannot sensibly cross more cycles than this; a very short clip on a long frame fires its events once per cycle up to it.
        if (last - cycle > 64)
            cycle = last - 64;
        for (; cycle <= last; cycle++)
        {
            var offset = cycle * length;
            for (var i = 0; i < events.Length; i++)
            {
                var t = offset + events[i].time;
                if (events[i].time > length)
                    continue; // beyond the end of a looping clip, playback never gets there
                if ((t > from || (includeFrom && t == from)) && t <= to && !Fire(i, player, generation))
                    return;
            }
        }
    }

    bool Fire(int index, IClipPlayer player, int generation)
    {
        var evt = events[index];
        var list = receivers[index];
        for (var k = 0; k < list.Length; k++)
        {
            var r = list[k];
            // A switched-off component still hears events, as content calls it by name; a destroyed one does not.
            if (r.receiver is Component c && c.IsDestroyed)
                continue;
            try
            {
                r.call(r.receiver, evt);
            }
            catch (Exception e)
            {
                Log.HookFailed(player.Owner, "event " + evt.function, e);
            }
            if (player.Generation != generation)
                return false;
        }
        return true;
    }

    void Resolve(ClipTrack track, out object? target, out MemberSetter? setter)
    {
        target = null;
        setter = null;
        var obj = track.path.Length == 0 ? root : root.Transform.Find(track.path)?.SceneObject;
        if (obj == null)
        {
            Log.Warn($"{root.Path}: clip {clip} animates \"{track.path}\", which is not below the object.");
            return;
        }
        if (track.component == "SceneObject")
        {
            if (track.member != MemberSetter.ActiveMember)
            {
                Log.Error(
                    $"{obj.Path}: clip {clip} animates \"{track.member}\" of the object; only \"{MemberSetter.ActiveMember}\" can be animated there."
                );
                return;
            }
            target = obj;
            setter = MemberSetter.Active;
            return;
        }
        Component? component = null;
        foreach (var c in obj.Components)
            if (IsNamed(c.GetType(), track.component))
            {
                component = c;
                break;
            }
        if (component == null)
        {
            Log.Warn($"{obj.Path}: clip {clip} animates a {track.component}, which the object does not have.");
            return;
        }
        setter = MemberSetter.Get(component.GetType(), track.member);
        if (setter == null)
        {
            Log.Error($"{obj.Path}: clip {clip} animates {track.component}.{track.member}, which is not a writable number, flag, vector or colour.");
            return;
        }
        target = component;
    }

    static bool IsNamed(Type t, string name)
    {
        for (var x = t; x != null && x != typeof(object); x = x.BaseType)
            if (x.Name == name)
                return true;
        return false;
    }
}

/// <summary>Whoever plays clips: the component that failures are reported on, and a number that changes whenever it is stopped or reset.</summary>
public interface IClipPlayer
{
    Component Owner { get; }
    int Generation { get; }
}
