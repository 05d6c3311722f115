/*
 * Checks when the engine runs component hooks and routines as objects are copied, switched,
 * reparented and destroyed. Probe components write their hook calls into one list, so a test can
 * compare the exact order, while updates are only counted. Make returns an object that is not yet
 * in the scene; Instantiate or Spawn brings it to life, and RunFrame then triggers starts,
 * updates, routine steps and pending destruction.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Scene;

public class LifecycleTests : IDisposable
{
    readonly List<string> log = new();

    public LifecycleTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
        Probe.Sink = log;
    }

    /// <summary>
    /// Cuts the static link so that a probe still alive after the test no longer writes into its
    /// list.
    /// </summary>
    public void Dispose() => Probe.Sink = null;

    sealed class Probe : Component
    {
        /// <summary>
        /// Static, so that copies made by Instantiate report to the same list without being handed
        /// it.
        /// </summary>
        public static List<string>? Sink;
        public string tag = "";

        [NonSerialized]
        public int updates;

        protected internal override void OnCreate() => Sink?.Add(tag + ":create");

        protected internal override void OnEnable() => Sink?.Add(tag + ":enable");

        protected internal override void OnDisable() => Sink?.Add(tag + ":disable");

        protected internal override void OnStart() => Sink?.Add(tag + ":start");

        protected internal override void Update() => updates++;

        protected internal override void OnDestroy() => Sink?.Add(tag + ":destroy");
    }

    /// <summary>
    /// The object is not spawned, so no hook has run yet and the tag is in place before the first
    /// entry is written.
    /// </summary>
    static (SceneObject obj, Probe probe) Make(string tag, bool active = true)
    {
        var o = new SceneObject(tag);
        o.SetActive(active);
        var p = o.AddComponent<Probe>();
        p.tag = tag;
        return (o, p);
    }

    [Fact]
    public void Creation_runs_inside_the_copy_and_start_waits_for_the_next_frame()
    {
        var (template, _) = Make("a");
        var copy = SceneObject.Instantiate(template);
        // One create and one enable appear although two objects exist: the template, never
        // spawned, stays silent.
        Assert.Equal(new[] { "a:create", "a:enable" }, log);
        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal(0, probe.updates);
        EngineHost.RunFrame(0.016f);
        Assert.Equal(new[] { "a:create", "a:enable", "a:start" }, log);
        Assert.Equal(1, probe.updates);
    }

    [Fact]
    public void An_inactive_copy_is_created_at_its_first_activation_and_never_started_while_inactive()
    {
        var (template, _) = Make("b", active: false);
        var copy = SceneObject.Instantiate(template);
        EngineHost.RunFrame(0.016f);
        Assert.Empty(log);
        copy.SetActive(true);
        Assert.Equal(new[] { "b:create", "b:enable" }, log);
        // Switching off and on before any frame repeats disable and enable, but creation is not
        // repeated and the start still comes just once, in the next frame.
        copy.SetActive(false);
        copy.SetActive(true);
        EngineHost.RunFrame(0.016f);
        Assert.Equal(new[] { "b:create", "b:enable", "b:disable", "b:enable", "b:start" }, log);
    }

    [Fact]
    public void A_component_added_while_its_object_is_switched_off_is_created_when_it_comes_back_and_destroyed_with_it()
    {
        var (obj, _) = Make("first");
        obj.Spawn();
        obj.SetActive(false);
        // Added to a spawned object that is off, so its creation waits for the switch back on,
        // which leaves time to set the tag.
        var late = obj.AddComponent<Probe>();
        late.tag = "late";
        log.Clear();
        obj.SetActive(true);
        Assert.Equal(new[] { "first:enable", "late:create", "late:enable" }, log);
        SceneObject.Destroy(obj);
        EngineHost.RunFrame(0.016f);
        Assert.Contains("late:destroy", log);
    }

    sealed class Rescuer : Component
    {
        public SceneObject? child;

        /// <summary>
        /// Moves the child to the top level while its parent is being destroyed; this must count
        /// before the children are torn down.
        /// </summary>
        protected internal override void OnDestroy() => child?.Transform.SetParent(null);
    }

    [Fact]
    public void A_destruction_hook_can_rescue_a_child_which_then_lives_on()
    {
        var parent = new SceneObject("parent");
        var rescuer = parent.AddComponent<Rescuer>();
        parent.Spawn();
        var (child, probe) = Make("child");
        child.Spawn(parent.Transform);
        rescuer.child = child;
        SceneObject.Destroy(parent);
        EngineHost.RunFrame(0.016f);
        Assert.False(parent.Exists());
        Assert.True(child.Exists());
        Assert.True(child.ActiveInHierarchy);
        // Taken after the destruction, so the one extra update proves that the child still gets
        // its turn in the frame loop.
        var updates = probe.updates;
        EngineHost.RunFrame(0.016f);
        Assert.Equal(updates + 1, probe.updates);
        Assert.DoesNotContain("child:destroy", log);
    }

    [Fact]
    public void A_destroyed_object_still_exists_until_the_end_of_the_frame_and_stays_readable()
    {
        var (template, _) = Make("c");
        var copy = SceneObject.Instantiate(template);
        var probe = copy.GetComponent<Probe>()!;
        // Destroy only schedules the removal, so the component still exists until the frame has
        // run.
        SceneObject.Destroy(copy);
        Assert.True(probe.Exists());
        EngineHost.RunFrame(0.016f);
        Assert.False(probe.Exists());
        Assert.False(copy.Exists());
        Assert.Equal("c", probe.tag);
        // A destroyed component must still work as a dictionary key, so its hash and equality may
        // not depend on being alive.
        var keyed = new Dictionary<Component, int> { [probe] = 1 };
        Assert.Equal(1, keyed[probe]);
        Assert.Contains("c:destroy", log);
    }

    [Fact]
    public void Delayed_destruction_waits_scaled_seconds()
    {
        var (template, _) = Make("d");
        var copy = SceneObject.Instantiate(template);
        SceneObject.Destroy(copy, 0.5f);
        // The hundred frames pass 10 real seconds but no scaled time, so the 0.5 s delay does not
        // advance. Six frames at normal scale then make 0.6 s, enough to pass it.
        Time.timeScale = 0;
        for (var i = 0; i < 100; i++)
            EngineHost.RunFrame(0.1f);
        Assert.True(copy.Exists());
        Time.timeScale = 1;
        for (var i = 0; i < 6; i++)
            EngineHost.RunFrame(0.1f);
        Assert.False(copy.Exists());
    }

    sealed class Looper : Component
    {
        public int steps;

        public IEnumerator Run()
        {
            steps++;
            yield return null;
            steps++;
            yield return Wait.UnscaledSeconds(1);
            steps++;
        }
    }

    [Fact]
    public void Routines_run_their_first_step_at_once_and_die_with_deactivation()
    {
        var o = new SceneObject("r").Spawn();
        var l = o.AddComponent<Looper>();
        var r = l.StartRoutine(l.Run());
        Assert.Equal(1, l.steps);
        // A plain yield still resumes in the next frame with scaled time stopped.
        Time.timeScale = 0;
        EngineHost.RunFrame(0.1f);
        Assert.Equal(2, l.steps);
        o.SetActive(false);
        o.SetActive(true);
        // Two unscaled seconds pass, more than the 1 s wait, so a routine that had survived the
        // switch would have taken its third step.
        for (var i = 0; i < 20; i++)
            EngineHost.RunFrame(0.1f);
        Assert.Equal(2, l.steps);
        Assert.False(r.IsRunning);
    }

    sealed class Walker : Component
    {
        public readonly List<string> steps = new();

        IEnumerator Listing()
        {
            steps.Add("list 1");
            yield return null;
            steps.Add("list 2");
        }

        public IEnumerator Build()
        {
            steps.Add("build 1");
            // Yielding another enumerator runs it as a nested routine: its first step follows
            // within the same StartRoutine call, and the outer one goes on only when it has
            // finished.
            yield return Listing();
            steps.Add("build 2");
        }

        public IEnumerator SwitchOwnObjectOff()
        {
            steps.Add("before");
            // Switching the object off ends the routine but cannot interrupt running code, so the
            // lines up to the next yield still execute and what follows it does not.
            SceneObject.SetActive(false);
            steps.Add("after");
            yield return null;
            steps.Add("never");
        }
    }

    [Theory]
    [InlineData("own object switched off", "build 1, list 1")]
    [InlineData("parent switched off", "build 1, list 1")]
    [InlineData("stopped inside its nested listing", "build 1, list 1")]
    [InlineData("started on a switched-off object", "")]
    [InlineData("switching its own object off", "before, after")]
    [InlineData("left alone", "build 1, list 1, list 2, build 2")]
    public void A_routine_ends_for_good_with_its_object_or_when_stopped_nested_steps_and_all(string how, string steps)
    {
        var parent = new SceneObject("parent").Spawn();
        var o = new SceneObject("walker");
        o.Spawn(parent.Transform);
        var w = o.AddComponent<Walker>();
        if (how == "started on a switched-off object")
            o.SetActive(false);
        // On a switched-off object not even the first step runs, and the returned handle must
        // report that it is not running.
        var r = w.StartRoutine(how == "switching its own object off" ? w.SwitchOwnObjectOff() : w.Build());
        switch (how)
        {
            case "own object switched off":
                o.SetActive(false);
                break;
            case "parent switched off":
                parent.SetActive(false);
                break;
            case "stopped inside its nested listing":
                w.StopRoutine(r);
                break;
        }
        // Both objects are switched on again before the frames run, so a routine that was merely
        // suspended would resume and add steps.
        parent.SetActive(true);
        o.SetActive(true);
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(0.1f);
        Assert.Equal(steps, string.Join(", ", w.steps));
        Assert.False(r.IsRunning);
    }

    sealed class Clicker : Component
    {
        public SceneObject? wakes;

        protected internal override void Update()
        {
            // Stands for the game's touch walk, which runs in an update and may switch a window on.
            if (wakes is { ActiveSelf: false })
            {
                wakes.SetActive(true);
                // Written after SetActive returns, so its place in the list shows that create and
                // enable ran inside that call.
                Probe.Sink?.Add("switched on");
            }
        }
    }

    [Fact]
    public void An_object_switched_on_during_an_update_wakes_there_but_starts_only_before_its_own_first_update()
    {
        var (late, probe) = Make("late", active: false);
        late.Spawn();
        var clicker = new SceneObject("clicker").AddComponent<Clicker>();
        clicker.wakes = late;
        clicker.SceneObject.Spawn();
        EngineHost.RunFrame(0.016f);
        Assert.Equal(new[] { "late:create", "late:enable", "switched on" }, log);
        // Waking in the middle of a frame earns no update in it; start and the first update come
        // together in the next one.
        Assert.Equal(0, probe.updates);
        EngineHost.RunFrame(0.016f);
        Assert.Equal(new[] { "late:create", "late:enable", "switched on", "late:start" }, log);
        Assert.Equal(1, probe.updates);
    }

    [Fact]
    public void Copies_remap_inner_references_and_share_outer_ones()
    {
        var outside = new SceneObject("outside").Spawn();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var holder = root.AddComponent<Holder>();
        holder.inner = child.AddComponent<Probe>();
        holder.outer = outside;
        holder.node = new Node { value = 3 };
        // The node refers to itself and is in the list as well. The copy must hold one new node in
        // all three places, so the copier has to remember what it has already copied, or the cycle
        // would never end.
        holder.node.self = holder.node;
        holder.list = new List<Node> { holder.node };
        var copy = SceneObject.Instantiate(root);
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder.inner, h.inner);
        // The reference to a component inside the copied tree must lead to the copy's own child,
        // while the one to an object outside it stays the same.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, h.inner!.SceneObject);
        Assert.Same(outside, h.outer);
        Assert.NotSame(holder.node, h.node);
        Assert.Same(h.node, h.node!.self);
        Assert.Same(h.node, h.list![0]);
        // Also fails on null, so the copy needs a list of its own even in this non-public field.
        Assert.Empty(h.scratch);
    }

    sealed class Holder : Component
    {
        public Probe? inner;
        public SceneObject? outer;
        public Node? node;
        public List<Node>? list;
        internal List<int> scratch = new();
    }

    sealed class Node
    {
        public int value;
        public Node? self;
    }
}
