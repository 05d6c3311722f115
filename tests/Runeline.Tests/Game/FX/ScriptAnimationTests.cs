/*
 * Pins down the order in which scripted animation steps start, finish and call back. Step creates
 * an animation under a shared root and makes its start and finish events write to the log, while
 * Frame writes a mark and then runs one 0.1 s frame. A whole run can therefore be compared as one
 * list, where entries after a mark happened during that frame. Trees are normally reset once their
 * steps are in place, then driven by AutoPlay or, for the timeline, by direct AnimationUpdate
 * calls.
 */
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.FX;

public class ScriptAnimationTests
{
    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class per test.
    /// </summary>
    readonly List<string> log = new();
    readonly SceneObject root;

    public ScriptAnimationTests()
    {
        TestGame.Reset();
        root = new SceneObject("Entrance");
        root.Spawn();
        EngineHost.RunFrame(0.1f);
    }

    /// <summary>
    /// The listeners are attached before the step is returned, so whatever it fires from then on is
    /// logged under the given name.
    /// </summary>
    T Step<T>(string name)
        where T : ScriptAnimationBase, new()
    {
        var o = new SceneObject(name);
        o.Spawn(root.Transform);
        var s = o.AddComponent<T>();
        s.onStart.AddListener(() => log.Add(name + " start"));
        s.onFinished.AddListener(() => log.Add(name + " finished"));
        return s;
    }

    /// <summary>
    /// The mark goes in before the frame runs; swapping the two would shift every entry to the
    /// wrong side of its mark.
    /// </summary>
    void Frame(string mark)
    {
        log.Add(mark);
        EngineHost.RunFrame(0.1f);
    }

    [Fact]
    public void A_sequence_starts_each_step_in_the_frame_after_the_last_one_finished_and_calls_back_a_frame_later()
    {
        var seq = Step<SequenceScriptAnimation>("seq");
        var wait = Step<WaitScriptAnimation>("wait");
        wait.waitTime = 0.25f;
        var cue = Step<CueEventScriptAnimation>("cue");
        cue.onCue.AddListener(() => log.Add("cue's own"));
        seq.animationList.Add(wait);
        seq.animationList.Add(cue);
        seq.ResetAnimation();

        seq.AutoPlay(() => log.Add("done"));
        Frame("f1");
        Frame("f2");
        Frame("f3");
        Frame("f4");
        Frame("f5");
        // The two starts precede f1, so AutoPlay begins the first step within its own call. The
        // 0.25 s wait ends during f2, which fits that call counting as a first 0.1 s step: 0.1,
        // 0.2, 0.3. The cue, whose waitTime is left unset here, adds only its start; neither its
        // own event nor a finish is expected.
        Assert.Equal(new[] { "seq start", "wait start", "f1", "f2", "wait finished", "f3", "cue start", "seq finished", "f4", "done", "f5" }, log);
    }

    [Fact]
    public void Side_by_side_steps_finish_with_the_longest_and_only_the_group_fires_events()
    {
        var group = Step<SameTimeScriptAnimation>("group");
        var shortWait = Step<WaitScriptAnimation>("short");
        shortWait.waitTime = 0.1f;
        var longWait = Step<WaitScriptAnimation>("long");
        longWait.waitTime = 0.2f;
        group.AnimationList = new List<ScriptAnimationBase> { shortWait, longWait };
        group.ResetAnimation();

        group.AutoPlay(() => log.Add("done"));
        Frame("f1");
        Frame("f2");
        // The group ends in f1, when the 0.2 s wait is over, and the callback follows in f2. The
        // children have logging listeners too, so their absence from the list proves they stay
        // silent.
        Assert.Equal(new[] { "group start", "f1", "group finished", "f2", "done" }, log);
        Assert.False(shortWait.isStart);
    }

    [Fact]
    public void A_timeline_step_scrubs_to_the_end_and_fires_each_emitter_once_but_never_one_at_zero()
    {
        var step = Step<TimelineScriptAnimation>("strip");
        step.timeline = step.SceneObject.AddComponent<TimelineRunner>();
        step.timeline.timeline = new Timeline { duration = 1 };
        foreach (var t in new[] { 0f, 0.5f, 1f })
        {
            var at = t;
            var e = new TimeEventEmitter { time = t };
            e.triggerEvent.AddListener(() => log.Add("at " + at));
            step.timeEvents.Add(e);
        }
        step.ResetAnimation();
        // Drops anything logged by the reset, so the list holds only what the updates fire.
        log.Clear();

        step.AnimationUpdate(0.4f);
        step.AnimationUpdate(0.4f);
        Assert.Equal(0.8f, step.timeline.time, 5);
        // The third update passes the end (1.2 of 1), firing the last emitter and the finish. The
        // fourth must add nothing.
        step.AnimationUpdate(0.4f);
        step.AnimationUpdate(0.4f);
        Assert.Equal(new[] { "strip start", "at 0.5", "at 1", "strip finished" }, log);
        Assert.False(step.timeline.IsPlaying);

        step.ResetAnimation();
        log.Clear();
        // One jump over the whole length must still fire each skipped emitter after zero, in time
        // order.
        step.AnimationUpdate(2f);
        Assert.Equal(new[] { "strip start", "at 0.5", "at 1", "strip finished" }, log);
    }

    [Fact]
    public void A_reset_sequence_plays_every_step_again_from_the_start()
    {
        var seq = Step<SequenceScriptAnimation>("seq");
        var wait = Step<WaitScriptAnimation>("wait");
        wait.waitTime = 0.1f;
        var cue = Step<CueEventScriptAnimation>("cue");
        cue.waitTime = 0.1f;
        var cues = 0;
        cue.onCue.AddListener(() => cues++);
        seq.animationList.AddRange(new ScriptAnimationBase[] { wait, cue });

        // The second round only passes if the reset rewinds the children as well as the sequence
        // itself.
        for (var round = 1; round <= 2; round++)
        {
            seq.ResetAnimation();
            var done = false;
            seq.AutoPlay(() => done = true);
            // The limit of six frames turns a sequence that never finishes into a failed assertion
            // instead of an endless loop.
            for (var i = 0; i < 6 && !done; i++)
                EngineHost.RunFrame(0.1f);
            Assert.True(done);
            Assert.Equal(round, cues);
        }
        Assert.Equal(2, log.Count(l => l == "wait finished"));
    }

    /// <summary>
    /// With no steps and no reset, the callback comes inside AutoPlay itself, and not even the
    /// sequence's own start event fires.
    /// </summary>
    [Fact]
    public void A_tree_finished_from_the_outset_calls_back_at_once_without_any_step()
    {
        var seq = Step<SequenceScriptAnimation>("empty");
        var done = false;
        seq.AutoPlay(() => done = true);
        Assert.True(done);
        Assert.Empty(log);
    }

    [Fact]
    public void An_entrance_switched_off_midway_never_calls_back()
    {
        var wait = Step<WaitScriptAnimation>("wait");
        wait.waitTime = 0.2f;
        var done = false;
        wait.AutoPlay(() => done = true);
        // Switching off the parent is enough to stop the wait. The three frames after it exceed
        // its 0.2 s, so a wait still running would have called back.
        root.SetActive(false);
        EngineHost.RunFrame(0.1f);
        EngineHost.RunFrame(0.1f);
        EngineHost.RunFrame(0.1f);
        Assert.False(done);
    }

    [Fact]
    public void Content_events_call_the_named_method_on_the_target_with_its_argument()
    {
        var counter = new SceneObject("Counter");
        var count = counter.AddComponent<CountObjController>();
        var pips = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var pip = new SceneObject("pip" + i);
            pip.Transform.SetParent(counter.Transform, false);
            pips.Add(pip);
        }
        count.countObjs.AddRange(pips);
        counter.Spawn();
        var list = new EventList();
        // The target is the scene object while the method belongs to a component on it, and the
        // text "2" has to arrive as the number SetCount takes.
        list.calls.Add(
            new EventCall
            {
                target = counter,
                method = "SetCount",
                argument = "2",
            }
        );
        list.Invoke();
        Assert.Equal(new[] { true, true, false }, pips.Select(p => p.ActiveSelf).ToArray());
    }
}
