using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which fields of a type are content: its public instance fields that are not marked
/// <see cref="NonSerializedAttribute"/>, base class fields first, in declaration order. Everything else is
/// run-time state that a copy gets fresh from the constructor.
/// </summary>
public static class ContentFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static FieldInfo[] Of(Type type) => cache.GetOrAdd(type, Collect);

    static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var result = new List<FieldInfo>();
        foreach (var t in chain)
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
        {
            if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)))
                continue;
            if (typeof(Delegate).IsAssignableFrom(f.FieldType))
                continue;
            result.Add(f);
        }
        result.Sort(static (a, b) => 0);
        return result.ToArray();
    }

    /// <summary>True for values copied as they are: numbers, enumerations, strings and structs of such.</summary>
    public static bool IsPlainValue(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal))
            return true;
        if (!t.IsValueType)
            return false;
        if (Nullable.GetUnderlyingType(t) is { } inner)
            return IsPlainValue(inner);
        return plainStructs.GetOrAdd(
            t,
            static s =>
            {
                foreach (var f in s.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    if (!IsPlainValue(f.FieldType))
                        return false;
                return true;
            }
        );
    }

    static readonly ConcurrentDictionary<Type, bool> plainStructs = new();
}
