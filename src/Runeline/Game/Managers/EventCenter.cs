namespace Runeline;

/// <summary>A callback that takes one notification of type <typeparamref name="T"/>.</summary>
public delegate void EventCallBack<T>(T value);

/// <summary>
/// The process-wide bus of typed notifications between screens: a listener registers for a payload type,
/// and whoever posts a value of that type reaches every listener, in registration order.
/// </summary>
public static class EventCenter
{
    static readonly Dictionary<Type, Delegate?> eventSubscribers = new(1023);

    public static void RegisterEvent<M>(EventCallBack<M> callback) => AddEvent(typeof(M), callback);

    public static void AddEvent(Type type, Delegate function)
    {
        eventSubscribers.TryGetValue(type, out var chain);
        eventSubscribers[type] = Delegate.Combine(chain, function);
    }

    /// <summary>Removes one registration of the callback (the last, when it was registered more than once).</summary>
    public static void UnregisterEvent<M>(EventCallBack<M> callback) => RemoveEvent(typeof(M), callback);

    static void RemoveEvent(Type type, Delegate function)
    {
        if (eventSubscribers.TryGetValue(type, out var chain))
            eventSubscribers[type] = Delegate.Remove(chain, function);
    }

    public static void PostEvent<M>(M postEvent)
    {
        if (eventSubscribers.TryGetValue(typeof(M), out var chain) && chain is EventCallBack<M> callbacks)
            callbacks(postEvent);
    }

    /// <summary>Removes each callback of <paramref name="observer"/> from the chain of its type.</summary>
    public static void Clear(Dictionary<Type, Delegate> observer)
    {
        foreach (var (type, function) in observer)
            RemoveEvent(type, function);
    }

    internal static void Reset() => eventSubscribers.Clear();
}
