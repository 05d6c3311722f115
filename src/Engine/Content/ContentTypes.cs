using System.Reflection;

namespace Engine;

/// <summary>
/// The classes that content may name with <c>type:</c>, by their short name. The engine's own are always
/// known; the game registers its assembly at start-up.
/// </summary>
public static class ContentTypes
{
    static readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> assemblies = new();

    static ContentTypes()
    {
        Register(typeof(ContentTypes).Assembly);
    }

    public static void Register(Assembly assembly)
    {
        lock (byName)
        {
            if (!assemblies.Add(assembly))
                return;
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            foreach (var t in types)
            {
                if (t == null || t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition || t.Name.Contains('<'))
                    continue;
                if (typeof(Delegate).IsAssignableFrom(t) || typeof(Attribute).IsAssignableFrom(t) || typeof(Exception).IsAssignableFrom(t))
                    continue;
                Index(t.Name, t);
                // The full name tells apart two classes of the same short name.
                if (t.FullName is { } full)
                    Index(full.Replace('+', '.'), t);
            }
        }
    }

    static void Index(string name, Type t)
    {
        if (!byName.TryGetValue(name, out var list))
            byName[name] = list = new List<Type>();
        list.Add(t);
    }

    /// <summary>Finds a type by short name (or by full name where two share one); explains a miss, an ambiguity or a type of the wrong kind.</summary>
    public static bool TryFind(string name, Type expected, out Type type, out string error)
    {
        type = typeof(object);
        error = "";
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var list))
            {
                var candidates = new List<string>();
                foreach (var kv in byName)
                foreach (var t in kv.Value)
                    if (expected.IsAssignableFrom(t))
                    {
                        candidates.Add(kv.Key);
                        break;
                    }
                error = $"unknown type '{name}'{NearestName.Hint(name, candidates)}";
                return false;
            }
            Type? found = null;
            var matches = 0;
            foreach (var t in list)
                if (expected.IsAssignableFrom(t))
                {
                    found ??= t;
                    matches++;
                }
            if (found == null)
            {
                error = $"'{name}' is not {WithArticle(expected)}";
                return false;
            }
            if (matches > 1)
            {
                var full = new List<string>();
                foreach (var t in list)
                    if (expected.IsAssignableFrom(t))
                        full.Add(t.FullName!.Replace('+', '.'));
                full.Sort(StringComparer.Ordinal);
                error = $"type name '{name}' is ambiguous: write one of {string.Join(", ", full)}";
                return false;
            }
            type = found;
            return true;
        }
    }

    /// <summary>"a Range", "an Effect".</summary>
    public static string WithArticle(Type t)
    {
        var name = Describe(t);
        return ("AEIOUaeiou".Contains(name[0]) ? "an " : "a ") + name;
    }

    /// <summary>A type's name as an author knows it: the short name, with element types for lists.</summary>
    public static string Describe(Type t)
    {
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return "list of " + Describe(t.GetGenericArguments()[0]);
        if (t.IsArray)
            return "list of " + Describe(t.GetElementType()!);
        if (Nullable.GetUnderlyingType(t) is { } inner)
            return Describe(inner);
        if (t == typeof(float) || t == typeof(double))
            return "number";
        if (t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(uint))
            return "whole number";
        if (t == typeof(bool))
            return "true or false";
        if (t == typeof(string))
            return "text";
        if (t == typeof(object))
            return "reference";
        return t.Name;
    }
}
