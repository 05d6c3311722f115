namespace Engine;

/// <summary>
/// Calls written in content (an object or component, a method name and an optional argument), plus
/// listeners added in code, fired together at a moment of the owner's choosing. Each call is bound once, on
/// first use, so firing does no reflection.
/// </summary>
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
        // Listeners added while firing wait for the next time.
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
