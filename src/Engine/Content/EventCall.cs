using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>One call of an <see cref="EventList"/>: a target object or component, a method name and an optional argument.</summary>
public sealed class EventCall
{
    /// <summary>An object or component; on an object, the method may belong to any of its components.</summary>
    public object? target;

    public string method = "";

    /// <summary>The one argument as written (a number, true or false, a text or an enumeration name); none for a method without parameters.</summary>
    public string? argument;

    /// <summary>Makes the delegate for this call, or explains why there is none.</summary>
    public Action? Bind(out string error)
    {
        error = "";
        if (target == null)
        {
            error = "the call has no target";
            return null;
        }
        var withArgument = argument != null;
        var receiver = target;
        var info = Find(target.GetType(), method, withArgument);
        if (info == null && target is SceneObject obj)
            foreach (var c in obj.Components)
                if ((info = Find(c.GetType(), method, withArgument)) != null)
                {
                    receiver = c;
                    break;
                }
        if (info == null)
        {
            error = $"no method '{method}' {(withArgument ? "with one parameter" : "without parameters")} on {target}";
            return null;
        }
        if (argument == null)
            return (Action)Delegate.CreateDelegate(typeof(Action), receiver, info);
        var p = info.GetParameters()[0].ParameterType;
        if (!TryConvert(argument, p, out var value))
        {
            error = $"'{argument}' does not fit {info.Name}'s {p.Name}";
            return null;
        }
        var make = typeof(EventCall).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(p);
        return (Action)make.Invoke(null, new[] { receiver, info, value })!;
    }

    // A typed delegate bound once, so a call costs no reflection or boxing.
    static Action WithArgument<T>(object receiver, MethodInfo info, T value)
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), receiver, info);
        return () => call(value);
    }

    static MethodInfo? Find(Type type, string name, bool withArgument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void))
                continue;
            var n = m.GetParameters().Length;
            if (n == (withArgument ? 1 : 0))
                return m;
        }
        return null;
    }

    static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string))
            value = text;
        else if (type == typeof(bool) && bool.TryParse(text, out var b))
            value = b;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out var i))
            value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out var f))
            value = f;
        else if (type.IsEnum && Enum.TryParse(type, text, false, out var e))
            value = e;
        return value != null;
    }

    public override string ToString() => $"{target}.{method}({argument})";
}
