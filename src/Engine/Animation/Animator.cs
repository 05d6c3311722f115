/*
 * Runs one state machine per object and writes what its clips sample into the object's members.
 * StepAll ticks the enabled animators, and each Step keeps a fixed order: a pending Play, the
 * first enter callback, clip time and events, transitions, the pose, then the update callbacks. At
 * most two states play at once, current and, during a crossfade, next. Tables fitted to the object
 * are built by EnsureBound, which the entry points call first and which starts over when the
 * controller changes. Callbacks may disable or reset the animator in mid-step, so callers compare
 * generation after them and stop if it moved.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a controller's state machine on its object: parameters that code sets, transitions that test
/// them, the current state's clip written into fields below the object (crossfading when a transition
/// has a duration), clip events, and state behaviours. Deactivation returns it to the default state and
/// parameters without exit callbacks; a parameter set right after activation holds.
/// </summary>
public sealed class Animator : Component, IClipPlayer
{
    /// <summary>
    /// May be swapped at any time: the next call that binds rebuilds the tables and returns to
    /// defaults. With null, setters do nothing and getters give false, 0 or "".
    /// </summary>
    public AnimatorController? controller;

    /// <summary>Scaled time stops in pauses; unscaled time plays on.</summary>
    public TimeMode updateMode = TimeMode.Scaled;

    internal static readonly FrameList<Animator> running = new(static a => a.frameSlot, static (a, s) => a.frameSlot = s);

    /// <summary>
    /// Belongs to the running list, which reads and writes it through the two accessors given
    /// above.
    /// </summary>
    int frameSlot = -1;
    ControllerPlan? plan;
    /// <summary>
    /// One entry per state, null for a state without a clip; states that share a clip share its
    /// binding.
    /// </summary>
    ClipBinding?[] bindings = Array.Empty<ClipBinding?>();
    StateBehaviour[][] behaviours = Array.Empty<StateBehaviour[]>();
    /// <summary>
    /// Leads from state and track to an index in slots, or -1 for a track whose target or setter
    /// was not found.
    /// </summary>
    int[][] slotOfTrack = Array.Empty<int[]>();
    /// <summary>
    /// Each distinct pair of target and setter over all states, so two clips that drive the same
    /// member meet in one slot and can blend.
    /// </summary>
    readonly List<(object target, MemberSetter setter)> slots = new();
    Vector4[] slotValue = Array.Empty<Vector4>();
    float[] slotWeight = Array.Empty<float>();
    /// <summary>
    /// Every parameter has a place in both ints and floats, by its index in the controller; bools
    /// and triggers are tested here as 0 or 1.
    /// </summary>
    int[] ints = Array.Empty<int>();
    float[] floats = Array.Empty<float>();
    int current = -1;
    float currentTime;
    float previousTime;
    /// <summary>
    /// Whether the enter callbacks of the current state were started; a state never entered gets no
    /// exit callbacks either.
    /// </summary>
    bool entered;
    /// <summary>
    /// Makes the next advance count events lying exactly at its starting time, as is needed after a
    /// reset or a jump.
    /// </summary>
    bool fromStart;
    /// <summary>
    /// The state being faded in, or -1 when there is no crossfade.
    /// </summary>
    int next = -1;
    float nextTime;
    bool nextFromStart;
    float fadeElapsed;
    float fadeDuration;
    int playRequest = -1;
    float playRequestTime;
    /// <summary>
    /// Raised by ResetToDefault. A method that took a copy before a callback and finds it changed
    /// must return, as its state indices may be stale.
    /// </summary>
    int generation;

    Component IClipPlayer.Owner => this;
    int IClipPlayer.Generation => generation;

    // ---- what code reads ---------------------------------------------------------------------

    /// <summary>The playing state's name, or "" without a controller.</summary>
    public string CurrentStateName
    {
        // Binds first, so the default state's name is there before any step. During a crossfade
        // this is still the state being left.
        get
        {
            EnsureBound();
            return plan == null || current < 0 ? "" : plan.controller.states[current].name;
        }
    }

    public bool IsInState(string name) => CurrentStateName == name;

    public bool IsInTransition => next >= 0;

    /// <summary>The first behaviour of a type on any state of this animator.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        // Searches this animator's own behaviours in the order of states and returns null when
        // none fits.
        EnsureBound();
        foreach (var list in behaviours)
        foreach (var b in list)
            if (b is T t)
                return t;
        return null;
    }

    // ---- parameters --------------------------------------------------------------------------

    public void SetBool(string name, bool value)
    {
        var p = Parameter(name);
        if (p >= 0)
            ints[p] = value ? 1 : 0;
    }

    public bool GetBool(string name)
    {
        var p = Parameter(name);
        return p >= 0 && ints[p] != 0;
    }

    public void SetInteger(string name, int value)
    {
        var p = Parameter(name);
        if (p >= 0)
        {
            ints[p] = value;
            floats[p] = value;
        }
    }

    public int GetInteger(string name)
    {
        var p = Parameter(name);
        return p >= 0 ? ints[p] : 0;
    }

    public void SetFloat(string name, float value)
    {
        var p = Parameter(name);
        if (p >= 0)
        {
            floats[p] = value;
            // The cast drops the fraction, so 2.7 reads as 2 in GetInteger and in equality
            // conditions.
            ints[p] = (int)value;
        }
    }

    public float GetFloat(string name)
    {
        var p = Parameter(name);
        return p >= 0 ? floats[p] : 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Whether the controller has a parameter of that name, for code that drives optional ones.</summary>
    public bool HasParameter(string name)
    {
        EnsureBound();
        return plan != null && plan.parameterIndex.ContainsKey(name);
    }

    /// <summary>
    /// Gives -1 silently without a controller, and with a logged error for an unknown name; callers
    /// then do nothing or return a zero value. HasParameter asks without logging.
    /// </summary>
    int Parameter(string name)
    {
        EnsureBound();
        if (plan == null)
            return -1;
        if (plan.parameterIndex.TryGetValue(name, out var i))
            return i;
        Log.Error(
            $"{SceneObject.Path}: the animator's controller {plan.controller} has no parameter \"{name}\"{NearestName.Nearest(name, plan.parameterIndex.Keys)}."
        );
        return -1;
    }

    // ---- control -----------------------------------------------------------------------------

    /// <summary>Switches to a state at a point of it (in clip lengths), leaving the current one; takes effect at the next step.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        EnsureBound();
        if (plan == null)
            return;
        var index = plan.StateIndex(state);
        if (index < 0)
        {
            Log.Error(
                $"{SceneObject.Path}: the animator's controller {plan.controller} has no state \"{state}\"{NearestName.Nearest(state, plan.stateIndex.Keys)}."
            );
            return;
        }
        // Only one request is kept, so a later Play before the next step replaces this one.
        playRequest = index;
        playRequestTime = normalizedTime;
        // An inactive animator gets no tick, so the jump is made now. It leaves entered false, and
        // the first step calls the enter callbacks.
        if (!IsActiveAndEnabled)
            ApplyPlayRequest(callbacks: false);
    }

    /// <summary>Advances by a time step on the animator's own; for content that drives it by hand.</summary>
    public void Step(float deltaTime)
    {
        EnsureBound();
        if (plan == null || current < 0)
            return;
        var gen = generation;
        if (playRequest >= 0)
        {
            ApplyPlayRequest(callbacks: true);
            if (gen != generation)
                return;
        }
        if (!entered)
        {
            entered = true;
            Enter(current);
            if (gen != generation)
                return;
        }
        Advance(deltaTime, gen);
        if (gen != generation)
            return;
        // Transitions wait while a crossfade runs, so only Play or a reset can break into one. A
        // fade that ended in Advance lets them be tested in this same step.
        if (next < 0)
        {
            CheckTransitions();
            if (gen != generation)
                return;
        }
        // The pose comes before the update callbacks, so behaviours see this step's values and
        // what they write over them stays until the next pose.
        WritePose();
        foreach (var b in behaviours[current])
        {
            b.OnStateUpdate(this);
            if (gen != generation)
                return;
        }
        if (next >= 0)
            foreach (var b in behaviours[next])
            {
                b.OnStateUpdate(this);
                if (gen != generation)
                    return;
            }
    }

    // ---- hooks -------------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        // Nothing is reset here: binding and OnDisable already left the defaults, and a Play made
        // while inactive would be lost.
        EnsureBound();
        running.Add(this);
    }

    protected internal override void OnDisable()
    {
        running.Remove(this);
        ResetToDefault();
    }

    internal static void StepAll() => running.ForEach(static a => a.Tick());

    void Tick()
    {
        // Caught per animator, so one failing behaviour does not keep the others from stepping. A
        // Step called by hand has no such guard.
        try
        {
            Step(TimeModes.Delta(updateMode));
        }
        catch (Exception e)
        {
            Log.HookFailed(this, "animator", e);
        }
    }

    // ---- the machine -------------------------------------------------------------------------

    void EnsureBound()
    {
        if (controller == null)
            plan = null;
        // Returns when the tables already fit this controller, or when there is no controller or
        // object to bind to.
        if ((plan != null && plan.controller == controller) || controller == null || sceneObject == null)
            return;
        plan = controller.Plan;
        var states = controller.states;
        bindings = new ClipBinding?[states.Count];
        behaviours = new StateBehaviour[states.Count][];
        slotOfTrack = new int[states.Count][];
        slots.Clear();
        var clipBindings = new Dictionary<AnimationClip, ClipBinding>();
        for (var i = 0; i < states.Count; i++)
        {
            var clip = states[i].clip;
            if (clip != null)
            {
                if (!clipBindings.TryGetValue(clip, out var b))
                    clipBindings[clip] = b = new ClipBinding(clip, sceneObject);
                bindings[i] = b;
                var map = new int[b.TrackCount];
                for (var k = 0; k < map.Length; k++)
                    map[k] = SlotFor(b.Target(k), b.Setter(k));
                slotOfTrack[i] = map;
            }
            else
                slotOfTrack[i] = Array.Empty<int>();
            var list = states[i].behaviours;
            behaviours[i] = new StateBehaviour[list.Count];
            // Behaviours pass through the copier so that animators sharing a controller do not
            // share what a behaviour remembers.
            for (var k = 0; k < list.Count; k++)
                behaviours[i][k] = ObjectCopier.CopyNode(list[k]);
        }
        // Sized only now, since slots grows while the tracks are mapped; the reset below in turn
        // needs the parameter arrays in place.
        slotValue = new Vector4[slots.Count];
        slotWeight = new float[slots.Count];
        ints = new int[controller.parameters.Count];
        floats = new float[controller.parameters.Count];
        ResetToDefault();
    }

    int SlotFor(object? target, MemberSetter? setter)
    {
        if (target == null || setter == null)
            return -1;
        // Compares by reference. The search is linear, but it runs only while binding.
        for (var i = 0; i < slots.Count; i++)
            if (ReferenceEquals(slots[i].target, target) && ReferenceEquals(slots[i].setter, setter))
                return i;
        slots.Add((target, setter));
        return slots.Count - 1;
    }

    void ResetToDefault()
    {
        // Raised even without a plan, so a callback that disables the object also ends the step
        // that called it.
        generation++;
        playRequest = -1;
        next = -1;
        if (plan == null)
            return;
        var ps = plan.controller.parameters;
        for (var i = 0; i < ps.Count && i < ints.Length; i++)
        {
            var p = ps[i];
            switch (p.type)
            {
                case AnimatorParameterType.Bool:
                    ints[i] = p.defaultBool ? 1 : 0;
                    floats[i] = ints[i];
                    break;
                case AnimatorParameterType.Int:
                    ints[i] = p.defaultInt;
                    floats[i] = p.defaultInt;
                    break;
                case AnimatorParameterType.Float:
                    floats[i] = p.defaultFloat;
                    ints[i] = (int)p.defaultFloat;
                    break;
                default:
                    ints[i] = 0;
                    floats[i] = 0;
                    break;
            }
        }
        current = plan.controller.states.Count == 0 ? -1 : plan.defaultState;
        currentTime = 0;
        previousTime = 0;
        entered = false;
        fromStart = true;
    }

    void ApplyPlayRequest(bool callbacks)
    {
        var target = playRequest;
        // Cleared before the callbacks, so a Play made in one of them stays pending for the next
        // step.
        playRequest = -1;
        var gen = generation;
        if (callbacks && entered)
        {
            // In a crossfade both states were entered, so both are left, the incoming one first.
            if (next >= 0)
                Exit(next);
            if (gen != generation)
                return;
            Exit(current);
            if (gen != generation)
                return;
        }
        next = -1;
        current = target;
        // Turns clip lengths into seconds: 0.5 of a clip of 2 seconds starts at 1. Setting
        // previousTime to the same point keeps the skipped part from counting as played.
        currentTime = playRequestTime * LengthOf(target);
        previousTime = currentTime;
        fromStart = true;
        entered = false;
        if (callbacks)
        {
            entered = true;
            Enter(current);
        }
    }

    void Advance(float dt, int gen)
    {
        var states = plan!.controller.states;
        var from = currentTime;
        previousTime = from;
        currentTime += dt * states[current].speed;
        // Read and cleared before the events fire. Later steps begin where the last one ended, and
        // an event at that point must not fire twice.
        var includeFrom = fromStart;
        fromStart = false;
        bindings[current]?.FireEvents(from, currentTime, includeFrom, states[current].Loops, this);
        if (gen != generation || next < 0)
            return;
        var nextFrom = nextTime;
        nextTime += dt * states[next].speed;
        var nextInclude = nextFromStart;
        nextFromStart = false;
        bindings[next]?.FireEvents(nextFrom, nextTime, nextInclude, states[next].Loops, this);
        if (gen != generation)
            return;
        // The fade runs on the plain time step, unaffected by state speeds: with a duration of
        // 0.25, two steps of 0.125 complete it.
        fadeElapsed += dt;
        if (fadeElapsed >= fadeDuration)
        {
            // The incoming state keeps its own clock, so its clip runs on without a jump. The exit
            // callbacks come last and already see it as current.
            var old = current;
            current = next;
            currentTime = nextTime;
            previousTime = nextFrom;
            next = -1;
            Exit(old);
        }
    }

    void CheckTransitions()
    {
        var states = plan!.controller.states;
        var state = states[current];
        var length = LengthOf(current);
        // Counts whole clip lengths and is not wrapped, so 1.5 is halfway through the second pass.
        var nt = currentTime / length;
        // Transitions from any state go before the state's own, and in each list the first that
        // passes wins. One leading back to the current state needs canTransitionToSelf.
        foreach (var t in plan.anyState)
            if ((t.to != current || t.source.canTransitionToSelf) && Passes(t, nt, state, length))
            {
                Take(t);
                return;
            }
        foreach (var t in plan.transitions[current])
            if (Passes(t, nt, state, length))
            {
                Take(t);
                return;
            }
    }

    bool Passes(TransitionPlan t, float nt, AnimatorState state, float length)
    {
        var s = t.source;
        if (s.hasExitTime && !ExitTimeReached(s.exitTime, nt, state, length))
            return false;
        // All conditions must hold; with none, the exit time alone decides.
        foreach (var c in t.conditions)
        {
            var i = ints[c.parameter];
            var f = floats[c.parameter];
            // Ordering tests use the declared type: a float of 0.7 is greater than 0.5, though its
            // int copy is 0.
            var isFloat = plan!.controller.parameters[c.parameter].type == AnimatorParameterType.Float;
            var ok = c.mode switch
            {
                ConditionMode.If => i != 0,
                ConditionMode.IfNot => i == 0,
                ConditionMode.Greater => isFloat ? f > c.threshold : i > c.threshold,
                ConditionMode.Less => isFloat ? f < c.threshold : i < c.threshold,
                ConditionMode.Equals => i == (int)c.threshold,
                ConditionMode.NotEqual => i != (int)c.threshold,
                _ => false,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    bool ExitTimeReached(float exitTime, float nt, AnimatorState state, float length)
    {
        if (nt < exitTime)
            return false;
        if (!state.Loops || exitTime >= 1)
            return true;
        // A looping state leaves at that point of a cycle, when playback passes it in this step.
        var before = previousTime / length;
        // With exit time 0.75, a step from 1.7 to 1.8 compares floor(1.05) = 1 with floor(0.95) =
        // 0 and passes; the next, from 1.8 to 1.9, gives 1 and 1 and does not.
        return MathF.Floor(nt - exitTime) > MathF.Floor(before - exitTime);
    }

    void Take(TransitionPlan t)
    {
        // Only triggers this transition tested are used up, and before any callback, so one set
        // again by a callback survives.
        foreach (var c in t.conditions)
            if (plan!.controller.parameters[c.parameter].type == AnimatorParameterType.Trigger)
            {
                ints[c.parameter] = 0;
                floats[c.parameter] = 0;
            }
        var gen = generation;
        if (t.source.duration <= 0)
        {
            var old = current;
            Exit(old);
            if (gen != generation)
                return;
            current = t.to;
            currentTime = 0;
            previousTime = 0;
            fromStart = true;
            Enter(current);
            if (gen != generation)
                return;
            // The new state's events at 0 fire now, so a state that is left at once still calls them.
            var includeFrom = fromStart;
            // Cleared so that the next Advance does not fire the events at 0 again.
            fromStart = false;
            bindings[current]?.FireEvents(0, 0, includeFrom, plan!.controller.states[current].Loops, this);
            return;
        }
        // With a duration both states play on: the new one is entered now, and the old one gets
        // its exit callbacks when Advance ends the fade.
        next = t.to;
        nextTime = 0;
        nextFromStart = true;
        fadeElapsed = 0;
        fadeDuration = t.source.duration;
        Enter(next);
        if (gen != generation)
            return;
        nextFromStart = false;
        bindings[next]?.FireEvents(0, 0, true, plan!.controller.states[next].Loops, this);
    }

    void Enter(int state)
    {
        var gen = generation;
        foreach (var b in behaviours[state])
        {
            b.OnStateEnter(this);
            if (gen != generation)
                return;
        }
    }

    void Exit(int state)
    {
        var gen = generation;
        foreach (var b in behaviours[state])
        {
            b.OnStateExit(this);
            if (gen != generation)
                return;
        }
    }

    float LengthOf(int state)
    {
        var len = bindings[state]?.length ?? 0;
        // A state without a clip (or with an empty one) counts one second for exit times.
        return len > 0 ? len : 1f;
    }

    float ClipTime(int state, float time)
    {
        var b = bindings[state];
        if (b == null || b.length <= 0)
            return 0;
        if (plan!.controller.states[state].Loops)
        {
            // The remainder keeps the sign of time, which a negative speed can take below 0: with
            // length 2, -0.5 becomes 1.5 and 5 becomes 1.
            var x = time % b.length;
            return x < 0 ? x + b.length : x;
        }
        return Math.Clamp(time, 0, b.length);
    }

    void WritePose()
    {
        if (slots.Count == 0)
            return;
        // Clearing the weights is enough, because Accumulate overwrites the old value of a slot
        // whose weight is 0.
        Array.Clear(slotWeight);
        var w = next >= 0 && fadeDuration > 0 ? Math.Clamp(fadeElapsed / fadeDuration, 0, 1) : 0;
        Accumulate(current, currentTime, 1 - w);
        if (next >= 0)
            Accumulate(next, nextTime, w);
        for (var i = 0; i < slots.Count; i++)
        {
            var weight = slotWeight[i];
            // No playing clip drives this member, so it keeps whatever it holds.
            if (weight <= 0)
                continue;
            var (target, setter) = slots[i];
            // Dividing by the weight gives a member driven by one side only its full value: 8 at
            // weight 0.25 is stored as 2 and written as 8.
            var v = setter.discrete ? slotValue[i] : slotValue[i] / weight;
            setter.set(target, v);
        }
    }

    void Accumulate(int state, float time, float weight)
    {
        var b = bindings[state];
        if (b == null || weight <= 0)
            return;
        var t = ClipTime(state, time);
        var map = slotOfTrack[state];
        for (var k = 0; k < map.Length; k++)
        {
            var s = map[k];
            if (s < 0)
                continue;
            var v = b.Sample(k, t);
            // The current state is added first and the test is strict, so at equal weights its
            // value stays.
            if (slots[s].setter.discrete)
            {
                // Values that cannot blend take the heavier side.
                if (weight > slotWeight[s])
                {
                    slotValue[s] = v;
                    slotWeight[s] = weight;
                }
            }
            else
            {
                // Blends as a weighted sum: 10 at 0.75 and 20 at 0.25 give 12.5 with a total
                // weight of 1.
                slotValue[s] = slotWeight[s] == 0 ? v * weight : slotValue[s] + v * weight;
                slotWeight[s] += weight;
            }
        }
    }
}
