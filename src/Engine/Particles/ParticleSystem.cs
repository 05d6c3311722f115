using System.Numerics;

namespace Engine;

/// <summary>
/// Sparks, dust and glows: makes particles over time and in bursts from a shape, moves them under gravity
/// and an added velocity, tints and sizes them over their life and draws them as quads facing the camera.
/// Particles live in arrays that grow to the most alive at once (at most <see cref="maxParticles"/>) and
/// are kept, so a running system allocates nothing once warm. Switching the object off clears it; switching it on again restarts it when it plays on awake.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Seconds of one cycle of emission.</summary>
    public float duration = 5;

    public bool looping = true;
    public bool playOnAwake = true;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange startLifetime = 5;

    /// <summary>World units per second along the shape's direction.</summary>
    public ParticleRange startSpeed = 5;

    /// <summary>World units across.</summary>
    public ParticleRange startSize = 1;

    /// <summary>Degrees about the view axis.</summary>
    public ParticleRange startRotation = 0;

    public ParticleColor startColor = new();

    /// <summary>Factors on the start size and speed that code may change.</summary>
    public float startSizeMultiplier = 1;

    public float startSpeedMultiplier = 1;

    /// <summary>World units per second squared, in world axes.</summary>
    public Vector3 gravity;

    /// <summary>Factor on the clock: 2 plays twice as fast.</summary>
    public float simulationSpeed = 1;

    public SimulationSpace simulationSpace = SimulationSpace.Local;

    /// <summary>Scaled time stops in pauses; unscaled time plays on.</summary>
    public TimeMode updateMode = TimeMode.Scaled;

    public int maxParticles = 1000;

    /// <summary>When off, every play starts from <see cref="randomSeed"/>, so a system repeats exactly.</summary>
    public bool useAutoRandomSeed = true;

    public uint randomSeed;

    /// <summary>The picture each particle shows; none draws a plain square.</summary>
    public Sprite? sprite;

    public EmissionModule emission = new();
    public ShapeModule shape = new();
    public VelocityOverLifetimeModule velocityOverLifetime = new();
    public ColorOverLifetimeModule colorOverLifetime = new();
    public SizeOverLifetimeModule sizeOverLifetime = new();
    public TrailModule trails = new();

    internal static readonly FrameList<ParticleSystem> running = new(static p => p.frameSlot, static (p, s) => p.frameSlot = s);
    static readonly List<ParticleSystem> familyScratch = new();

    int frameSlot = -1;
    Vector3[] position = Array.Empty<Vector3>();
    Vector3[] velocity = Array.Empty<Vector3>();
    Vector3[] drift = Array.Empty<Vector3>();
    float[] age = Array.Empty<float>();
    float[] life = Array.Empty<float>();
    float[] size = Array.Empty<float>();
    float[] rotation = Array.Empty<float>();
    Color[] color = Array.Empty<Color>();
    DrawVertex[] vertices = Array.Empty<DrawVertex>();
    int[] indices = Array.Empty<int>();
    int[] burstFired = Array.Empty<int>();
    bool trailBuffers;
    int count;
    float cycleTime;
    float emitCarry;
    bool playing;
    bool emitting;
    bool paused;
    uint rng = 1;

    /// <summary>How many particles are alive.</summary>
    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Started and not stopped or paused; a system that does not loop stops once its last particle dies.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    public bool IsEmitting => emitting;

    public bool IsStopped => !playing && !paused;

    /// <summary>Whether the system still shows or will make particles.</summary>
    public bool IsAlive() => count > 0 || (emitting && playing);

    // ---- control -----------------------------------------------------------------------------

    /// <summary>Starts (or resumes) emission from the start of a cycle; live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        foreach (var p in Family())
            p.PlaySelf();
    }

    /// <summary>Stops emission; live particles fly on to their end unless told to clear.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        if (!withChildren)
        {
            StopSelf(behavior);
            return;
        }
        foreach (var p in Family())
            p.StopSelf(behavior);
    }

    /// <summary>Freezes the system, particles and all, until it is played again.</summary>
    public void Pause(bool withChildren = true)
    {
        if (!withChildren)
        {
            paused = true;
            return;
        }
        foreach (var p in Family())
            p.paused = true;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren)
        {
            count = 0;
            return;
        }
        foreach (var p in Family())
            p.count = 0;
    }

    /// <summary>Makes particles at once, whether or not the system plays.</summary>
    public void Emit(int n)
    {
        EnsureArrays();
        for (var i = 0; i < n; i++)
            Spawn();
    }

    /// <summary>
    /// Runs the system forward by <paramref name="t"/> seconds at once and leaves it paused, so its owner
    /// can drive it by hand. With <paramref name="restart"/> it first clears and starts from the beginning,
    /// reproducing what playing for that long shows; with <paramref name="fixedTimeStep"/> it steps at
    /// the engine's fixed step length, as frames of that length would.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        if (!withChildren)
        {
            SimulateSelf(t, restart, fixedTimeStep);
            return;
        }
        foreach (var p in Family())
            p.SimulateSelf(t, restart, fixedTimeStep);
    }

    /// <summary>Replaces the bursts with one burst of a number of particles at the start of the cycle.</summary>
    public void SetOneBurst(int particles)
    {
        var bursts = emission.bursts;
        if (bursts.Count != 1)
        {
            bursts.Clear();
            bursts.Add(new ParticleBurst());
        }
        var b = bursts[0];
        b.time = 0;
        b.minCount = b.maxCount = particles;
        b.cycles = 1;
        b.probability = 1;
    }

    /// <summary>Advances by a time step of the system's own clock (before <see cref="simulationSpeed"/>); for owners that drive it by hand.</summary>
    public void Step(float deltaTime)
    {
        Advance(deltaTime * simulationSpeed);
    }

    void PlaySelf()
    {
        EnsureArrays();
        if (paused)
        {
            paused = false;
            if (playing)
                return;
        }
        if (playing && emitting)
            return;
        Restart();
    }

    void Restart()
    {
        playing = true;
        emitting = true;
        paused = false;
        cycleTime = 0;
        emitCarry = 0;
        Array.Clear(burstFired);
        Seed();
    }

    void StopSelf(ParticleStopBehavior behavior)
    {
        emitting = false;
        playing = false;
        paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            count = 0;
    }

    void SimulateSelf(float t, bool restart, bool fixedTimeStep)
    {
        EnsureArrays();
        if (restart)
        {
            count = 0;
            Restart();
        }
        else if (!playing && count == 0)
        {
            // A fresh system starts; one that was stopped with particles still flying only lets them finish.
            playing = true;
            emitting = true;
        }
        var step = Time.fixedDeltaTime;
        if (fixedTimeStep && step > 0)
        {
            var left = t;
            // The allowance drops what float error leaves over, not a short step a caller asked for.
            while (left > 1e-5f)
            {
                var dt = MathF.Min(step, left);
                Advance(dt * simulationSpeed);
                left -= dt;
            }
        }
        else
            Advance(t * simulationSpeed);
        paused = true;
    }

    /// <summary>Forgets the running systems and the last family walked, which would keep the old scene alive after an engine reset.</summary>
    internal static void ResetAll()
    {
        running.Clear();
        familyScratch.Clear();
    }

    List<ParticleSystem> Family()
    {
        familyScratch.Clear();
        SceneObject.GetComponentsInChildren(familyScratch, includeInactive: true);
        return familyScratch;
    }

    // ---- hooks -------------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        base.OnEnable();
        running.Add(this);
        if (playOnAwake)
            Restart();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        running.Remove(this);
        count = 0;
        playing = emitting = paused = false;
    }

    internal static void StepAll() => running.ForEach(static p => p.Tick());

    void Tick()
    {
        if (paused || (count == 0 && !playing))
            return;
        try
        {
            Advance(TimeModes.Delta(updateMode) * simulationSpeed);
        }
        catch (Exception e)
        {
            Log.HookFailed(this, "particles", e);
        }
    }

    // ---- simulation --------------------------------------------------------------------------

    /// <summary>Particles the arrays first make room for; they double from there as more live at once, up to <see cref="maxParticles"/>.</summary>
    const int FirstCapacity = 16;

    // The arrays hold as many particles as have lived at once, never more than maxParticles: most
    // effects show a dozen sparks under the default limit of a thousand, and a pooled copy of each
    // would otherwise hold a quarter of a megabyte from its first play.
    void EnsureArrays()
    {
        var most = Math.Max(0, maxParticles);
        if (position.Length > most)
            Resize(most);
        else if (trailBuffers != trails.enabled)
            Resize(position.Length);
        if (burstFired.Length != emission.bursts.Count)
            burstFired = new int[emission.bursts.Count];
    }

    void Resize(int n)
    {
        trailBuffers = trails.enabled;
        Array.Resize(ref position, n);
        Array.Resize(ref velocity, n);
        Array.Resize(ref drift, n);
        Array.Resize(ref age, n);
        Array.Resize(ref life, n);
        Array.Resize(ref size, n);
        Array.Resize(ref rotation, n);
        Array.Resize(ref color, n);
        // With trails each particle draws its streak first and its own quad over it.
        var quads = trailBuffers ? 2 * n : n;
        vertices = new DrawVertex[quads * 4];
        indices = new int[quads * 6];
        for (var i = 0; i < quads; i++)
        {
            var v = i * 4;
            var k = i * 6;
            indices[k] = v;
            indices[k + 1] = v + 1;
            indices[k + 2] = v + 2;
            indices[k + 3] = v;
            indices[k + 4] = v + 2;
            indices[k + 5] = v + 3;
        }
        count = Math.Min(count, n);
    }

    void Seed()
    {
        var seed = useAutoRandomSeed ? (uint)EngineRandom.Range(1, int.MaxValue) : randomSeed;
        rng = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A number from 0 to 1 from the system's own sequence (xorshift), so a fixed seed repeats.</summary>
    float Random01()
    {
        var x = rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777215f);
    }

    void Advance(float dt)
    {
        if (dt <= 0)
            return;
        EnsureArrays();
        var g = gravity;
        if (simulationSpace == SimulationSpace.Local && g != Vector3.Zero)
            g = Vector3.Transform(g, Quaternion.Inverse(Transform.Rotation));
        for (var i = 0; i < count; )
        {
            var a = age[i] + dt;
            if (a >= life[i])
            {
                RemoveAt(i);
                continue;
            }
            age[i] = a;
            velocity[i] += g * dt;
            position[i] += (velocity[i] + drift[i]) * dt;
            i++;
        }
        if (emitting && playing)
            Emit(dt);
        if (playing && !emitting && count == 0)
            playing = false;
    }

    void Emit(float dt)
    {
        var end = MathF.Max(duration, 0.0001f);
        var from = cycleTime;
        var left = dt;
        // A long step may cross the end of one or more cycles; each cycle emits its own share.
        for (var guard = 0; guard < 64 && left > 0; guard++)
        {
            var to = MathF.Min(from + left, end);
            EmitBetween(from, to);
            left -= to - from;
            if (to < end)
            {
                cycleTime = to;
                return;
            }
            if (!looping)
            {
                cycleTime = end;
                emitting = false;
                return;
            }
            from = 0;
            cycleTime = 0;
            Array.Clear(burstFired);
        }
    }

    void EmitBetween(float from, float to)
    {
        if (!emission.enabled)
            return;
        var rate = emission.rateOverTime * emission.rateOverTimeMultiplier;
        if (rate > 0)
        {
            emitCarry += rate * (to - from);
            // Frame lengths rarely add up exactly; without the allowance, 10 a second over 50 frames of 0.02 s makes 9.
            var n = (int)(emitCarry + 1e-3f);
            emitCarry -= n;
            for (var i = 0; i < n; i++)
                Spawn();
        }
        var bursts = emission.bursts;
        if (burstFired.Length != bursts.Count)
            burstFired = new int[bursts.Count];
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            while (burst.cycles <= 0 || burstFired[b] < burst.cycles)
            {
                var at = burst.time + burstFired[b] * MathF.Max(burst.interval, 0.0001f);
                if (at > to || at >= MathF.Max(duration, 0.0001f))
                    break;
                burstFired[b]++;
                if (burst.probability < 1 && Random01() > burst.probability)
                    continue;
                var n =
                    burst.minCount == burst.maxCount
                        ? burst.minCount
                        : burst.minCount + (int)MathF.Round(Random01() * (burst.maxCount - burst.minCount));
                for (var i = 0; i < n; i++)
                    Spawn();
            }
        }
    }

    void Spawn()
    {
        if (count >= position.Length)
        {
            var most = Math.Max(0, maxParticles);
            if (count >= most)
                return;
            Resize(Math.Min(most, Math.Max(FirstCapacity, position.Length * 2)));
        }
        var i = count++;
        var p = Vector3.Zero;
        var dir = Vector3.UnitY;
        if (shape.enabled)
            SampleShape(out p, out dir);
        var speed = startSpeed.Evaluate(Random01()) * startSpeedMultiplier;
        var v = dir * speed;
        var extra = velocityOverLifetime.enabled ? velocityOverLifetime.Sample(Random01(), Random01(), Random01()) : Vector3.Zero;
        var grown = 1f;
        if (simulationSpace == SimulationSpace.World)
        {
            // Particles left in the world take the system's scale at birth; local ones follow it as it changes.
            var scale = Transform.LossyScale;
            grown = MathF.Abs(scale.X);
            p = Transform.TransformPoint(p);
            v = Transform.TransformDirection(v * scale);
            if (velocityOverLifetime.space == SimulationSpace.Local)
                extra = Transform.TransformDirection(extra);
        }
        else if (velocityOverLifetime.space == SimulationSpace.World && extra != Vector3.Zero)
            extra = Vector3.Transform(extra, Quaternion.Inverse(Transform.Rotation));
        position[i] = p;
        velocity[i] = v;
        drift[i] = extra;
        age[i] = 0;
        life[i] = MathF.Max(startLifetime.Evaluate(Random01()), 0.0001f);
        size[i] = startSize.Evaluate(Random01()) * startSizeMultiplier * grown;
        rotation[i] = startRotation.Evaluate(Random01());
        color[i] = startColor.Evaluate(duration > 0 ? cycleTime / duration : 0, Random01());
    }

    void SampleShape(out Vector3 p, out Vector3 dir)
    {
        switch (shape.type)
        {
            case ParticleShapeType.Point:
            {
                var a = Random01() * MathF.Tau;
                p = Vector3.Zero;
                dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                return;
            }
            case ParticleShapeType.Circle:
            {
                var a = Random01() * shape.arc * Angles.Deg2Rad;
                var along = MathF.Sqrt(Random01());
                var r = shape.radius * (1 + (along - 1) * Math.Clamp(shape.radiusThickness, 0, 1));
                dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                p = dir * r;
                return;
            }
            case ParticleShapeType.Edge:
                p = new Vector3((Random01() * 2 - 1) * shape.radius, 0, 0);
                dir = Vector3.UnitY;
                return;
            default:
            {
                // Across the base, each particle leans outward in proportion to where it starts.
                var u = Random01() * 2 - 1;
                var a = u * shape.angle * Angles.Deg2Rad;
                p = new Vector3(u * shape.radius, 0, 0);
                dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
                return;
            }
        }
    }

    void RemoveAt(int i)
    {
        var last = --count;
        if (i == last)
            return;
        position[i] = position[last];
        velocity[i] = velocity[last];
        drift[i] = drift[last];
        age[i] = age[last];
        life[i] = life[last];
        size[i] = size[last];
        rotation[i] = rotation[last];
        color[i] = color[last];
    }

    /// <summary>The position of a live particle in the world, for tests and effects that follow one.</summary>
    public Vector3 GetParticlePosition(int index) =>
        simulationSpace == SimulationSpace.Local ? Transform.TransformPoint(position[index]) : position[index];

    // ---- drawing -----------------------------------------------------------------------------

    public override void Draw(DrawList list)
    {
        if (count == 0)
            return;
        var local = simulationSpace == SimulationSpace.Local;
        var m = local ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = local ? MathF.Abs(Transform.LossyScale.X) : 1;
        var spin = local ? Angles.ToEuler(Transform.Rotation).Z : 0;
        var uv = sprite?.uv ?? new Rect(0, 0, 1, 1);
        var tint = colorOverLifetime.enabled ? colorOverLifetime.gradient : null;
        var grow = sizeOverLifetime.enabled ? sizeOverLifetime.size : null;
        var u0 = uv.x;
        var v0 = uv.y;
        var u1 = uv.x + uv.width;
        var v1 = uv.y + uv.height;
        var streak = trails.enabled && trailBuffers;
        var perParticle = streak ? 8 : 4;
        for (var i = 0; i < count; i++)
        {
            var t = age[i] / life[i];
            var c = local ? Vector3.Transform(position[i], m) : position[i];
            var half = size[i] * scale * 0.5f * (grow?.Evaluate(t) ?? 1);
            var col = tint == null ? color[i] : color[i] * tint.Evaluate(t);
            var packed = col.ToRgba32();
            var (sin, cos) = MathF.SinCos((rotation[i] + spin) * Angles.Deg2Rad);
            var ax = new Vector3(cos * half, sin * half, 0);
            var ay = new Vector3(-sin * half, cos * half, 0);
            var k = i * perParticle;
            if (streak)
            {
                WriteTrail(k, i, c, half, col, local, m, t, (u0 + u1) * 0.5f, v0, v1);
                k += 4;
            }
            vertices[k] = new DrawVertex(c - ax - ay, new Vector2(u0, v0), packed);
            vertices[k + 1] = new DrawVertex(c + ax - ay, new Vector2(u1, v0), packed);
            vertices[k + 2] = new DrawVertex(c + ax + ay, new Vector2(u1, v1), packed);
            vertices[k + 3] = new DrawVertex(c - ax + ay, new Vector2(u0, v1), packed);
        }
        // One command for the whole system: its particles share a depth, so nothing sorts between them.
        list.Add(
            DrawMaterial,
            sprite?.texture,
            vertices.AsSpan(0, count * perParticle),
            indices.AsSpan(0, count * perParticle / 4 * 6),
            SortDepth,
            sortingOrder,
            DrawList.NoClip
        );
    }

    void WriteTrail(int k, int i, Vector3 head, float half, Color particleColor, bool local, Matrix4x4 m, float t, float u, float v0, float v1)
    {
        var back = (velocity[i] + drift[i]) * MathF.Min(age[i], MathF.Max(0, trails.lifetime));
        if (local)
            back = Vector3.TransformNormal(back, m);
        var tail = head - back;
        var along = new Vector2(back.X, back.Y);
        var length = along.Length();
        var side = length > 1e-6f ? new Vector3(-along.Y / length, along.X / length, 0) : Vector3.UnitX;
        side *= half * trails.widthMultiplier;
        var col = particleColor * trails.colorOverLifetime.Evaluate(t, 0.5f);
        var front = col.ToRgba32();
        col.a = 0;
        var faded = col.ToRgba32();
        vertices[k] = new DrawVertex(tail, new Vector2(u, v0), faded);
        vertices[k + 1] = new DrawVertex(tail, new Vector2(u, v1), faded);
        vertices[k + 2] = new DrawVertex(head + side, new Vector2(u, v1), front);
        vertices[k + 3] = new DrawVertex(head - side, new Vector2(u, v0), front);
    }
}
