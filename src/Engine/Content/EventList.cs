namespace Engine;

/// <summary>
/// A list of calls set in content (an object and a method name, with an optional argument) that a
/// component fires at a moment of its own, such as the end of an animation. Each call binds to its
/// object's components on first use; code may add plain listeners too.
/// </summary>
public sealed class EventList
{
    public List<EventCall> calls = new();

    [NonSerialized]
    public Action? listeners;

    public void AddListener(Action action) => listeners += action;

    public void RemoveListener(Action action) => listeners -= action;

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i]?.Invoke();
        listeners?.Invoke();
    }
}

/// <summary>One call of an <see cref="EventList"/>: every component of the target that has the method receives it.</summary>
public sealed class EventCall
{
    public SceneObject? target;
    public string function = "";
    public float floatParameter;
    public int intParameter;
    public string stringParameter = "";

    [NonSerialized]
    List<EventTarget>? bound;

    [NonSerialized]
    ClipEvent? argument;

    public void Invoke()
    {
        if (!target.Exists())
            return;
        if (bound == null)
        {
            bound = new List<EventTarget>();
            argument = new ClipEvent
            {
                function = function,
                floatParameter = floatParameter,
                intParameter = intParameter,
                stringParameter = stringParameter,
            };
            if (EventInvoker.Bind(target, function, bound) == 0)
                Log.Error($"{target.Path} has no method '{function}' for an event.");
        }
        for (var i = 0; i < bound.Count; i++)
            bound[i].call(bound[i].receiver, argument!);
    }
}
