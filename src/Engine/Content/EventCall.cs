namespace Engine;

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
