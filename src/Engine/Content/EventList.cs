using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// Calls written in content ("when shown, fade this in and play that sound"), plus listeners added in code.
/// Each call is bound to its method once, on first use; invoking does no reflection and allocates nothing.
/// In content it is a list: <c>- { target: "#panel", method: SetActive, argument: false }</c>.
/// </summary>
[ShortForm(typeof(EventListForm))]
public sealed class EventList
{
    public List<EventCall> calls = new();

    Action[]? bound;
    List<Action>? listeners;

    public int Count => calls.Count + (listeners?.Count ?? 0);

    public void AddListener(Action listener) => (listeners ??= new List<Action>()).Add(listener);

    public void RemoveListener(Action listener) => listeners?.Remove(listener);

    public void RemoveAllListeners() => listeners?.Clear();

    public void Invoke()
    {
        bound ??= Bind();
        for (var i = 0; i < bound.Length; i++)
            bound[i]();
        if (listeners == null)
            return;
        // Listeners added while invoking wait for the next invoke.
        var n = listeners.Count;
        for (var i = 0; i < n && i < listeners.Count; i++)
            listeners[i]();
    }

    Action[] Bind()
    {
        var result = new List<Action>(calls.Count);
        foreach (var call in calls)
        {
            var action = call.Bind(out var error);
            if (action != null)
                result.Add(action);
            else
                Log.Error($"event call {call}: {error}");
        }
        return result.ToArray();
    }
}

/// <summary>One call of an <see cref="EventList"/>: a target object or component, a method name and an optional argument.</summary>
public sealed class EventCall : IContentChecked
{
    /// <summary>An object or component (by "#id" or address); on an object, the method may belong to any of its components.</summary>
    public object? target;

    public string method = "";

    /// <summary>The one argument, as written (a number, true or false, a text or an enumeration name); none for a method without parameters.</summary>
    public string? argument;

    public void CheckContent(ContentCheck check)
    {
        if (Bind(out var error) == null)
            check.Error(error);
    }

    /// <summary>Makes the delegate for this call, or explains why there is none.</summary>
    public Action? Bind(out string error)
    {
        error = "";
        if (target == null)
        {
            error = "the call has no target";
            return null;
        }
        if (!EventMethods.TryFind(target, method, argument != null, out var receiver, out var info, out error))
            return null;
        if (argument == null)
            return (Action)Delegate.CreateDelegate(typeof(Action), receiver, info);
        var p = info.GetParameters()[0].ParameterType;
        if (!EventMethods.TryConvert(argument, p, out var value))
        {
            error = $"'{argument}' does not fit {info.Name}'s {ContentTypes.Describe(p)}";
            return null;
        }
        return EventMethods.WithArgument(receiver, info, p, value);
    }

    public override string ToString() => $"{target}.{method}({argument})";
}

/// <summary>Reads an event list written as a plain list of calls.</summary>
sealed class EventListForm : IShortFormReader
{
    public bool TryRead(YamlNode node, Type type, ContentReadContext context, out object? value)
    {
        value = null;
        if (node is not YamlSequenceNode)
            return false;
        var list = new EventList();
        context.Read(node, typeof(List<EventCall>), v => list.calls = (List<EventCall>?)v ?? new List<EventCall>());
        value = list;
        return true;
    }
}
