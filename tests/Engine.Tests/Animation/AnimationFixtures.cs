/*
 * Supplies the animator tests with a component to animate, a behaviour that records state
 * callbacks, and short builders for clips, states and transitions. Clips.Progress makes a clip
 * that drives Gauge.progress and calls Gauge's methods by name, and Clips.State hangs a
 * LogBehaviour on each state. Tests then read what happened from gauge.calls and from
 * LogBehaviour.log. That log is static and outlives a test, so it has to be cleared before each
 * one.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>A component with members of every kind clips drive, and methods that events call.</summary>
public sealed class Gauge : Component
{
    public float progress;
    public bool lit;
    public int step;
    public Color tint;
    public Vector3 offset;

    /// <summary>
    /// Belongs to one Gauge, unlike the behaviour's log, so two animated objects in a test do not
    /// mix their events.
    /// </summary>
    [NonSerialized]
    public readonly List<string> calls = new();

    /// <summary>
    /// Private and without a parameter, where Mark is public and takes a number: between them they
    /// cover both shapes of method that an event can call.
    /// </summary>
    void Ping() => calls.Add("ping");

    public void Mark(int value) => calls.Add("mark " + value);
}

/// <summary>Writes each state callback into a shared log.</summary>
public sealed class LogBehaviour : StateBehaviour
{
    /// <summary>
    /// Names the state in the log; Clips.State sets it to the state's own name.
    /// </summary>
    public string tag = "";

    /// <summary>
    /// One list for all instances, so it keeps the order of callbacks across states, such as an
    /// exit before the next enter.
    /// </summary>
    [NonSerialized]
    public static List<string> log = new();

    public override void OnStateEnter(Animator animator) => log.Add("enter " + tag);

    public override void OnStateExit(Animator animator) => log.Add("exit " + tag);
}

static class Clips
{
    /// <summary>A clip that moves Gauge.progress from 0 to 1 over its length, with events at the given times.</summary>
    public static AnimationClip Progress(float length, bool loop, params (float time, string function)[] events)
    {
        var clip = new AnimationClip { length = length, loop = loop };
        // The track finds its target by component and member name; nameof keeps the two in step
        // with Gauge when something is renamed.
        clip.tracks.Add(
            new ClipTrack
            {
                component = nameof(Gauge),
                member = nameof(Gauge.progress),
                curves = { Curve.Linear(0, 0, length, 1) },
            }
        );
        // The event's time in hundredths becomes its parameter, so 0.25 reaches Mark as 25 and
        // shows up as "mark 25". The cast cuts off any remainder.
        foreach (var (time, function) in events)
            clip.events.Add(
                new ClipEvent
                {
                    time = time,
                    function = function,
                    intParameter = (int)(time * 100),
                }
            );
        return clip;
    }

    /// <summary>
    /// A null clip gives a state that only logs. Transitions are kept in the order given.
    /// </summary>
    public static AnimatorState State(string name, AnimationClip? clip = null, params AnimatorTransition[] transitions)
    {
        var s = new AnimatorState { name = name, clip = clip };
        s.behaviours.Add(new LogBehaviour { tag = name });
        s.transitions.AddRange(transitions);
        return s;
    }

    /// <summary>
    /// The defaults suit a trigger or a bool; threshold matters to comparing modes, as in "Level"
    /// Equals 2.
    /// </summary>
    public static AnimatorTransition On(string to, string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0) =>
        new()
        {
            to = to,
            conditions =
            {
                new AnimatorCondition
                {
                    parameter = parameter,
                    mode = mode,
                    threshold = threshold,
                },
            },
        };
}
