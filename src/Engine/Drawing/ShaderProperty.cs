using System.Collections.Concurrent;

namespace Engine;

/// <summary>Numbers for shader property names, so that per-frame code never compares strings.</summary>
public static class ShaderProperty
{
    static readonly ConcurrentDictionary<string, int> ids = new();
    static int next = -1;

    // The factory may run twice for one name on a race; the dictionary keeps one of the two numbers.
    public static int Id(string name) => ids.GetOrAdd(name, _ => Interlocked.Increment(ref next));
}
