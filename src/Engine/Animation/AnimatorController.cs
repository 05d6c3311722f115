namespace Engine;

/// <summary>
/// The content of a state machine that animators play: its parameters, its states with their clips and
/// behaviours, the transitions between them, and the state it starts in. One controller serves many
/// animators; each keeps its own state, parameters and behaviour copies.
/// </summary>
public sealed class AnimatorController : Asset
{
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorState> states = new();

    /// <summary>The state entered at activation; empty takes the first state.</summary>
    public string defaultState = "";

    /// <summary>Transitions that may leave whichever state is playing.</summary>
    public List<AnimatorTransition> anyStateTransitions = new();

    [NonSerialized]
    ControllerPlan? plan;

    /// <summary>Names resolved to indices, built on first use and kept.</summary>
    internal ControllerPlan Plan => plan ??= new ControllerPlan(this);

    public int StateIndex(string name) => Plan.StateIndex(name);
}

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}

/// <summary>A named value that transitions test and code sets; it starts at its default at activation.</summary>
public sealed class AnimatorParameter
{
    public string name = "";

    [ContentKey("kind")]
    public AnimatorParameterType type;
    public bool defaultBool;
    public int defaultInt;
    public float defaultFloat;
}

/// <summary>Whether a state's clip starts again at its end.</summary>
public enum StateLoop
{
    FromClip,
    Loop,
    Once,
}

/// <summary>One state of a controller: the clip it plays and how fast, its behaviours and the ways out of it.</summary>
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? clip;

    /// <summary>Playback speed; 1 is the clip's own pace.</summary>
    public float speed = 1f;

    public StateLoop loop = StateLoop.FromClip;
    public List<StateBehaviour> behaviours = new();
    public List<AnimatorTransition> transitions = new();

    public bool Loops => loop == StateLoop.Loop || (loop == StateLoop.FromClip && clip != null && clip.loop);
}

/// <summary>
/// A way from one state to another: taken when every condition holds and, if it has one, once the exit
/// time is reached. Triggers it tests are consumed when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The destination state's name.</summary>
    public string to = "";

    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;

    /// <summary>The point of the source state, in clip lengths (1 is its end), from which the transition may be taken.</summary>
    public float exitTime = 1f;

    /// <summary>Seconds of crossfade; 0 switches at once.</summary>
    public float duration;

    /// <summary>For transitions from any state: whether the destination may restart itself.</summary>
    public bool canTransitionToSelf;
}

public enum ConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one parameter: a bool or trigger is set (or not), a number compares with a threshold.</summary>
public sealed class AnimatorCondition
{
    public string parameter = "";
    public ConditionMode mode;
    public float threshold;
}
