/*
 * Steps animators frame by frame through EngineHost.RunFrame and checks their states, parameters,
 * clip values, events and callbacks. Most tests take the small Door machine, or a controller made
 * for the case, and put it on an object with Spawn. Parameters set between frames are acted on in
 * the next one, so each test sets, runs a frame and then asserts. The order of callbacks is read
 * from the shared LogBehaviour.log.
 */
namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Engine state and the log are static, so each test starts by resetting both; a leftover
    /// object would otherwise step along with the test's own.
    /// </summary>
    public AnimatorTests()
    {
        EngineHost.ResetAll();
        // Set after the reset, which could undo it. With it on, an exception inside a component's
        // callback fails the test instead of only being logged.
        Log.ThrowOnHookFailure = true;
        LogBehaviour.log.Clear();
    }

    /// <summary>
    /// The controller is assigned before the object is spawned, so the animator has its states and
    /// default parameters from its first frame.
    /// </summary>
    static (SceneObject obj, Animator animator, Gauge gauge) Spawn(AnimatorController controller)
    {
        var obj = new SceneObject("door");
        var gauge = obj.AddComponent<Gauge>();
        var animator = obj.AddComponent<Animator>();
        animator.controller = controller;
        obj.Spawn();
        return (obj, animator, gauge);
    }

    /// <summary>Closed, Open on trigger "Open", Shut from Open on trigger "Close"; a bool "Lit" that nothing tests.</summary>
    static AnimatorController Door() =>
        new()
        {
            parameters =
            {
                new AnimatorParameter { name = "Open", type = AnimatorParameterType.Trigger },
                new AnimatorParameter { name = "Close", type = AnimatorParameterType.Trigger },
                new AnimatorParameter
                {
                    name = "Lit",
                    type = AnimatorParameterType.Bool,
                    defaultBool = true,
                },
                new AnimatorParameter { name = "Level", type = AnimatorParameterType.Int },
            },
            states =
            {
                Clips.State("Closed", null, Clips.On("Open", "Open")),
                Clips.State("Open", null, Clips.On("Shut", "Close")),
                Clips.State("Shut"),
            },
        };

    [Fact]
    public void A_trigger_moves_the_machine_once_and_is_used_up()
    {
        var (_, animator, _) = Spawn(Door());
        // The first frame enters the default state, the first in the list, which is where "enter
        // Closed" in the log comes from.
        EngineHost.RunFrame(0.1f);
        Assert.True(animator.IsInState("Closed"));

        animator.SetTrigger("Open");
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Open", animator.CurrentStateName);
        // GetBool on a trigger tells whether it is still waiting; the transition has used it up.
        Assert.False(animator.GetBool("Open"));
        Assert.Equal(new[] { "enter Closed", "exit Closed", "enter Open" }, LogBehaviour.log);
    }

    [Fact]
    public void A_trigger_no_transition_tests_yet_waits_until_one_does_and_reset_clears_it()
    {
        var (_, animator, _) = Spawn(Door());
        // Only the state Open tests "Close", so the trigger stays set for as long as the machine
        // stands in Closed.
        animator.SetTrigger("Close");
        EngineHost.RunFrame(0.1f);
        EngineHost.RunFrame(0.1f);
        Assert.True(animator.GetBool("Close"));

        animator.SetTrigger("Open");
        // One transition a frame: this one reaches Open although "Close" is already waiting, and
        // the next goes on to Shut.
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Open", animator.CurrentStateName);
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Shut", animator.CurrentStateName);

        // A second door in the same world; the frame below steps both, but only this one is
        // checked.
        var (_, other, _) = Spawn(Door());
        other.SetTrigger("Open");
        other.ResetTrigger("Open");
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Closed", other.CurrentStateName);
    }

    /// <summary>
    /// Sets every kind of value away from its default first, so that each must come back: the bool
    /// to true, the number to 0, the state to Closed.
    /// </summary>
    [Fact]
    public void Deactivation_returns_to_the_default_state_and_parameters_without_exit_callbacks()
    {
        var (obj, animator, _) = Spawn(Door());
        animator.SetTrigger("Open");
        animator.SetBool("Lit", false);
        animator.SetInteger("Level", 3);
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Open", animator.CurrentStateName);
        LogBehaviour.log.Clear();

        // The reset happens within this call; no frame runs before the checks.
        obj.SetActive(false);
        Assert.Empty(LogBehaviour.log);
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.True(animator.GetBool("Lit"));
        Assert.Equal(0, animator.GetInteger("Level"));

        // A parameter set straight after activation holds into the first step.
        obj.SetActive(true);
        animator.SetTrigger("Open");
        EngineHost.RunFrame(0.1f);
        // The default state is entered afresh after activation, and the trigger set before that
        // first step still moves the machine on within the same frame.
        Assert.Equal(new[] { "enter Closed", "exit Closed", "enter Open" }, LogBehaviour.log);
    }

    [Fact]
    public void A_callback_that_switches_its_own_object_off_ends_the_step_cleanly()
    {
        var controller = Door();
        // Index 1 is Open in Door, so the object goes inactive in the middle of the transition
        // into it.
        controller.states[1].behaviours.Add(new SwitchOffOnEnter());
        var (obj, animator, _) = Spawn(controller);
        animator.SetTrigger("Open");
        EngineHost.RunFrame(0.1f);
        Assert.False(obj.ActiveInHierarchy);
        // Deactivation has put the machine back to its default, and the step that was under way
        // must not write Open over it.
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.DoesNotContain("exit Open", LogBehaviour.log);
    }

    /// <summary>
    /// Stands for game code that hides its own object from within a state callback.
    /// </summary>
    sealed class SwitchOffOnEnter : StateBehaviour
    {
        public override void OnStateEnter(Animator animator) => animator.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The lengths make 25, 8 and 1 frames. The last covers two whole passes and a half at once, so
    /// events that were jumped over must be caught up.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(2.5f)]
    public void Looping_clip_events_fire_once_per_pass_whatever_the_frame_length(float frame)
    {
        var clip = Clips.Progress(1, true, (0, "Ping"), (0.25f, "Mark"));
        var controller = new AnimatorController { states = { Clips.State("Spin", clip) } };
        var (_, _, gauge) = Spawn(controller);
        // Raised so that the frame of 2.5 seconds is not cut down to the usual limit.
        Time.maximumDeltaTime = 10;
        // 2.5 / 0.3 is 8.33, rounded to 8 frames or 2.4 seconds: still past the last event at 2.25
        // and short of a fourth pass at 3.
        var steps = (int)MathF.Round(2.5f / frame);
        for (var i = 0; i < steps; i++)
            EngineHost.RunFrame(frame);
        // Passes at 0, 1 and 2 for Ping; at 0.25, 1.25 and 2.25 for Mark.
        Assert.Equal(3, gauge.calls.Count(c => c == "ping"));
        // The number is the event time in hundredths, as Clips.Progress sets it.
        Assert.Equal(3, gauge.calls.Count(c => c == "mark 25"));
    }

    /// <summary>
    /// The event sits at the very end of the clip, in the same frame that leaves the state, and
    /// must still fire once.
    /// </summary>
    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_finish()
    {
        var clip = Clips.Progress(0.5f, false, (0.5f, "Ping"));
        var controller = new AnimatorController
        {
            states =
            {
                Clips.State(
                    "Show",
                    clip,
                    new AnimatorTransition
                    {
                        to = "Idle",
                        hasExitTime = true,
                        exitTime = 1,
                    }
                ),
                Clips.State("Idle"),
            },
        };
        var (_, animator, gauge) = Spawn(controller);
        for (var i = 0; i < 4; i++)
            EngineHost.RunFrame(0.1f);
        Assert.Equal("Show", animator.CurrentStateName);
        // Four frames make 0.4 of the clip's 0.5 seconds, hence 0.8; the fifth reaches the end and
        // takes the transition.
        Assert.Equal(0.8f, gauge.progress, 4);
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(new[] { "ping" }, gauge.calls);
    }

    /// <summary>
    /// Constant clips of 0 and 1 make the blended value equal to the weight of the incoming state.
    /// </summary>
    [Fact]
    public void A_crossfade_blends_both_clips_and_leaves_the_source_when_it_ends()
    {
        var low = new AnimationClip { length = 1, loop = true };
        low.tracks.Add(
            new ClipTrack
            {
                component = nameof(Gauge),
                member = nameof(Gauge.progress),
                curves = { Curve.Constant(0) },
            }
        );
        var high = new AnimationClip { length = 1, loop = true };
        high.tracks.Add(
            new ClipTrack
            {
                component = nameof(Gauge),
                member = nameof(Gauge.progress),
                curves = { Curve.Constant(1) },
            }
        );
        var controller = Door();
        controller.states[0].clip = low;
        controller.states[1].clip = high;
        // The first transition of Closed leads to Open; a duration above zero turns it from a jump
        // into a fade.
        controller.states[0].transitions[0].duration = 0.4f;
        var (_, animator, gauge) = Spawn(controller);
        EngineHost.RunFrame(0.1f);
        animator.SetTrigger("Open");
        EngineHost.RunFrame(0.1f); // the fade starts
        EngineHost.RunFrame(0.2f);
        Assert.True(animator.IsInTransition);
        // The frame that starts the fade adds nothing to it, so 0.2 of 0.4 seconds have passed and
        // the weight is one half.
        Assert.Equal(0.5f, gauge.progress, 4);
        Assert.DoesNotContain("exit Closed", LogBehaviour.log);
        EngineHost.RunFrame(0.2f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal(1f, gauge.progress);
        // With a fade the new state is entered before the old one is left; without one the exit
        // comes first.
        Assert.Equal(new[] { "enter Closed", "enter Open", "exit Closed" }, LogBehaviour.log);
    }

    /// <summary>
    /// Two objects play the same clip in the same frames and differ only in their update mode, so
    /// the stopped clock alone explains the different results.
    /// </summary>
    [Fact]
    public void An_unscaled_animator_plays_on_while_time_is_stopped()
    {
        var clip = Clips.Progress(1, false);
        var scaled = Spawn(new AnimatorController { states = { Clips.State("Run", clip) } });
        var unscaled = Spawn(new AnimatorController { states = { Clips.State("Run", clip) } });
        unscaled.animator.updateMode = TimeMode.Unscaled;
        Time.timeScale = 0;
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(0.1f);
        Assert.Equal(0f, scaled.gauge.progress);
        // Five frames of 0.1 seconds are half of the clip's one second.
        Assert.Equal(0.5f, unscaled.gauge.progress, 4);
    }

    /// <summary>
    /// Door has no transition from Closed to Shut, so only Play can bring the machine there, and
    /// the exit and enter callbacks must still run.
    /// </summary>
    [Fact]
    public void Play_jumps_to_a_state_through_its_callbacks()
    {
        var (_, animator, _) = Spawn(Door());
        EngineHost.RunFrame(0.1f);
        animator.Play("Shut");
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Shut", animator.CurrentStateName);
        Assert.Equal(new[] { "enter Closed", "exit Closed", "enter Shut" }, LogBehaviour.log);
    }

    [Fact]
    public void Setting_a_parameter_the_controller_lacks_is_an_error_naming_the_nearest()
    {
        var (_, animator, _) = Spawn(Door());
        animator.SetBool("Lt", true);
        // The failure is recorded and not thrown at the caller, and it offers "Lit" as the likely
        // meaning of "Lt".
        Assert.Contains(Log.Failures, f => f.Contains("\"Lt\"") && f.Contains("nearest is \"Lit\""));
    }

    [Fact]
    public void Any_state_transitions_leave_every_state_but_restart_their_own_only_when_allowed()
    {
        var controller = Door();
        // The condition is on a number, which a transition does not use up as it does a trigger,
        // so it stays true in every later frame.
        controller.anyStateTransitions.Add(Clips.On("Shut", "Level", ConditionMode.Equals, 2));
        var (_, animator, _) = Spawn(controller);
        animator.SetTrigger("Open");
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Open", animator.CurrentStateName);

        animator.SetInteger("Level", 2);
        EngineHost.RunFrame(0.1f);
        Assert.Equal("Shut", animator.CurrentStateName);
        LogBehaviour.log.Clear();
        EngineHost.RunFrame(0.1f);
        // Shut is already the target, and without leave to restart, the condition that still holds
        // must do nothing.
        Assert.Empty(LogBehaviour.log);

        // Changed on the controller while the animator runs, and obeyed in the next frame.
        controller.anyStateTransitions[0].canTransitionToSelf = true;
        EngineHost.RunFrame(0.1f);
        Assert.Equal(new[] { "exit Shut", "enter Shut" }, LogBehaviour.log);
    }
}
