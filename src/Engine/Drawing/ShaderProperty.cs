using System.Collections.Concurrent;

namespace Engine;

/// <summary>Numbers for shader property names, so that per-frame code never compares strings.</summary>
public static class ShaderProperty
{
    static readonly ConcurrentDictionary<string, int> ids = new();
    static readonly List<string> names = new();

    public static int Id(string name) =>
        ids.GetOrAdd(
            name,
            n =>
            {
                lock (names)
                {
                    names.Add(n);
                    return names.Count - 1;
                }
            }
        );

    public static string NameOf(int id)
    {
        lock (names)
            return id >= 0 && id < names.Count ? names[id] : "?";
    }
}
