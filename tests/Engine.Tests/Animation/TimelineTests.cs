/*
 * Checks how TimelineRunner moves through a Timeline: evaluating at a set time, playing, pausing,
 * stopping, looping, rebinding and starting on activation. Strip builds the two-second timeline
 * that most tests use, and Spawn puts a runner, a Gauge and a "flash" child on one object. Tests
 * then either set the time and call Evaluate, or call Play and let EngineHost.RunFrame move the
 * clock, and read the outcome from the gauge, the child's active state and the runner's events.
 */
namespace Engine.Tests.Animation;

public class TimelineTests
{
    public TimelineTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>Two seconds: progress 0 to 1 over the first second, a child "flash" on from 0.5 to 1.5, a signal "Ping" at 1.</summary>
    static Timeline Strip() =>
        new()
        {
            duration = 2,
            tracks =
            {
                new AnimationTrack
                {
                    // SetBinding finds the track by this name. With no binding set, the track
                    // drives the Gauge on the runner's own object.
                    name = "bar",
                    clips =
                    {
                        new TimelineClip { clip = Clips.Progress(1, false), start = 0 },
                    },
                },
                new ActivationTrack
                {
                    name = "flash",
                    spans =
                    {
                        new ActiveSpan { start = 0.5f, duration = 1 },
                    },
                },
                new SignalTrack
                {
                    name = "cues",
                    signals =
                    {
                        new ClipEvent { time = 1, function = "Ping" },
                    },
                },
            },
        };

    /// <summary>
    /// The child's name matches the activation track's, which is how the track reaches it. The
    /// timeline and playOnAwake are set before obj.Spawn, because a runner that plays on awake
    /// starts during that call.
    /// </summary>
    static (TimelineRunner player, Gauge gauge, SceneObject flash) Spawn(Timeline timeline, bool playOnAwake = false)
    {
        var obj = new SceneObject("strip");
        var gauge = obj.AddComponent<Gauge>();
        var flash = new SceneObject("flash");
        flash.Transform.SetParent(obj.Transform);
        var player = obj.AddComponent<TimelineRunner>();
        player.timeline = timeline;
        player.playOnAwake = playOnAwake;
        obj.Spawn();
        return (player, gauge, flash);
    }

    [Fact]
    public void Evaluating_at_a_set_time_shows_it_without_playing_or_firing_signals()
    {
        var (player, gauge, flash) = Spawn(Strip());
        // At 1.25 the one-second clip has ended and holds its last value 1, the flash span 0.5 to
        // 1.5 is open, and the signal at 1 has been passed without firing.
        player.time = 1.25f;
        player.Evaluate();
        Assert.Equal(1f, gauge.progress);
        Assert.True(flash.ActiveSelf);
        Assert.Empty(gauge.calls);
        Assert.False(player.IsPlaying);
        Assert.Equal(2f, player.duration);

        // Moving the time backwards must undo what the later time showed, so the state depends on
        // the time alone.
        player.time = 0.25f;
        player.Evaluate();
        Assert.Equal(0.25f, gauge.progress, 4);
        Assert.False(flash.ActiveSelf);
        // A frame passes while the runner is not playing, so the evaluated pose must stay as it
        // is.
        EngineHost.RunFrame(0.5f);
        Assert.Equal(0.25f, gauge.progress, 4);
    }

    [Fact]
    public void Playing_through_fires_each_signal_once_then_stops_and_rewinds_at_the_end()
    {
        var (player, gauge, flash) = Spawn(Strip());
        var stops = 0;
        var ends = 0;
        player.stopped += _ => stops++;
        player.finished += _ => ends++;
        player.Play();
        // Seven frames of 0.25 s reach 1.75, past the signal at 1 and the end of the flash span at
        // 1.5 but still short of the end.
        for (var i = 0; i < 7; i++)
            EngineHost.RunFrame(0.25f);
        Assert.True(player.IsPlaying);
        Assert.Equal(1.75f, player.time, 4);
        Assert.False(flash.ActiveSelf);
        Assert.Equal(new[] { "ping" }, gauge.calls);

        // The eighth frame lands on the duration of 2, where the runner stops, rewinds and raises
        // both events once. The signal must not fire again because of the rewind.
        EngineHost.RunFrame(0.25f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player.time);
        Assert.Equal((1, 1), (stops, ends));
        Assert.Equal(new[] { "ping" }, gauge.calls);
    }

    [Fact]
    public void Stop_rewinds_and_a_paused_player_stands_still()
    {
        var (player, gauge, _) = Spawn(Strip());
        player.Play();
        EngineHost.RunFrame(0.25f);
        player.Pause();
        EngineHost.RunFrame(0.25f);
        Assert.Equal(0.25f, player.time, 4);
        // Play after Pause goes on from 0.25, so one more frame gives 0.5. After Stop, further
        // down, it starts again from 0.
        player.Play();
        EngineHost.RunFrame(0.25f);
        Assert.Equal(0.5f, player.time, 4);
        player.Stop();
        Assert.Equal(0f, player.time);
        Assert.False(player.IsPlaying);
        player.Play();
        EngineHost.RunFrame(0.25f);
        Assert.Equal(0.25f, gauge.progress, 4);
    }

    [Fact]
    public void A_looping_timeline_fires_signals_on_every_pass_and_an_unscaled_one_runs_in_a_pause()
    {
        var (player, gauge, _) = Spawn(Strip());
        player.wrapMode = TimelineWrap.Loop;
        player.updateMode = TimeMode.Unscaled;
        // With the time scale at 0 the scaled clock stands still, so only the unscaled mode can
        // move this timeline.
        Time.timeScale = 0;
        player.Play();
        for (var i = 0; i < 24; i++)
            EngineHost.RunFrame(0.25f);
        // Six seconds: signal times 1, 3 and 5.
        Assert.Equal(3, gauge.calls.Count);
        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.time, 3);
    }

    [Fact]
    public void Rebinding_a_track_drives_another_object()
    {
        var (player, gauge, _) = Spawn(Strip());
        var other = new SceneObject("other");
        var otherGauge = other.AddComponent<Gauge>();
        other.Spawn();
        player.SetBinding("bar", other);
        // The graph is rebuilt after the binding is set, so the evaluation below runs on a graph
        // made with the new target.
        player.RebuildGraph();
        player.time = 0.5f;
        player.Evaluate();
        Assert.Equal(0.5f, otherGauge.progress, 4);
        // The first gauge stays at 0, which shows that a binding replaces the default target and
        // does not add a second one.
        Assert.Equal(0f, gauge.progress);
    }

    [Fact]
    public void Play_on_awake_starts_from_the_initial_time_at_each_activation()
    {
        var (player, gauge, _) = Spawn(Strip(), playOnAwake: true);
        Assert.True(player.IsPlaying);
        EngineHost.RunFrame(0.5f);
        // Half a second has played by now, so progress has left 0. Deactivating stops the runner,
        // and activating it again must start from 0 and show that pose at once, without waiting
        // for a frame.
        player.SceneObject.SetActive(false);
        Assert.False(player.IsPlaying);
        player.SceneObject.SetActive(true);
        Assert.Equal(0f, player.time);
        Assert.True(player.IsPlaying);
        Assert.Equal(0f, gauge.progress);
    }

    [Theory]
    [InlineData(TimelineWrap.None, false)]
    [InlineData(TimelineWrap.Hold, true)]
    [InlineData(TimelineWrap.Loop, true)]
    public void An_empty_timeline_finishes_on_its_first_step(TimelineWrap wrap, bool stillPlaying)
    {
        var (player, _, _) = Spawn(new Timeline());
        player.wrapMode = wrap;
        var ends = 0;
        player.finished += _ => ends++;
        // Two frames follow although the first already ends a timeline with no length. The second
        // would raise the count if a holding or looping runner reported its end on every step.
        player.Play();
        EngineHost.RunFrame(0.1f);
        EngineHost.RunFrame(0.1f);
        Assert.Equal(1, ends);
        Assert.Equal(stillPlaying, player.IsPlaying);
        Assert.Equal(0f, player.time);
    }
}
