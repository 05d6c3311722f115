/*
 * Finds by reflection whether a component type overrides the parameterless Update and LateUpdate,
 * and caches both answers together under the type, so later queries skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Remembers, per component type, which per-frame hooks it overrides, so idle components cost nothing.</summary>
static class HookTable
{
    static readonly ConcurrentDictionary<Type, (bool update, bool late)> table = new();

    public static bool HasUpdate(Type t) => Get(t).update;

    public static bool HasLateUpdate(Type t) => Get(t).late;

    static (bool update, bool late) Get(Type t) => table.GetOrAdd(t, static type => (Overrides(type, "Update"), Overrides(type, "LateUpdate")));

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // A method hiding the hook with "new" has itself as base definition, so it fails here; an
        // override inherited from an intermediate class passes.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
