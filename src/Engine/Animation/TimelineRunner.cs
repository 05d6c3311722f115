namespace Engine;

/// <summary>
/// Plays a timeline on its object's hierarchy: play, pause, stop (which rewinds), jump to a time, or
/// evaluate the current time without playing or firing signals. Tracks are bound once; after changing
/// bindings or loading another timeline, <see cref="RebuildGraph"/> binds them again.
/// </summary>
public sealed class TimelineRunner : Component, IClipPlayer
{
    public Timeline? timeline;

    /// <summary>Starts from <see cref="initialTime"/> at each activation. Off by default, as most owners scrub their timeline by hand.</summary>
    public bool playOnAwake;

    public TimelineWrap wrapMode = TimelineWrap.None;

    /// <summary>Scaled time stops in pauses; unscaled time plays on.</summary>
    public TimeMode updateMode = TimeMode.Scaled;

    /// <summary>Seconds at which an activation starts playback.</summary>
    public float initialTime;

    public List<TimelineBinding> bindings = new();

    /// <summary>Called when playback stops, by <see cref="Stop"/> or at the end with wrap mode None.</summary>
    public event Action<TimelineRunner>? stopped;

    /// <summary>Called each time playback reaches the end: once when holding or stopping there, at every pass when looping.</summary>
    public event Action<TimelineRunner>? finished;

    internal static readonly FrameList<TimelineRunner> running = new(static p => p.frameSlot, static (p, s) => p.frameSlot = s);

    int frameSlot = -1;
    TrackRuntime[] tracks = Array.Empty<TrackRuntime>();
    Timeline? built;
    float length;
    float currentTime;
    bool playing;
    bool paused;
    bool fromStart;
    bool heldAtEnd;
    int generation;

    Component IClipPlayer.Owner => this;
    int IClipPlayer.Generation => generation;

    /// <summary>Seconds into the timeline. Setting it jumps there without firing the signals on the way; call <see cref="Evaluate"/> to show it at once.</summary>
    public float time
    {
        get => currentTime;
        set
        {
            currentTime = value;
            fromStart = true;
            heldAtEnd = false;
        }
    }

    /// <summary>The bound timeline's length in seconds.</summary>
    public float duration
    {
        get
        {
            EnsureBuilt();
            return length;
        }
    }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => playing && paused;

    public void Play()
    {
        EnsureBuilt();
        if (built == null)
            return;
        if (playing)
        {
            paused = false;
            return;
        }
        playing = true;
        paused = false;
        fromStart = true;
        heldAtEnd = false;
        foreach (ref var t in tracks.AsSpan())
            if (t.target != null)
                t.activeBeforePlay = t.target.ActiveSelf;
        // A runner that is switched off starts stepping when it is switched on.
        if (IsActiveAndEnabled)
            running.Add(this);
        Evaluate();
    }

    /// <summary>Loads another timeline into this player and plays it from the start.</summary>
    public void Play(Timeline other)
    {
        if (playing)
            StopQuietly();
        timeline = other;
        RebuildGraph();
        currentTime = 0;
        Play();
    }

    public void Pause()
    {
        if (playing)
            paused = true;
    }

    public void Resume()
    {
        if (playing)
            paused = false;
    }

    /// <summary>Stops and rewinds to 0; activation tracks leave their objects as they are told to.</summary>
    public void Stop()
    {
        var wasPlaying = playing;
        StopQuietly();
        if (wasPlaying)
            stopped?.Invoke(this);
    }

    void StopQuietly()
    {
        var wasPlaying = playing;
        playing = false;
        paused = false;
        currentTime = 0;
        heldAtEnd = false;
        generation++;
        running.Remove(this);
        if (wasPlaying)
            ApplyAfterStop();
    }

    /// <summary>Shows the current time on every track without firing signals or events; works whether or not it plays.</summary>
    public void Evaluate()
    {
        EnsureBuilt();
        for (var i = 0; i < tracks.Length; i++)
            tracks[i].Evaluate(currentTime);
    }

    /// <summary>Sets the object a track drives; takes effect at the next <see cref="RebuildGraph"/>.</summary>
    public void SetBinding(string track, SceneObject? target)
    {
        foreach (var b in bindings)
            if (b.track == track)
            {
                b.target = target;
                return;
            }
        bindings.Add(new TimelineBinding { track = track, target = target });
    }

    /// <summary>Binds the tracks again, after bindings changed or another timeline was assigned.</summary>
    public void RebuildGraph()
    {
        built = null;
        EnsureBuilt();
    }

    /// <summary>Advances playback by a time step on the player's own; for owners that drive it by hand.</summary>
    public void Step(float deltaTime)
    {
        if (!playing || paused || built == null)
            return;
        var gen = generation;
        var from = currentTime;
        var includeFrom = fromStart;
        fromStart = false;
        var to = from + deltaTime;
        if (to < length)
        {
            currentTime = to;
            Evaluate();
            Fire(from, to, includeFrom, gen);
            return;
        }
        // An empty timeline cannot loop; it ends at once like one that holds.
        switch (length <= 0 && wrapMode == TimelineWrap.Loop ? TimelineWrap.Hold : wrapMode)
        {
            case TimelineWrap.Loop:
                // Signals fire for every pass the step covers, each once.
                var passes = 0;
                while (to >= length && passes < 64)
                {
                    Fire(from, length, includeFrom, gen);
                    if (gen != generation)
                        return;
                    finished?.Invoke(this);
                    if (gen != generation)
                        return;
                    to -= length;
                    from = 0;
                    includeFrom = true;
                    passes++;
                }
                currentTime = to % length;
                Evaluate();
                Fire(0, currentTime, true, gen);
                break;
            case TimelineWrap.Hold:
                currentTime = length;
                Evaluate();
                if (heldAtEnd)
                    return;
                Fire(from, length, includeFrom, gen);
                if (gen != generation)
                    return;
                heldAtEnd = true;
                finished?.Invoke(this);
                break;
            default:
                currentTime = length;
                Evaluate();
                Fire(from, length, includeFrom, gen);
                if (gen != generation)
                    return;
                finished?.Invoke(this);
                if (gen == generation)
                    Stop();
                break;
        }
    }

    void Fire(float from, float to, bool includeFrom, int gen)
    {
        for (var i = 0; i < tracks.Length && gen == generation; i++)
            tracks[i].Fire(from, to, includeFrom, this);
    }

    // ---- hooks -------------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        if (playing)
            running.Add(this);
        else if (playOnAwake && timeline != null)
        {
            currentTime = initialTime;
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        // Switching the object off ends playback without the stop callback, as it is not the timeline that ended.
        if (playing)
            StopQuietly();
    }

    internal static void StepAll() => running.ForEach(static p => p.Tick());

    void Tick()
    {
        try
        {
            Step(TimeModes.Delta(updateMode));
        }
        catch (Exception e)
        {
            Log.HookFailed(this, "timeline", e);
        }
    }

    // ---- binding -----------------------------------------------------------------------------

    void EnsureBuilt()
    {
        if (built == timeline && built != null)
            return;
        built = timeline;
        if (timeline == null || sceneObject == null)
        {
            tracks = Array.Empty<TrackRuntime>();
            length = 0;
            return;
        }
        length = timeline.Duration;
        var list = new List<TrackRuntime>();
        foreach (var track in timeline.tracks)
        {
            if (track == null || track.muted)
                continue;
            list.Add(new TrackRuntime(track, BindingFor(track)));
        }
        tracks = list.ToArray();
    }

    SceneObject? BindingFor(TimelineTrack track)
    {
        foreach (var b in bindings)
            if (b.track == track.name)
                return b.target;
        if (track.name.Length > 0)
        {
            var child = Transform.Find(track.name);
            if (child != null)
                return child.SceneObject;
        }
        return track is ActivationTrack ? null : sceneObject;
    }

    void ApplyAfterStop()
    {
        foreach (var t in tracks)
            if (t.source is ActivationTrack a && t.target.Exists())
                switch (a.afterStop)
                {
                    case ActivationAfterStop.Active:
                        t.target.SetActive(true);
                        break;
                    case ActivationAfterStop.Inactive:
                        t.target.SetActive(false);
                        break;
                    case ActivationAfterStop.Revert:
                        t.target.SetActive(t.activeBeforePlay);
                        break;
                }
    }

    /// <summary>A track bound to its object, with its clips and signal receivers found once.</summary>
    struct TrackRuntime
    {
        public readonly TimelineTrack source;
        public readonly SceneObject? target;
        public bool activeBeforePlay;
        readonly TimelineClip[] placements;
        readonly ClipBinding?[] clips;
        readonly ClipEvent[] signals;
        readonly EventTarget[][] receivers;

        public TrackRuntime(TimelineTrack source, SceneObject? target)
        {
            this.source = source;
            this.target = target;
            activeBeforePlay = target?.ActiveSelf ?? false;
            placements = Array.Empty<TimelineClip>();
            clips = Array.Empty<ClipBinding?>();
            signals = Array.Empty<ClipEvent>();
            receivers = Array.Empty<EventTarget[]>();
            if (target == null)
                return;
            if (source is AnimationTrack anim)
            {
                placements = anim.clips.ToArray();
                Array.Sort(placements, static (a, b) => a.start.CompareTo(b.start));
                clips = new ClipBinding?[placements.Length];
                for (var i = 0; i < placements.Length; i++)
                    if (placements[i].clip != null)
                        clips[i] = new ClipBinding(placements[i].clip!, target);
            }
            else if (source is SignalTrack signalTrack)
            {
                signals = signalTrack.signals.ToArray();
                Array.Sort(signals, static (a, b) => a.time.CompareTo(b.time));
                receivers = new EventTarget[signals.Length][];
                var scratch = new List<EventTarget>();
                for (var i = 0; i < signals.Length; i++)
                {
                    scratch.Clear();
                    if (EventInvoker.Bind(target, signals[i].function, scratch) == 0)
                        Log.Warn($"{target.Path}: track \"{source.name}\" signals \"{signals[i].function}\", which no component of the object has.");
                    receivers[i] = scratch.ToArray();
                }
            }
        }

        public readonly void Evaluate(float time)
        {
            if (target == null || target.IsDestroyed)
                return;
            if (source is ActivationTrack activation)
            {
                target.SetActive(activation.IsActiveAt(time));
                return;
            }
            // The placement under the time plays; past one, the last placement that ended holds its end.
            var chosen = -1;
            for (var i = 0; i < placements.Length; i++)
            {
                if (placements[i].start > time)
                    break;
                chosen = i;
            }
            if (chosen < 0 || clips[chosen] == null)
                return;
            var p = placements[chosen];
            var b = clips[chosen]!;
            var t = MathF.Min(time, p.start + p.Length);
            b.Apply(p.ClipTime(t, b.length));
        }

        public readonly void Fire(float from, float to, bool includeFrom, TimelineRunner player)
        {
            if (target == null || target.IsDestroyed)
                return;
            var gen = player.generation;
            for (var i = 0; i < signals.Length; i++)
            {
                var s = signals[i].time;
                if (!((s > from || (includeFrom && s == from)) && s <= to))
                    continue;
                foreach (var r in receivers[i])
                {
                    if (r.receiver is Component c && c.IsDestroyed)
                        continue;
                    try
                    {
                        r.call(r.receiver, signals[i]);
                    }
                    catch (Exception e)
                    {
                        Log.HookFailed(player, "signal " + signals[i].function, e);
                    }
                    if (player.generation != gen)
                        return;
                }
            }
            for (var i = 0; i < placements.Length; i++)
            {
                var b = clips[i];
                if (b == null)
                    continue;
                var p = placements[i];
                var end = p.start + p.Length;
                if (to < p.start || from > end)
                    continue;
                var a = MathF.Max(from, p.start);
                var z = MathF.Min(to, end);
                var inclusive = includeFrom || a > from;
                b.FireEvents(p.clipIn + (a - p.start) * p.speed, p.clipIn + (z - p.start) * p.speed, inclusive, p.clip!.loop, player);
                if (player.generation != gen)
                    return;
            }
        }
    }
}
