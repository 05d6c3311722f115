/*
 * Turns the state, parameter and destination names of a controller into list positions, all in the
 * constructor. The two name maps are filled first, because the default state and the transitions
 * are looked up in them. A transition with a broken reference is logged and left out, so those
 * kept hold only valid indices. The controller keeps its first plan, so later edits to its lists
 * do not reach it.
 */
namespace Engine;

/// <summary>A controller with its names resolved to indices, so that playing compares numbers and not strings.</summary>
sealed class ControllerPlan
{
    public readonly AnimatorController controller;
    public readonly Dictionary<string, int> stateIndex = new();
    public readonly Dictionary<string, int> parameterIndex = new();
    /// <summary>
    /// An empty or unknown name gives 0, even when the controller has no states.
    /// </summary>
    public readonly int defaultState;
    /// <summary>
    /// The outer index is the position in controller.states; dropped transitions leave no gap in
    /// the inner arrays.
    /// </summary>
    public readonly TransitionPlan[][] transitions;
    public readonly TransitionPlan[] anyState;

    public ControllerPlan(AnimatorController controller)
    {
        this.controller = controller;
        // The first of several equal names wins: Idle, Run, Idle maps Idle to 0 and Run to 1, and
        // state 2 cannot be found by name.
        for (var i = 0; i < controller.states.Count; i++)
            stateIndex.TryAdd(controller.states[i].name, i);
        for (var i = 0; i < controller.parameters.Count; i++)
            parameterIndex.TryAdd(controller.parameters[i].name, i);
        defaultState = controller.defaultState.Length == 0 ? 0 : Resolve(controller.defaultState, "default state");
        if (defaultState < 0)
            defaultState = 0;
        transitions = new TransitionPlan[controller.states.Count][];
        for (var i = 0; i < controller.states.Count; i++)
            transitions[i] = Build(controller.states[i].transitions, controller.states[i].name);
        anyState = Build(controller.anyStateTransitions, "any state");
    }

    /// <summary>
    /// Unlike Resolve, gives -1 for an unknown name without logging.
    /// </summary>
    public int StateIndex(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    int Resolve(string state, string what)
    {
        if (stateIndex.TryGetValue(state, out var i))
            return i;
        Log.Error($"{controller}: {what} names the state \"{state}\", which it lacks{NearestName.Nearest(state, stateIndex.Keys)}.");
        return -1;
    }

    TransitionPlan[] Build(List<AnimatorTransition> list, string from)
    {
        var result = new List<TransitionPlan>();
        foreach (var t in list)
        {
            var to = Resolve(t.to, $"a transition from {from}");
            if (to < 0)
                continue;
            if (t.conditions.Count == 0 && !t.hasExitTime)
            {
                Log.Warn($"{controller}: the transition from {from} to {t.to} has neither conditions nor an exit time and is never taken.");
                continue;
            }
            var conditions = new ConditionPlan[t.conditions.Count];
            var ok = true;
            for (var k = 0; k < conditions.Length; k++)
            {
                var c = t.conditions[k];
                if (!parameterIndex.TryGetValue(c.parameter, out var p))
                {
                    Log.Error(
                        $"{controller}: the transition from {from} to {t.to} tests \"{c.parameter}\", which is no parameter{NearestName.Nearest(c.parameter, parameterIndex.Keys)}."
                    );
                    // One unknown parameter drops the whole transition, as the unfilled slot would
                    // otherwise test parameter 0.
                    ok = false;
                    break;
                }
                conditions[k] = new ConditionPlan(p, c.mode, c.threshold);
            }
            if (ok)
                result.Add(new TransitionPlan(t, to, conditions));
        }
        return result.ToArray();
    }
}

readonly record struct ConditionPlan(int parameter, ConditionMode mode, float threshold);

/// <summary>
/// Exit time and duration are not copied here and are reached through source.
/// </summary>
sealed record TransitionPlan(AnimatorTransition source, int to, ConditionPlan[] conditions);
