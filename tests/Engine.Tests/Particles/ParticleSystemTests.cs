/*
 * Runs particle systems and checks their counts, positions, clocks, memory use and drawn geometry.
 * Make builds a system with a fixed seed and normally spawns it, and Run then advances the whole
 * engine in equal frames. Emit, Step and Simulate act on a single system without an engine frame,
 * which lets a test read exact positions. Expected numbers follow from rate, burst, speed and
 * lifetime settings, so changing a setting means working them out again.
 */
using System.Numerics;
using Testing;

namespace Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Frame length in seconds, 50 frames to the second; at a rate of 10 a particle falls due every
    /// fifth frame.
    /// </summary>
    const float Frame = 0.02f;

    /// <summary>
    /// Nothing is torn down after a test here, so each one relies on this reset to drop what an
    /// earlier test left behind.
    /// </summary>
    public ParticleSystemTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>A system whose particles outlive the test, with a fixed seed.</summary>
    static ParticleSystem Make(Action<ParticleSystem>? setup = null, bool spawn = true)
    {
        var obj = new SceneObject("sparks");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.startLifetime = 100;
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 12345;
        // Comes after the defaults so that a test can override them, and before the spawn so that
        // a system playing on awake starts with the test's settings.
        setup?.Invoke(ps);
        if (spawn)
            obj.Spawn();
        return ps;
    }

    static void Run(float seconds)
    {
        // Rounds because a quotient that lands just under a whole number would lose a frame to a
        // plain cast. For example, 0.3 s gives 15 frames.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
            EngineHost.RunFrame(Frame);
    }

    /// <summary>
    /// One pass of 1 s makes 10 particles by rate, 5 in the first burst and 3 × 2 in the second, 21
    /// in all. Without looping, 3 s still gives 21; with looping, 2 s gives 42. At 0.3 s there are
    /// 3 by rate and the first 5, as the second burst has not begun.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f, 21)]
    [InlineData(false, 3.0f, 21)]
    [InlineData(true, 2.0f, 42)]
    [InlineData(true, 0.3f, 5 + 3)]
    public void Rate_and_bursts_make_the_expected_number_of_particles(bool looping, float seconds, int expected)
    {
        var ps = Make(p =>
        {
            p.duration = 1;
            p.looping = looping;
            p.emission.rateOverTime = 10;
            p.emission.bursts.Add(
                new ParticleBurst
                {
                    time = 0,
                    minCount = 5,
                    maxCount = 5,
                }
            );
            // Fires at 0.5, 0.6 and 0.7 s, so its three cycles all fall inside the 1 s duration.
            p.emission.bursts.Add(
                new ParticleBurst
                {
                    time = 0.5f,
                    minCount = 2,
                    maxCount = 2,
                    cycles = 3,
                    interval = 0.1f,
                }
            );
        });
        Run(seconds);
        Assert.Equal(expected, ps.particleCount);
    }

    [Fact]
    public void Multipliers_one_burst_emit_and_the_particle_cap_shape_the_count()
    {
        var ps = Make(p =>
        {
            p.emission.rateOverTime = 100;
            // Silences the rate of 100 a second, leaving the single burst as the only source until
            // the multiplier is raised.
            p.emission.rateOverTimeMultiplier = 0;
            p.maxParticles = 50;
        });
        // Set after the spawn but before the first frame, which is still in time for the burst to
        // fire.
        ps.SetOneBurst(7);
        Run(0.5f);
        Assert.Equal(7, ps.particleCount);
        // The rate becomes 100 × 0.5 = 50 a second, so 0.2 s adds 10 to the 7 already there.
        ps.emission.rateOverTimeMultiplier = 0.5f;
        Run(0.2f);
        Assert.Equal(17, ps.particleCount);
        // 17 + 100 would pass the limit of 50, so only 33 of these are made.
        ps.Emit(100);
        Assert.Equal(50, ps.particleCount);
    }

    [Fact]
    public void A_small_effect_holds_room_for_the_sparks_it_shows_and_keeps_them_as_more_are_made()
    {
        // Read before Make, so the cost covers building the object as well as its first burst. The
        // counter sees only this thread's allocations.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var ps = Make(p =>
        {
            p.duration = 0.5f;
            // Shorter than the 0.5 s loop, so each burst has died before the next one comes and no
            // more than 12 particles are alive at once.
            p.startLifetime = 0.4f;
            p.emission.rateOverTime = 0;
        });
        ps.SetOneBurst(12);
        Run(0.2f);
        var firstPlay = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(12, ps.particleCount);
        // Under the default limit of a thousand particles, arrays made for all of them come to a quarter of a megabyte.
        Assert.True(firstPlay < 64 * 1024, $"the first burst of 12 sparks took {firstPlay} bytes");

        // Bursts that come again fit the room already made.
        Run(1f);
        // The second just run spans two loops and serves as warm-up; each measured round then
        // holds four loops and must allocate nothing.
        Assert.Equal(0, Allocations.OfRound(() => Run(2f)));

        // Growing keeps the particles alive where they are.
        ps.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        ps.Emit(10);
        var kept = new Vector3[10];
        for (var i = 0; i < 10; i++)
            kept[i] = ps.GetParticlePosition(i);
        // Takes the count from 10 to 100, far past the 12 shown so far. No frame runs in between,
        // so the kept positions must match exactly.
        ps.Emit(90);
        Assert.Equal(100, ps.particleCount);
        for (var i = 0; i < 10; i++)
            Assert.Equal(kept[i], ps.GetParticlePosition(i));
    }

    [Fact]
    public void Simulating_at_once_matches_playing_frame_by_frame()
    {
        // Both systems get these settings and the same seed. The ranges make lifetime, speed,
        // burst size and drift random, so the two agree only if they draw the same random numbers
        // in the same order.
        static void Setup(ParticleSystem p)
        {
            p.duration = 0.5f;
            p.startLifetime = new ParticleRange(0.3f, 0.9f);
            p.startSpeed = new ParticleRange(1, 3);
            p.gravity = new Vector3(0, -2, 0);
            p.emission.rateOverTime = 40;
            p.emission.bursts.Add(
                new ParticleBurst
                {
                    time = 0.1f,
                    minCount = 3,
                    maxCount = 9,
                }
            );
            p.velocityOverLifetime.enabled = true;
            p.velocityOverLifetime.x = new ParticleRange(-1, 1);
        }
        var played = Make(Setup);
        var simulated = Make(p =>
        {
            Setup(p);
            // Keeps this system idle while Run advances the other one, so that Simulate alone
            // accounts for its 1.2 s.
            p.playOnAwake = false;
        });
        Run(1.2f);
        simulated.Simulate(1.2f);

        Assert.True(simulated.IsPaused);
        Assert.True(played.particleCount > 10);
        Assert.Equal(played.particleCount, simulated.particleCount);
        for (var i = 0; i < played.particleCount; i++)
        {
            var a = played.GetParticlePosition(i);
            var b = simulated.GetParticlePosition(i);
            // Particles are compared index by index, so their order must match too; the tolerance
            // only allows for float rounding.
            Assert.True(Vector3.Distance(a, b) < 1e-4f, $"particle {i}: {a} against {b}");
        }

        // A paused system stands still; simulating without a restart steps it by hand.
        var before = simulated.particleCount;
        Run(0.5f);
        Assert.Equal(before, simulated.particleCount);
        simulated.Simulate(0.1f, restart: false);
        // With this seed and rate, births and deaths over 0.1 s do not cancel out, so a changed
        // count shows that time moved. Other settings could leave the count equal.
        Assert.NotEqual(before, simulated.particleCount);
    }

    [Fact]
    public void Stopping_lets_particles_die_out_unless_told_to_clear()
    {
        var ps = Make(p =>
        {
            p.startLifetime = 0.5f;
            p.emission.rateOverTime = 20;
        });
        // At 0.4 s no particle has reached its 0.5 s life. After the stop, 0.1 s more still leaves
        // them all alive and adds none, while a further 0.5 s outlasts every one.
        Run(0.4f);
        var live = ps.particleCount;
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Run(0.1f);
        Assert.Equal(live, ps.particleCount);
        Assert.True(ps.IsAlive());
        Run(0.5f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());

        ps.Play();
        Run(0.4f);
        // The count is read with no frame in between, so clearing must happen within the call.
        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_after_its_last_particle()
    {
        var ps = Make(p =>
        {
            p.looping = false;
            p.duration = 0.2f;
            p.startLifetime = 0.3f;
            p.emission.rateOverTime = 0;
        });
        ps.SetOneBurst(4);
        // At 0.1 s the 0.2 s duration is still running. By 0.5 s both it and the 0.3 s life of the
        // burst are over, and the system must have stopped without a call to Stop.
        Run(0.1f);
        Assert.True(ps.IsPlaying);
        Run(0.4f);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Switching_off_clears_the_particles_and_switching_on_restarts_a_play_on_awake_system()
    {
        var ps = Make(p => p.emission.rateOverTime = 50);
        Run(0.5f);
        Assert.True(ps.particleCount > 0);
        // No frame runs between the switches and the checks, so clearing and restarting must
        // happen inside SetActive. The clock goes back to 0 instead of resuming at 0.5 s.
        ps.SceneObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsPlaying);
        ps.SceneObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0f, ps.time);
    }

    [Fact]
    public void Paused_and_unscaled_clocks_and_simulation_speed_govern_the_pace()
    {
        var scaled = Make(p => p.emission.rateOverTime = 10);
        var unscaled = Make(p =>
        {
            p.emission.rateOverTime = 10;
            p.updateMode = TimeMode.Unscaled;
        });
        var fast = Make(p =>
        {
            p.emission.rateOverTime = 10;
            p.updateMode = TimeMode.Unscaled;
            p.simulationSpeed = 2;
        });
        var paused = Make(p => p.emission.rateOverTime = 10);
        paused.Pause();
        // Stops scaled time only. Over one real second the scaled system makes nothing, the
        // unscaled one 10 × 1 = 10, and the one at double speed 10 × 2 = 20.
        Time.timeScale = 0;
        Run(1);
        Assert.Equal((0, 10, 20, 0), (scaled.particleCount, unscaled.particleCount, fast.particleCount, paused.particleCount));
    }

    [Fact]
    public void Local_particles_follow_the_system_and_world_particles_stay_behind()
    {
        void Setup(ParticleSystem p)
        {
            // Without speed or shape a particle is born exactly at the system's origin, so its
            // position shows only which space it lives in.
            p.startSpeed = 0;
            p.shape.enabled = false;
            p.emission.rateOverTime = 0;
        }
        var local = Make(Setup);
        var world = Make(p =>
        {
            Setup(p);
            p.simulationSpace = SimulationSpace.World;
        });
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = new Vector3(3, 0, 0);
        world.Transform.Position = new Vector3(3, 0, 0);
        // The systems moved after emitting and no frame has run, so the local position must be
        // worked out from the current transform when it is read.
        Assert.Equal(new Vector3(3, 0, 0), local.GetParticlePosition(0));
        Assert.Equal(Vector3.Zero, world.GetParticlePosition(0));
    }

    [Fact]
    public void Drawing_writes_one_tinted_quad_per_particle_in_one_command()
    {
        var ps = Make(p =>
        {
            p.startSpeed = 0;
            p.startSize = 2;
            p.shape.enabled = false;
            p.emission.rateOverTime = 0;
            p.startColor = new ParticleColor(new Color(1, 0, 0, 1));
            p.colorOverLifetime.enabled = true;
            // The gradient starts at white, so a particle of age zero keeps its full red start
            // colour; the fade would only show later.
            p.colorOverLifetime.gradient = new Gradient(Color.white, new Color(1, 1, 1, 0));
        });
        ps.Transform.Position = new Vector3(1, 1, -2);
        ps.Emit(3);
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 100, 100));
        ps.Draw(list);
        Assert.Single(list.Passes[0].commands);
        // Three particles take 3 × 4 = 12 vertices and 3 × 6 = 18 indices. Size 2 reaches 1 unit
        // each way from the centre (1, 1), which puts the opposite corners at (0, 0) and (2, 2).
        Assert.Equal(12, list.Vertices.Length);
        Assert.Equal(18, list.Indices.Length);
        Assert.Equal(new Vector3(0, 0, -2), list.Vertices[0].position);
        Assert.Equal(new Vector3(2, 2, -2), list.Vertices[2].position);
        Assert.Equal(new Color(1, 0, 0, 1).ToRgba32(), list.Vertices[0].color);
        Assert.Equal(-2f, list.Passes[0].commands[0].depth);
    }

    [Fact]
    public void A_trail_streaks_back_along_the_flight_and_fades_to_its_tail_under_each_particle()
    {
        var ps = Make(p =>
        {
            p.startSpeed = 0;
            p.startSize = 2;
            p.shape.enabled = false;
            p.emission.rateOverTime = 0;
            p.simulationSpace = SimulationSpace.World;
            p.startColor = new ParticleColor(Color.white);
            p.velocityOverLifetime.enabled = true;
            p.velocityOverLifetime.space = SimulationSpace.World;
            p.velocityOverLifetime.x = 10;
            p.trails.enabled = true;
            p.trails.lifetime = 0.05f;
            p.trails.widthMultiplier = 0.5f;
            p.trails.colorOverLifetime = new ParticleColor(Color.red);
        });
        ps.Emit(2);
        // Flies for 0.1 s, twice the trail's 0.05 s, so the streak has its full length of 10 ×
        // 0.05 = 0.5.
        ps.Step(0.1f);
        var list = new DrawList();
        list.BeginPass(Matrix4x4.Identity, 0, new Rect(0, 0, 100, 100));
        ps.Draw(list);
        Assert.Single(list.Passes[0].commands);
        // Each of the two particles draws a streak and its own quad: 2 × 2 × 4 = 16 vertices and 2
        // × 2 × 6 = 24 indices.
        Assert.Equal(16, list.Vertices.Length);
        Assert.Equal(24, list.Indices.Length);
        var head = ps.GetParticlePosition(0);
        // The streak comes first so the particle's own quad covers its head.
        Assert.Equal(head.X - 0.5f, list.Vertices[0].position.X, 4);
        // Vertex 0 is at the tail, where the red has faded to zero alpha, and vertex 2 is at the
        // head, fully opaque. The streak is 2 × 0.5 = 1 wide, hence half a unit above the centre.
        // Vertex 4 opens the particle's own quad, which stays white.
        Assert.Equal(new Color(1, 0, 0, 0).ToRgba32(), list.Vertices[0].color);
        Assert.Equal(new Color(1, 0, 0, 1).ToRgba32(), list.Vertices[2].color);
        Assert.Equal(head.Y + 0.5f, list.Vertices[2].position.Y, 4);
        Assert.Equal(Color.white.ToRgba32(), list.Vertices[4].color);
    }

    [Fact]
    public void Copies_of_a_template_run_on_their_own_and_a_short_manual_step_still_counts()
    {
        var template = Make(
            p =>
            {
                p.emission.rateOverTime = 0;
                p.playOnAwake = false;
            },
            spawn: false
        );
        var a = SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var b = SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        // Changes a nested settings object on one copy; the other must keep its 1, so the copies
        // may not share that object.
        a.emission.rateOverTimeMultiplier = 0;
        Assert.Equal(1f, b.emission.rateOverTimeMultiplier);
        a.Emit(5);
        Assert.Equal((5, 0), (a.particleCount, b.particleCount));

        b.startLifetime = 0.01f;
        b.Emit(1);
        // Both steps are shorter than a frame and must still add up: 0.005 s leaves the particle
        // alive, and 0.011 s in total passes its life of 0.01 s.
        b.Simulate(0.005f, restart: false);
        Assert.Equal(1, b.particleCount);
        b.Simulate(0.006f, restart: false);
        Assert.Equal(0, b.particleCount);
    }

    [Fact]
    public void Shapes_place_and_aim_particles_where_they_say()
    {
        // Emits as many particles as the limit allows, with no frame run, so positions read
        // straight afterwards are the birth places. Raising the emitted number needs a higher
        // limit as well.
        ParticleSystem Shaped(ParticleShapeType type, float radius, float angle, float thickness)
        {
            var ps = Make(p =>
            {
                p.playOnAwake = false;
                p.startSpeed = 1;
                p.maxParticles = 200;
                p.shape.type = type;
                p.shape.radius = radius;
                p.shape.angle = angle;
                p.shape.radiusThickness = thickness;
            });
            ps.Emit(200);
            return ps;
        }

        // Zero thickness confines births to the rim, so each lies exactly one radius from the
        // centre.
        var rim = Shaped(ParticleShapeType.Circle, 1, 0, 0);
        for (var i = 0; i < 200; i++)
            Assert.Equal(1f, rim.GetParticlePosition(i).Length(), 4);

        var edge = Shaped(ParticleShapeType.Edge, 2, 0, 1);
        // With radius 0 every particle starts at the apex, so after one second at speed 1 its
        // position is its direction, and the angle can be read from it.
        var cone = Shaped(ParticleShapeType.Cone, 0, 30, 1);
        var point = Shaped(ParticleShapeType.Point, 0, 0, 1);
        for (var i = 0; i < 200; i++)
            Assert.True(edge.GetParticlePosition(i).Y == 0 && MathF.Abs(edge.GetParticlePosition(i).X) <= 2);
        edge.Step(1);
        cone.Step(1);
        point.Step(1);
        // An even spray sends about 100 of the 200 below zero; the wide range checked at the end
        // leaves room for chance.
        var below = 0;
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(1f, edge.GetParticlePosition(i).Y, 4);
            var c = cone.GetParticlePosition(i);
            // Measures the angle away from straight up, hence X before Y, and allows a little for
            // rounding at the 30 degree limit.
            Assert.True(MathF.Atan2(MathF.Abs(c.X), c.Y) <= 30 * Angles.Deg2Rad + 1e-4f, $"cone particle at {c}");
            Assert.Equal(1f, point.GetParticlePosition(i).Length(), 4);
            if (point.GetParticlePosition(i).Y < 0)
                below++;
        }
        // A point sprays every way, not only upward.
        Assert.InRange(below, 50, 150);
    }
}
