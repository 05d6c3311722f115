using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls a method by name with a clip event's argument. Each (type, name) pair is compiled once, so an
/// event costs a delegate call. The argument is chosen by the method's parameter type.
/// </summary>
public static class EventInvoker
{
    static readonly ConcurrentDictionary<(Type, string), Action<object, ClipEvent>?> cache = new();

    /// <summary>The caller for a method of a type, or null when the type has no method of that name that fits.</summary>
    public static Action<object, ClipEvent>? Get(Type type, string name) => cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    /// <summary>Finds, on each component of an object, the method an event names; returns how many were found.</summary>
    public static int Bind(SceneObject target, string name, List<EventTarget> into)
    {
        var found = 0;
        foreach (var c in target.Components)
        {
            var call = Get(c.GetType(), name);
            if (call == null)
                continue;
            into.Add(new EventTarget(c, call));
            found++;
        }
        return found;
    }

    static Action<object, ClipEvent>? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? best = null;
        for (var t = type; t != null && best == null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && Argument(ps[0].ParameterType) != null))
                {
                    // Prefer the form that takes the argument, as an author who wrote one means it.
                    if (best == null || ps.Length == 1)
                        best = m;
                }
            }
        if (best == null)
            return null;
        var target = Expression.Parameter(typeof(object), "target");
        var evt = Expression.Parameter(typeof(ClipEvent), "evt");
        var typed = Expression.Convert(target, best.DeclaringType!);
        var parameters = best.GetParameters();
        Expression call =
            parameters.Length == 0 ? Expression.Call(typed, best) : Expression.Call(typed, best, Argument(parameters[0].ParameterType)!(evt));
        return Expression.Lambda<Action<object, ClipEvent>>(call, target, evt).Compile();
    }

    static Func<ParameterExpression, Expression>? Argument(Type t)
    {
        if (t == typeof(float))
            return static e => Expression.Field(e, nameof(ClipEvent.floatParameter));
        if (t == typeof(int))
            return static e => Expression.Field(e, nameof(ClipEvent.intParameter));
        if (t == typeof(string))
            return static e => Expression.Field(e, nameof(ClipEvent.stringParameter));
        if (t == typeof(bool))
            return static e => Expression.NotEqual(Expression.Field(e, nameof(ClipEvent.intParameter)), Expression.Constant(0));
        if (t == typeof(ClipEvent))
            return static e => e;
        return null;
    }
}

/// <summary>One receiver of an event: a component and the compiled call on it.</summary>
public readonly struct EventTarget
{
    public readonly object receiver;
    public readonly Action<object, ClipEvent> call;

    public EventTarget(object receiver, Action<object, ClipEvent> call)
    {
        this.receiver = receiver;
        this.call = call;
    }
}
