using System.Collections;

namespace Engine;

/// <summary>What a walk over content met: the files reached and, for each class, the files holding an object of it.</summary>
public sealed class ContentReachReport
{
    /// <summary>Every address reached from the start, in name order.</summary>
    public SortedSet<string> Addresses { get; } = new(StringComparer.Ordinal);

    /// <summary>For each class met, the addresses of the files whose objects hold one, in name order.</summary>
    public Dictionary<Type, SortedSet<string>> Holders { get; } = new();

    /// <summary>The root object of each file reached.</summary>
    public Dictionary<string, object> Roots { get; } = new(StringComparer.Ordinal);

    /// <summary>Every object met that is not a value, with the address of the file holding it, in walk order.</summary>
    public List<(object Node, string Address)> Objects { get; } = new();

    /// <summary>Files that failed to load; the walk goes on without them.</summary>
    public List<ContentError> Errors { get; } = new();
}

/// <summary>
/// Walks content the way a player's game would come to it: from start addresses (and labels the game
/// loads as a whole), through every reference that the loaded objects hold, every text that names
/// another file, every component and every child. Nothing is copied and no hook runs.
/// </summary>
public static class ContentReach
{
    public static ContentReachReport Run(string folder, IEnumerable<string> starts, IEnumerable<string>? labels = null)
    {
        var report = new ContentReachReport();
        var borrowed = Content.Borrow(folder);
        try
        {
            var library = Content.Library;
            var queue = new Queue<string>();
            void Reach(string address)
            {
                if (library.Addresses.ContainsKey(address) && report.Addresses.Add(address))
                    queue.Enqueue(address);
            }
            foreach (var s in starts)
                Reach(s);
            foreach (var label in labels ?? [])
            foreach (var address in library.WithLabel(label))
                Reach(address);

            var roots = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            var walk = new Stack<object>();
            while (queue.Count > 0)
            {
                var address = queue.Dequeue();
                var reader = new ContentReader(library);
                var entry = reader.Require(address, library.Addresses[address], 0);
                reader.Finish();
                report.Errors.AddRange(reader.Errors);
                if (entry?.Root is not { } root)
                    continue;
                report.Roots[address] = root;
                // A template or asset named by another file is that file's root: reaching it reaches the file.
                // A field of a component's type that names a file gets that component of the file's root.
                foreach (var kv in library.Entries)
                    if (kv.Value.Root is { } r && roots.TryAdd(r, kv.Key) && r is SceneObject top)
                        foreach (var c in top.Components)
                            roots.TryAdd(c, kv.Key);
                walk.Push(root);
                while (walk.Count > 0)
                {
                    var node = walk.Pop();
                    if (!seen.Add(node))
                        continue;
                    if (roots.TryGetValue(node, out var holder) && holder != address)
                    {
                        // Walked in its own file's turn, so its classes count there.
                        seen.Remove(node);
                        Reach(holder);
                        continue;
                    }
                    Visit(node, address, report, walk, Reach);
                }
            }
        }
        finally
        {
            borrowed.Dispose();
        }
        return report;
    }

    static void Visit(object node, string address, ContentReachReport report, Stack<object> walk, Action<string> reach)
    {
        switch (node)
        {
            case string text:
                reach(text);
                return;
            case SceneObject so:
                Hold(report, so.GetType(), address);
                foreach (var c in so.Components)
                    walk.Push(c);
                foreach (var child in so.Transform.Children)
                    walk.Push(child.SceneObject);
                return;
            case SceneDefinition scene:
                Hold(report, scene.GetType(), address);
                foreach (var r in scene.roots)
                    if (r != null)
                        walk.Push(r);
                return;
            case IDictionary map:
                foreach (DictionaryEntry kv in map)
                {
                    if (kv.Key is string key)
                        reach(key);
                    if (kv.Value != null)
                        walk.Push(kv.Value);
                }
                return;
            case IEnumerable list:
                foreach (var item in list)
                    if (item != null)
                        walk.Push(item);
                return;
        }
        var type = node.GetType();
        if (type.IsPrimitive || type.IsEnum || node is Delegate)
            return;
        if (!type.IsValueType)
        {
            Hold(report, type, address);
            report.Objects.Add((node, address));
        }
        foreach (var field in ContentFields.Of(type))
        {
            if (field.FieldType.IsPrimitive || field.FieldType.IsEnum)
                continue;
            if (field.GetValue(node) is { } value)
                walk.Push(value);
        }
    }

    static void Hold(ContentReachReport report, Type type, string address)
    {
        if (!report.Holders.TryGetValue(type, out var files))
            report.Holders[type] = files = new SortedSet<string>(StringComparer.Ordinal);
        files.Add(address);
    }
}
