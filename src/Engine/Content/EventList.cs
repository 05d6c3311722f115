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
