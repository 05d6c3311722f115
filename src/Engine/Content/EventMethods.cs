/*
 * Resolves a method name and optional argument text from content into something callable. TryFind
 * searches the target and then, for a scene object, its components, and returns the receiver
 * together with the method. TryConvert turns the argument text into a value of the parameter's
 * type, and WithArgument bakes that value into an Action. Lookups share one locked cache, so
 * reflection over a type's methods is repeated only to build an error message.
 */
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>Finds and binds the methods that content event calls name, looking each one up once per type.</summary>
static class EventMethods
{
    /// <summary>
    /// Holds misses as null too, so a name that a type lacks is not searched for again. Read and
    /// written only under its own lock.
    /// </summary>
    static readonly Dictionary<(Type, string, bool), MethodInfo?> cache = new();

    /// <summary>
    /// Each type here needs a matching branch in TryConvert, or a method would be found whose
    /// argument can never be converted. Enums are accepted separately in Lookup.
    /// </summary>
    static readonly Type[] argumentTypes = { typeof(bool), typeof(int), typeof(float), typeof(double), typeof(long), typeof(string) };

    public static bool TryFind(object target, string name, bool withArgument, out object receiver, out MethodInfo info, out string error)
    {
        receiver = target;
        info = null!;
        error = "";
        var found = Lookup(target.GetType(), name, withArgument);
        // The object's own methods win over its components', and among components the first in
        // list order wins.
        if (found == null && target is SceneObject so)
            foreach (var c in so.Components)
                if ((found = Lookup(c.GetType(), name, withArgument)) != null)
                {
                    receiver = c;
                    break;
                }
        if (found != null)
        {
            info = found;
            return true;
        }
        var names = new List<string>();
        Collect(target.GetType(), names);
        if (target is SceneObject obj)
            foreach (var c in obj.Components)
                Collect(c.GetType(), names);
        var shape = withArgument ? "with one parameter" : "without parameters";
        error = $"no method '{name}' {shape} on {Describe(target)}{NearestName.Hint(name, names)}";
        return false;
    }

    static string Describe(object target) => target is SceneObject so ? $"object '{so.Name}' or its components" : target.GetType().Name;

    static void Collect(Type t, List<string> names)
    {
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (!m.IsSpecialName && !names.Contains(m.Name))
                names.Add(m.Name);
    }

    static MethodInfo? Lookup(Type t, string name, bool withArgument)
    {
        lock (cache)
        {
            if (cache.TryGetValue((t, name, withArgument), out var known))
                return known;
            MethodInfo? found = null;
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                // Only void, non-generic methods fit the Action and Action<T> delegates made from
                // the result.
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void))
                    continue;
                var ps = m.GetParameters();
                if (!withArgument && ps.Length == 0)
                    found = m;
                else if (withArgument && ps.Length == 1 && (ps[0].ParameterType.IsEnum || Array.IndexOf(argumentTypes, ps[0].ParameterType) >= 0))
                    found = m;
                if (found != null)
                    break;
            }
            cache[(t, name, withArgument)] = found;
            return found;
        }
    }

    /// <summary>
    /// Numbers parse the same under every system culture. Enum names ignore case, and numeric text
    /// such as "2" also passes for an enum. On false, value still holds the raw text.
    /// </summary>
    public static bool TryConvert(string text, Type type, out object value)
    {
        value = text;
        if (type == typeof(string))
            return true;
        if (type == typeof(bool) && bool.TryParse(text, out var b))
            value = b;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
            value = i;
        else if (type == typeof(long) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
            value = l;
        else if (type == typeof(float) && ContentNumbers.TryFloat(text, out var f))
            value = f;
        else if (type == typeof(double) && ContentNumbers.TryDouble(text, out var d))
            value = d;
        else if (type.IsEnum && Enum.TryParse(type, text, true, out var e) && e != null)
            value = e;
        else
            return false;
        return true;
    }

    /// <summary>A delegate that calls the method with a fixed argument, typed so that calling it boxes nothing.</summary>
    public static Action WithArgument(object receiver, MethodInfo info, Type parameter, object value)
    {
        // The parameter type is known only at run time, so Fixed is closed over it by reflection,
        // once per binding. The value is unboxed here, and later calls pass it as a T.
        var make = typeof(EventMethods).GetMethod(nameof(Fixed), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(parameter);
        return (Action)make.Invoke(null, new[] { receiver, info, value })!;
    }

    static Action Fixed<T>(object receiver, MethodInfo info, T value)
    {
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), receiver, info);
        return () => call(value);
    }
}
