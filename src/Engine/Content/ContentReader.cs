/*
 * Turns content files into live objects in two phases. Require registers an entry and reads its
 * file: nodes are expanded for extends, created, registered through Created and filled by
 * reflection, with ValueCore choosing how each value is read. References are only queued as fixups
 * in this phase; Finish resolves them, which may read more files, then runs the checks and keeps
 * or forgets the started entries together. The fields entry, file, parent and scope describe the
 * node being read and must be restored by whoever changes them. Call Require first and Finish
 * last.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// One load: reads a file and the files it refers to into objects, field by field from the classes' own
/// content fields, then resolves references (local ids, other addresses, ids inside other files), runs
/// the objects' self-checks, and collects every error on the way rather than stopping at the first.
/// </summary>
public sealed partial class ContentReader
{
    /// <summary>Returned where a value could not be read or waits for a reference; the field keeps its default.</summary>
    internal static readonly object NoValue = new();

    static readonly string[] nodeKeys = { "type", "id", "extends" };

    readonly ContentLibrary library;

    internal ContentLibrary Library => library;
    readonly List<ContentError> errors = new();
    readonly List<ContentEntry> started = new();
    readonly List<Fixup> fixups = new();
    readonly List<object> checks = new();
    readonly Dictionary<object, (string file, int line)> places = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The file each node came from, filled for nodes met through extends. The first entry wins, so
    /// a node passed down through several files keeps the one that wrote it. A node without an
    /// entry belongs to the current file.
    /// </summary>
    readonly Dictionary<YamlNode, string> origins = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Lines for nodes built by merging, which have no position of their own in a text.
    /// </summary>
    readonly Dictionary<YamlNode, int> lines = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Addresses whose expansion is under way; meeting one again means a cycle.
    /// </summary>
    readonly HashSet<string> extending = new(StringComparer.Ordinal);
    readonly ContentReadContext context;

    ContentEntry? entry;
    object? parent;
    IdScope? scope;
    /// <summary>
    /// Links each object to the one it was read inside; the file's root has no link. RegisterId
    /// walks it upwards.
    /// </summary>
    readonly Dictionary<object, object> parents = new(ReferenceEqualityComparer.Instance);
    string file = "";
    YamlNode? top;

    public ContentReader(ContentLibrary library)
    {
        this.library = library;
        context = new ContentReadContext(this);
    }

    public IReadOnlyList<ContentError> Errors => errors;

    internal string CurrentFile => file;
    internal string CurrentAddress => entry?.Address ?? "";

    // ---- files ----------------------------------------------------------------------------------

    /// <summary>Reads an address (or finds it already loaded); null when there is nothing there.</summary>
    internal ContentEntry? Require(string address, string fromFile, int fromLine)
    {
        if (ContentLibrary.CheckAddress(address) is { } why)
        {
            Add(fromFile, fromLine, why);
            return null;
        }
        if (library.Entries.TryGetValue(address, out var known))
            return known;
        if (!library.TryGetFile(address, out var rel))
        {
            Add(fromFile, fromLine, $"nothing at address '{address}'{NearestName.Hint(address, library.Addresses.Keys)}");
            return null;
        }
        var e = new ContentEntry(address, rel);
        // Entered before reading, so a reference back to this address finds the entry instead of
        // reading the file again without end.
        library.Entries[address] = e;
        started.Add(e);
        var ext = Path.GetExtension(rel).ToLowerInvariant();
        if (!ContentLibrary.IsYaml(ext))
        {
            try
            {
                e.Root = ContentImporters.For(ext)!(Path.Combine(library.Root, rel));
                if (e.Root is Asset a)
                    a.address = address;
            }
            catch (Exception ex)
            {
                Add(rel, 0, $"cannot import: {ex.Message}");
            }
            return e;
        }
        var parsed = library.Parse(address);
        if (parsed.Error is { } bad)
        {
            errors.Add(bad);
            return e;
        }
        // Reading starts afresh with no parent or scope, so the ids and containers of this file
        // never link to those of a node being read when the call came.
        var (savedEntry, savedFile, savedTop, savedParent, savedScope) = (entry, file, top, parent, scope);
        (entry, file, top, parent, scope) = (e, rel, parsed.Root, null, null);
        try
        {
            if (parsed.Root is YamlMappingNode map)
                ReadTop(map);
            else
                Error(parsed.Root!, "a content file is a mapping that starts with 'type:'");
        }
        catch (Exception ex) when (ex is System.Reflection.TargetInvocationException or ArgumentException or InvalidOperationException)
        {
            // A content class whose constructor throws, or a short form that hands back the wrong kind of value.
            var cause = ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex;
            // Reflection wraps what a constructor throws in a TargetInvocationException, whose own
            // message says nothing of the cause, so the inner exception is reported. Exceptions of
            // kinds not listed in the filter pass on to the caller.
            Add(rel, 0, $"reading failed: {cause.GetType().Name}: {cause.Message}");
        }
        finally
        {
            (entry, file, top, parent, scope) = (savedEntry, savedFile, savedTop, savedParent, savedScope);
        }
        return e;
    }

    void ReadTop(YamlMappingNode map)
    {
        // Only the type is taken from the expanded map, so a file with nothing but extends and a
        // few changes is still known as a SceneObject. Both readers expand the written map again
        // and get the same result.
        var expanded = Expand(map);
        if (Child(expanded, "type") is YamlScalarNode { Value: nameof(SceneObject) })
            ReadObject(map, true);
        else
            ReadNode(map, typeof(object), true);
    }

    /// <summary>Resolves every reference, runs the self-checks, and keeps the files only when all went well.</summary>
    public void Finish()
    {
        // The count is read anew on each turn: Resolve may read another file, whose references
        // join the end of the list and are resolved in the same loop. A foreach would throw when
        // the list grows.
        for (var i = 0; i < fixups.Count; i++)
            Resolve(fixups[i]);
        // Checks wait until the references are in place, so that they can look at the referenced
        // objects. They run in creation order, a holder before what it holds.
        for (var i = 0; i < checks.Count; i++)
            ((IContentChecked)checks[i]).CheckContent(new ContentCheck(this, checks[i]));
        // One error anywhere drops every file this load started, as their objects may already
        // point at each other. Entries finished by earlier loads are not in started and stay.
        if (errors.Count == 0)
        {
            foreach (var e in started)
            {
                e.Complete = true;
                if (e.Root != null && e.Root is not SceneObject && e.Root is not Component)
                    ObjectCopier.MarkTemplate(e.Root);
            }
        }
        else
            foreach (var e in started)
                library.Forget(e.Address);
        started.Clear();
        fixups.Clear();
        checks.Clear();
    }

    // ---- errors ---------------------------------------------------------------------------------

    internal void Add(string inFile, int line, string message)
    {
        // The same node can be read for several files that extend its own, so an equal error is
        // kept once.
        var error = new ContentError(inFile, line, message);
        if (!errors.Contains(error))
            errors.Add(error);
    }

    internal void Error(YamlNode node, string message) => Add(origins.TryGetValue(node, out var f) ? f : file, Line(node), message);

    internal void ErrorAt(object subject, string message)
    {
        if (places.TryGetValue(subject, out var p))
            Add(p.file, p.line, message);
        else
            Add(file, 0, message);
    }

    int Line(YamlNode node) => lines.TryGetValue(node, out var l) ? l : (int)node.Start.Line;

    // ---- nodes ----------------------------------------------------------------------------------

    internal static YamlNode? Child(YamlMappingNode map, string key)
    {
        // A key with nothing after it gives an empty scalar node, not null, so null means the key
        // was not written.
        foreach (var kv in map.Children)
            if (kv.Key is YamlScalarNode { Value: { } k } && k == key)
                return kv.Value;
        return null;
    }

    static string KeyOf(YamlNode key) => key is YamlScalarNode { Value: { } k } ? k : "";

    /// <summary>Registers a new object: its place for messages, its local id, the file's root, its self-check.</summary>
    void Created(object obj, YamlMappingNode map, bool isTop, bool opensScope = false)
    {
        places[obj] = (origins.TryGetValue(map, out var f) ? f : file, Line(map));
        if (isTop && entry != null)
            entry.Root = obj;
        if (parent != null)
            parents[obj] = parent;
        if (Child(map, "id") is { } idNode && entry != null)
        {
            if (idNode is not YamlScalarNode { Value: { Length: > 0 } id })
                Error(idNode, "an id is a short name");
            else if (scope != null)
            {
                // Inside a node built on another file: its ids are its own, and its own id is also seen outside.
                if (!scope.ids.TryAdd(id, obj))
                    Error(idNode, $"id '{id}' is used twice in this node");
                // Say two children with ids 'ok' and 'cancel' extend a template that holds an
                // inner 'label'. Each scope gets its own 'label', and 'ok' and 'cancel' also go
                // one level out, here to the file's ids, where '#ok' and other files find them.
                if (opensScope)
                {
                    if (scope.outer != null)
                    {
                        if (!scope.outer.ids.TryAdd(id, obj))
                            Error(idNode, $"id '{id}' is used twice in this node");
                    }
                    else
                        RegisterId(id, obj, idNode);
                }
            }
            else
                RegisterId(id, obj, idNode);
        }
        if (obj is IContentChecked)
            checks.Add(obj);
    }

    void RegisterId(string id, object obj, YamlNode idNode)
    {
        var e = entry!;
        if (e.Ids.ContainsKey(id))
        {
            Error(idNode, $"id '{id}' is used twice in this file");
            return;
        }
        e.Ids[id] = obj;
        e.IdNodes[id] = idNode;
        // Containers run from the nearest outwards to the file's root. With root A holding B, an
        // id on C inside B gets [B, A]; an id on the root gets an empty array.
        var containers = new List<object>();
        for (var p = parent; p != null; p = parents.GetValueOrDefault(p))
            containers.Add(p);
        e.IdContainers[id] = containers.ToArray();
    }

    /// <summary>Reads a plain node (not a scene object): the class named by <c>type:</c>, or the declared one.</summary>
    object? ReadNode(YamlMappingNode written, Type declared, bool isTop = false)
    {
        var map = Expand(written);
        Type t;
        if (Child(map, "type") is { } typeNode)
        {
            if (typeNode is not YamlScalarNode { Value: { } name } || !ContentTypes.TryFind(name, declared, out t, out var why))
            {
                // The short-circuit may leave why unassigned, so WhyNot asks ContentTypes again
                // for the reason.
                Error(typeNode, typeNode is YamlScalarNode ? WhyNot(typeNode, declared) : "type: names a class");
                return NoValue;
            }
        }
        else if (declared is { IsAbstract: false, IsInterface: false } && declared != typeof(object) && declared.IsClass)
            t = declared;
        else
        {
            // Reached when type is missing and the declared type is abstract, an interface or
            // plain object, since none of these tells which class to make.
            Error(written, $"this node needs 'type:' naming a kind of {ContentTypes.Describe(declared)}");
            return NoValue;
        }
        if (t == typeof(SceneObject))
            return ReadObject(written, isTop);
        if (typeof(Component).IsAssignableFrom(t))
        {
            Error(written, $"{t.Name} is a component: list it under an object's 'components' and refer to it with '#id'");
            return NoValue;
        }
        if (t.GetConstructor(Type.EmptyTypes) == null)
        {
            Error(written, $"{t.Name} needs a public constructor without parameters to be content");
            return NoValue;
        }
        var obj = Activator.CreateInstance(t)!;
        // The order matters: the scope is opened first so that Created puts the node's id in it,
        // and Created comes before FillFields so that the containers recorded for nested ids are
        // complete.
        var opens = OpenScope(written, isTop);
        try
        {
            Created(obj, map, isTop, opens);
            if (isTop && obj is Asset asset && entry != null)
                asset.address = entry.Address;
            FillFields(obj, t, map, isTop ? topKeys : nodeKeys);
        }
        finally
        {
            CloseScope(opens);
        }
        return obj;
    }

    /// <summary>
    /// The key labels is special only at the top of a file; deeper down nodeKeys is used and labels
    /// is looked up as a field.
    /// </summary>
    static readonly string[] topKeys = { "type", "id", "extends", "labels" };

    /// <summary>The ids seen inside a node built on another file, so that two such nodes keep theirs apart.</summary>
    sealed class IdScope(IdScope? outer)
    {
        public readonly IdScope? outer = outer;
        public readonly Dictionary<string, object> ids = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// Looks at the written map because merging drops extends. A file's top opens no scope: its
    /// ids, inherited ones included, are the ids of the file. The result must go to CloseScope, so
    /// that only an opened scope is closed.
    /// </summary>
    bool OpenScope(YamlMappingNode written, bool isTop)
    {
        if (isTop || Child(written, "extends") == null)
            return false;
        scope = new IdScope(scope);
        return true;
    }

    void CloseScope(bool opened)
    {
        if (opened)
            scope = scope!.outer;
    }

    string WhyNot(YamlNode typeNode, Type declared)
    {
        ContentTypes.TryFind(((YamlScalarNode)typeNode).Value ?? "", declared, out _, out var why);
        return why;
    }

    /// <summary>
    /// Shared by all readers, so FieldsOf fills it under a lock; the maps it hands out are shared
    /// too and must not be changed.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, FieldInfo>> fieldMaps = new();

    internal static Dictionary<string, FieldInfo> FieldsOf(Type t)
    {
        lock (fieldMaps)
        {
            if (!fieldMaps.TryGetValue(t, out var map))
            {
                map = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
                foreach (var f in ContentFields.Of(t))
                    map[f.GetCustomAttribute<ContentKeyAttribute>()?.Key ?? f.Name] = f;
                fieldMaps[t] = map;
            }
            return map;
        }
    }

    void FillFields(object obj, Type t, YamlMappingNode map, string[] skip)
    {
        var fields = FieldsOf(t);
        var savedParent = parent;
        // While the fields are read, obj is the container, so objects nested in them link to it in
        // Created.
        parent = obj;
        try
        {
            FillFields(obj, t, map, skip, fields);
        }
        finally
        {
            parent = savedParent;
        }
        if (!t.IsValueType)
            EmptyDefaults.Fill(obj, t);
    }

    void FillFields(object obj, Type t, YamlMappingNode map, string[] skip, Dictionary<string, FieldInfo> fields)
    {
        foreach (var kv in map.Children)
        {
            var key = KeyOf(kv.Key);
            if (Array.IndexOf(skip, key) >= 0)
                continue;
            if (!fields.TryGetValue(key, out var f))
            {
                Error(kv.Key, $"unknown field '{key}' on {t.Name}{NearestName.Hint(key, fields.Keys)}");
                continue;
            }
            var target = obj;
            // A reference gives NoValue now and arrives through the callback during Finish, so
            // this call leaves the field alone. Null is a value like any other and is written over
            // the default.
            var value = Value(kv.Value, f.FieldType, v => f.SetValue(target, v));
            if (value != NoValue)
                f.SetValue(obj, value);
        }
    }

    // ---- inheritance ----------------------------------------------------------------------------

    /// <summary>Applies <c>extends: other/address</c>: the other file's fields, overridden by this node's.</summary>
    YamlMappingNode Expand(YamlMappingNode map)
    {
        if (Child(map, "extends") == null)
            return map;
        // Kept by node identity, so each reader that expands the same node gets the same merged
        // map, and the origins and lines recorded for its nodes still apply.
        if (!expanded.TryGetValue(map, out var result))
            expanded[map] = result = ExpandOnce(map);
        return result;
    }

    readonly Dictionary<YamlMappingNode, YamlMappingNode> expanded = new(ReferenceEqualityComparer.Instance);

    YamlMappingNode ExpandOnce(YamlMappingNode map)
    {
        var ext = Child(map, "extends")!;
        if (ext is not YamlScalarNode { Value: { Length: > 0 } address })
        {
            Error(ext, "extends: names the address of another file");
            // On failure the written map is returned, so its own fields are still read and their
            // errors shown too.
            return map;
        }
        if (ContentLibrary.CheckAddress(address) is { } why)
        {
            Error(ext, why);
            return map;
        }
        if (!library.TryGetFile(address, out var rel) || !ContentLibrary.IsYaml(Path.GetExtension(rel)))
        {
            Error(ext, $"cannot extend '{address}': no such content file{NearestName.Hint(address, library.Addresses.Keys)}");
            return map;
        }
        // Holds only the chain in progress. If a extends b and b extends a, reading a adds b, then
        // a, and meets b again. The address is removed afterwards, so two nodes may extend the
        // same file.
        if (!extending.Add(address))
        {
            Error(ext, $"'{address}' extends itself through a cycle");
            return map;
        }
        try
        {
            var parsed = library.Parse(address);
            if (parsed.Root is not YamlMappingNode baseMap)
            {
                Error(ext, $"cannot extend '{address}': " + (parsed.Error?.Message ?? "it is not a mapping"));
                return map;
            }
            var savedFile = file;
            file = rel;
            YamlMappingNode expandedBase;
            try
            {
                foreach (var kv in baseMap.Children)
                {
                    origins.TryAdd(kv.Key, rel);
                    origins.TryAdd(kv.Value, rel);
                }
                // Marked before the inner Expand, because Merge copies this origin to the map it
                // builds.
                origins.TryAdd(baseMap, rel);
                expandedBase = Expand(baseMap);
            }
            finally
            {
                file = savedFile;
            }
            return Merge(expandedBase, map, IsObjectMap(expandedBase), rel);
        }
        finally
        {
            extending.Remove(address);
        }
    }

    // An object's components and children merge with the inherited ones instead of replacing them, so
    // that a screen can change one label or one colour of a shared widget and add a component of its own.
    YamlMappingNode Merge(YamlMappingNode baseMap, YamlMappingNode over, bool isObject, string baseFile, bool keepExtends = false)
    {
        // Keys follow the base's order, then come those only the written map has. Base {type:
        // SceneObject, name: A, layer: 1} under {extends: base, name: B, active: false} gives
        // {type: SceneObject, name: B, layer: 1, active: false}. Both inputs stay unchanged, since
        // a base may serve several nodes.
        var result = new YamlMappingNode();
        lines[result] = Line(over);
        if (origins.TryGetValue(over, out var o))
            origins[result] = o;
        foreach (var kv in baseMap.Children)
        {
            var key = KeyOf(kv.Key);
            // Labels are not inherited, and the base's extends has normally been applied before it
            // arrives here; keepExtends is for an inherited child whose own template has yet to be
            // applied.
            if (key is "labels" || (key is "extends" && !keepExtends))
                continue;
            // How the two sides combine depends on their kind: an object's components and children
            // merge item by item, other mappings merge field by field when SameType allows it, and
            // all else, other lists and rect included, is replaced by the written node.
            var mine = Child(over, key);
            if (mine == null)
            {
                Inherit(kv, baseFile);
                result.Add(kv.Key, kv.Value);
            }
            else if (isObject && key is "components" && mine is YamlSequenceNode mc && kv.Value is YamlSequenceNode bc)
                result.Add(kv.Key, MergeComponents(bc, mc, baseFile));
            else if (isObject && key is "children" && mine is YamlSequenceNode mk && kv.Value is YamlSequenceNode bk)
                result.Add(kv.Key, MergeChildren(bk, mk, baseFile));
            else if (mine is YamlMappingNode m && kv.Value is YamlMappingNode b && SameType(b, m) && key != "rect")
                result.Add(kv.Key, Merge(b, m, false, baseFile));
            else
                result.Add(kv.Key, mine);
        }
        foreach (var kv in over.Children)
        {
            var key = KeyOf(kv.Key);
            if (key == "extends" || Child(baseMap, key) != null)
                continue;
            result.Add(kv.Key, kv.Value);
        }
        return result;
    }

    // Inherited nodes report their errors in the file that wrote them.
    void Inherit(KeyValuePair<YamlNode, YamlNode> kv, string baseFile)
    {
        origins.TryAdd(kv.Key, baseFile);
        origins.TryAdd(kv.Value, baseFile);
    }

    static bool IsObjectMap(YamlMappingNode map) => Child(map, "type") is YamlScalarNode { Value: nameof(SceneObject) };

    /// <summary>The n-th written component of a type merges into the n-th inherited one of that type; the rest are added.</summary>
    YamlSequenceNode MergeComponents(YamlSequenceNode inherited, YamlSequenceNode written, string baseFile)
    {
        var items = new List<YamlNode>(inherited.Children);
        var taken = new bool[items.Count];
        var added = new List<YamlNode>();
        foreach (var w in written.Children)
        {
            var at = -1;
            // The taken array lets an inherited item serve one written item only. Inherited
            // [Image, Text, Image] with written [Image, Image, Button] pairs the first Image with
            // item 0, the second with item 2, and appends Button. A component with its own extends
            // or without a type is always appended.
            if (w is YamlMappingNode wm && Child(wm, "extends") == null && Child(wm, "type") is YamlScalarNode { Value: { } type })
                for (var i = 0; i < items.Count && at < 0; i++)
                    if (!taken[i] && items[i] is YamlMappingNode b && Child(b, "type") is YamlScalarNode { Value: { } t } && t == type)
                        at = i;
            if (at < 0)
            {
                added.Add(w);
                continue;
            }
            taken[at] = true;
            items[at] = Merge((YamlMappingNode)items[at], (YamlMappingNode)w, false, baseFile);
        }
        return Sequence(inherited, items, taken, added, baseFile);
    }

    /// <summary>
    /// A written child with an inherited child's name merges into it (or replaces it when it extends a
    /// template of its own); the others are added after the inherited ones.
    /// </summary>
    YamlSequenceNode MergeChildren(YamlSequenceNode inherited, YamlSequenceNode written, string baseFile)
    {
        var items = new List<YamlNode>(inherited.Children);
        var taken = new bool[items.Count];
        var added = new List<YamlNode>();
        foreach (var w in written.Children)
        {
            var at = -1;
            if (w is YamlMappingNode wm)
            {
                // Unnamed children all count as 'Object', so an unnamed written child merges into
                // the first free unnamed one. Inherited [Title, Row, Row] with written [Row, Row,
                // Footer] fills items 1 and 2 and appends Footer.
                var name = ObjectName(wm);
                for (var i = 0; i < items.Count && at < 0; i++)
                    if (!taken[i] && items[i] is YamlMappingNode b && ObjectName(b) == name)
                        at = i;
            }
            if (at < 0)
            {
                added.Add(w);
                continue;
            }
            taken[at] = true;
            // Merged or replaced, the child keeps its inherited position. After a merge,
            // ReadObject applies the child's template beneath the result, so written keys win over
            // the inherited child's, and those over the template's.
            var over = (YamlMappingNode)w;
            // The inherited child keeps its own extends, so that its template still opens a scope for its ids.
            items[at] = Child(over, "extends") != null ? over : Merge((YamlMappingNode)items[at], over, true, baseFile, keepExtends: true);
        }
        return Sequence(inherited, items, taken, added, baseFile);
    }

    YamlSequenceNode Sequence(YamlSequenceNode inherited, List<YamlNode> items, bool[] taken, List<YamlNode> added, string baseFile)
    {
        var result = new YamlSequenceNode();
        lines[result] = Line(inherited);
        for (var i = 0; i < items.Count; i++)
        {
            // Taken items belong to the overriding file, and Merge has already marked the
            // inherited nodes inside them.
            if (!taken[i])
                origins.TryAdd(items[i], baseFile);
            result.Add(items[i]);
        }
        foreach (var a in added)
            result.Add(a);
        return result;
    }

    string ObjectName(YamlMappingNode map)
    {
        if (Child(map, "name") is YamlScalarNode { Value: { } name })
            return name;
        // The name may come from the extended file; the last fallback matches the default that
        // ReadObject gives.
        return Child(map, "extends") != null && Child(Expand(map), "name") is YamlScalarNode { Value: { } inherited } ? inherited : "Object";
    }

    static bool SameType(YamlMappingNode a, YamlMappingNode b)
    {
        // No written type means the inherited one is kept, so the maps can merge. A written type
        // that differs from the base's, or is given where the base has none, makes Merge replace
        // the node whole, since fields of one class may not exist on another.
        var tb = Child(b, "type");
        if (tb == null)
            return true;
        return Child(a, "type") is YamlScalarNode sa && tb is YamlScalarNode sb && sa.Value == sb.Value;
    }

    // ---- values ---------------------------------------------------------------------------------

    /// <summary>
    /// Reads a value of a type. A reference is left for later: <paramref name="late"/> receives it once
    /// resolved and the call returns <see cref="NoValue"/>, as it does after an error.
    /// </summary>
    internal object? Value(YamlNode node, Type type, Action<object?> late)
    {
        if (!origins.TryGetValue(node, out var from) || from == file)
            return ValueCore(node, type, late);
        var saved = file;
        // Nested nodes often carry no origin of their own, so file is switched for the whole read,
        // and the messages and fixups made below name the right file.
        file = from;
        try
        {
            return ValueCore(node, type, late);
        }
        finally
        {
            file = saved;
        }
    }

    object? ValueCore(YamlNode node, Type type, Action<object?> late)
    {
        if (node is YamlScalarNode s && IsNull(s))
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) == null)
            {
                Error(node, $"expected {ContentTypes.WithArticle(type)}, not nothing");
                return NoValue;
            }
            return null;
        }
        // Short forms are asked before the built-in readings, so one can read a type in its own
        // way; when it declines, the node goes on to the branches below.
        if (ShortForms.For(type) is { } form && form.TryRead(node, type, context, out var shortValue))
            return shortValue;
        if (type == typeof(string))
            return Scalar(node, type) is { } text ? text : NoValue;
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadPrimitive(node, type);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Value(node, inner, late);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ReadArray(node, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(node, type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return ReadDictionary(node, type);
        if (type.IsValueType)
            return ReadStruct(node, type, late);
        if (node is YamlScalarNode reference)
        {
            // A quoted empty text is not caught by IsNull, which looks at plain scalars only; here
            // it means no reference.
            if (string.IsNullOrEmpty(reference.Value))
                return null;
            // Text where a class is expected is a reference. Entry, scope, file and line are
            // stored now because the reader's own fields will have moved on when Finish resolves
            // it.
            fixups.Add(new Fixup(entry!, scope, file, Line(node), reference.Value, type, late));
            return NoValue;
        }
        if (node is YamlMappingNode map)
            return type == typeof(SceneObject) ? ReadObject(map, false) : ReadNode(map, type);
        Error(node, $"expected {ContentTypes.WithArticle(type)}, not a list");
        return NoValue;
    }

    /// <summary>
    /// Only unquoted text can mean nothing, so a string field can still hold the word null when it
    /// is quoted.
    /// </summary>
    static bool IsNull(YamlScalarNode s) =>
        s.Style == YamlDotNet.Core.ScalarStyle.Plain && s.Value is null or "" or "~" or "null" or "Null" or "NULL";

    string? Scalar(YamlNode node, Type type)
    {
        if (node is YamlScalarNode { Value: { } v })
            return v;
        Error(node, $"expected {ContentTypes.WithArticle(type)}, not a {(node is YamlSequenceNode ? "list" : "mapping")}");
        return null;
    }

    object ReadPrimitive(YamlNode node, Type type)
    {
        if (Scalar(node, type) is not { } text)
            return NoValue;
        var ok = true;
        object? value = null;
        if (type == typeof(bool))
        {
            ok = bool.TryParse(text, out var b);
            value = b;
        }
        else if (type == typeof(float))
        {
            ok = ContentNumbers.TryFloat(text, out var f);
            value = f;
        }
        else if (type == typeof(double))
        {
            ok = ContentNumbers.TryDouble(text, out var d);
            value = d;
        }
        else if (type == typeof(char))
        {
            ok = text.Length == 1;
            value = ok ? text[0] : '\0';
        }
        else
        {
            // Whole numbers are read as long and then narrowed, so 300 for a byte parses but
            // overflows in ChangeType and gets its own message.
            ok = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l);
            if (ok)
                try
                {
                    value = Convert.ChangeType(l, type, CultureInfo.InvariantCulture);
                }
                catch (OverflowException)
                {
                    Error(node, $"{text} does not fit a {type.Name}");
                    return NoValue;
                }
        }
        if (!ok)
        {
            Error(node, $"expected {ContentTypes.WithArticle(type)}, not '{text}'");
            return NoValue;
        }
        return value!;
    }

    object ReadEnum(YamlNode node, Type type)
    {
        var names = Enum.GetNames(type);
        var parts = new List<string>();
        // Only a flags enum may be written as a list; for others Scalar reports the list as an
        // error.
        if (node is YamlSequenceNode seq && type.IsDefined(typeof(FlagsAttribute)))
        {
            foreach (var item in seq.Children)
                parts.Add(item is YamlScalarNode { Value: { } v } ? v : "");
        }
        else if (Scalar(node, type) is { } text)
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                return Enum.ToObject(type, number);
            if (type.IsDefined(typeof(FlagsAttribute)))
                foreach (var p in text.Split(','))
                    parts.Add(p.Trim());
            else
                parts.Add(text);
        }
        else
            return NoValue;
        long bits = 0;
        foreach (var name in parts)
        {
            // An exact match is preferred, so names differing only in case can still be told
            // apart.
            var match = Array.Find(names, n => n == name) ?? Array.Find(names, n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
            if (match == null)
            {
                Error(node, $"'{name}' is not a {type.Name}{NearestName.Hint(name, names)}");
                return NoValue;
            }
            // Names are combined bit by bit: with Read = 1 and Write = 4, 'Read, Write' gives 5.
            // An enum without flags has a single part.
            bits |= Convert.ToInt64(Enum.Parse(type, match), CultureInfo.InvariantCulture);
        }
        return Enum.ToObject(type, bits);
    }

    object ReadList(YamlNode node, Type type)
    {
        var elem = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        if (node is not YamlSequenceNode seq)
        {
            Error(node, $"expected {ContentTypes.WithArticle(type)}");
            return NoValue;
        }
        foreach (var item in seq.Children)
        {
            var index = list.Count;
            // A waiting reference gets a placeholder at its index, so that later items keep their
            // positions, and the callback replaces it during Finish. The list must therefore not
            // be reordered before then.
            var v = Value(item, elem, x => list[index] = x);
            list.Add(v == NoValue ? DefaultOf(elem) : v);
        }
        return list;
    }

    object ReadArray(YamlNode node, Type type)
    {
        var elem = type.GetElementType()!;
        if (node is not YamlSequenceNode seq)
        {
            Error(node, $"expected {ContentTypes.WithArticle(type)}");
            return NoValue;
        }
        var array = Array.CreateInstance(elem, seq.Children.Count);
        for (var i = 0; i < seq.Children.Count; i++)
        {
            // The callback may run after the loop, when i is past the end, so it captures a copy.
            var index = i;
            var v = Value(seq.Children[i], elem, x => array.SetValue(x, index));
            if (v != NoValue)
                array.SetValue(v, i);
        }
        return array;
    }

    object ReadDictionary(YamlNode node, Type type)
    {
        var args = type.GetGenericArguments();
        var dict = (IDictionary)Activator.CreateInstance(type)!;
        if (node is not YamlMappingNode map)
        {
            Error(node, $"expected a mapping of {ContentTypes.Describe(args[0])} to {ContentTypes.Describe(args[1])}");
            return NoValue;
        }
        foreach (var kv in map.Children)
        {
            // The key is needed before its value can be stored, so an entry whose key is null or
            // cannot be read at once is left out.
            var key = Value(kv.Key, args[0], static _ => { });
            if (key == NoValue || key == null)
                continue;
            if (dict.Contains(key))
            {
                Error(kv.Key, $"'{key}' is given twice");
                continue;
            }
            var v = Value(kv.Value, args[1], x => dict[key] = x);
            // The placeholder keeps the key in place, so a repeat is noticed even while the first
            // value waits for its reference.
            dict[key] = v == NoValue ? DefaultOf(args[1]) : v;
        }
        return dict;
    }

    object ReadStruct(YamlNode node, Type type, Action<object?> late)
    {
        if (node is not YamlMappingNode map)
        {
            Error(node, $"expected a {type.Name} written as a mapping of its fields");
            return NoValue;
        }
        // SetValue writes into the boxed struct, whereas a struct variable would be boxed anew on
        // each call and the change lost.
        var box = Activator.CreateInstance(type)!;
        var fields = FieldsOf(type);
        foreach (var kv in map.Children)
        {
            var key = KeyOf(kv.Key);
            if (!fields.TryGetValue(key, out var f))
            {
                Error(kv.Key, $"unknown field '{key}' on {type.Name}{NearestName.Hint(key, fields.Keys)}");
                continue;
            }
            // A reference resolved later lands in the box, and the box goes to its holder again.
            var v = Value(
                kv.Value,
                f.FieldType,
                x =>
                {
                    // For a struct inside a struct in a list, the inner box is written into the
                    // outer one by the outer callback, which in turn stores the outer box in the
                    // list slot.
                    f.SetValue(box, x);
                    late(box);
                }
            );
            if (v != NoValue)
                f.SetValue(box, v);
        }
        return box;
    }

    static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    // ---- references -----------------------------------------------------------------------------

    readonly record struct Fixup(ContentEntry Entry, object? Scope, string File, int Line, string Text, Type Type, Action<object?> Assign);

    void Resolve(Fixup fix)
    {
        // 'ui/menu#title' splits into address 'ui/menu' and id 'title'; '#title' has an empty
        // address and stays in its own file; 'ui/menu' has no id and means the file's root.
        var text = fix.Text;
        var hash = text.IndexOf('#');
        var address = hash < 0 ? text : text[..hash];
        var id = hash < 0 ? null : text[(hash + 1)..];
        ContentEntry? target;
        if (address.Length == 0)
            target = fix.Entry;
        else
        {
            target = Require(address, fix.File, fix.Line);
            if (target == null)
                return;
            if (target != fix.Entry)
                target.Referenced = true;
        }
        object? value;
        if (id == null)
        {
            value = target.Root;
            if (value == null)
                return; // the file itself failed and has said why
        }
        else if (!(target == fix.Entry && FindInScopes(fix.Scope as IdScope, id, out value)) && !target.Ids.TryGetValue(id, out value))
        {
            var where = address.Length == 0 ? "this file" : $"'{address}'";
            Add(fix.File, fix.Line, $"no id '{id}' in {where}{NearestName.Hint(id, target.Ids.Keys)}");
            return;
        }
        else if (target != fix.Entry)
            ObjectCopier.MarkTemplatePart(value, target.IdContainers[id]);
        var adapted = Adapt(value, fix.Type);
        if (adapted == null)
        {
            Add(fix.File, fix.Line, $"'{text}' is {Article(value)}, not {Article(fix.Type)}");
            return;
        }
        try
        {
            // The callback may store through reflection, which throws ArgumentException for a
            // value of the wrong type; that becomes a content error.
            fix.Assign(adapted);
        }
        catch (ArgumentException)
        {
            Add(fix.File, fix.Line, $"'{text}' is {Article(value)}, not {Article(fix.Type)}");
        }
    }

    /// <summary>
    /// Goes from the innermost scope outwards, so a nearer id hides one of the same name further
    /// out. Resolve uses it only within one file and then falls back to Ids; from another file, the
    /// ids inside a scope are out of reach.
    /// </summary>
    static bool FindInScopes(IdScope? s, string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? value)
    {
        for (; s != null; s = s.outer)
            if (s.ids.TryGetValue(id, out value))
                return true;
        value = null;
        return false;
    }

    static string Article(object value) => Article(value.GetType());

    static string Article(Type t) => ContentTypes.WithArticle(t);

    /// <summary>A referenced object as the field wants it: an object's component, a component's object, a sprite's texture.</summary>
    internal static object? Adapt(object value, Type type)
    {
        // The cases are tried in order, so a value that already fits is used as it is. A field of
        // a component type given an object gets its first matching component; given a component of
        // another type, it gets a match from the same object. Null means nothing fits, and Resolve
        // reports it.
        if (type.IsInstanceOfType(value))
            return value;
        if (value is SceneObject so && typeof(Component).IsAssignableFrom(type))
            return FindComponent(so, type);
        if (value is Component c && type == typeof(SceneObject))
            return c.SceneObject;
        if (value is Component other && typeof(Component).IsAssignableFrom(type))
            return FindComponent(other.SceneObject, type);
        // A picture file is read as a sprite; a field that wants a plain texture (a map sampled by code) takes its pixels.
        if (value is Sprite sprite && type == typeof(Texture))
            return sprite.texture;
        return null;
    }

    static Component? FindComponent(SceneObject so, Type type)
    {
        foreach (var c in so.Components)
            if (type.IsInstanceOfType(c))
                return c;
        return null;
    }
}
