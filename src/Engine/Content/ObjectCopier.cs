using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies templates. References to objects, components and nodes inside the template are remapped to
/// the copy's own (cycles included); references to assets and to anything outside it are shared; lists
/// are new. Each type's copy is compiled once into a delegate, so a copy does no reflection.
/// </summary>
public static class ObjectCopier
{
    [ThreadStatic]
    static CopyMap? spareMap;

    /// <summary>Copies an object with its children and components; the copy is not yet in the scene.</summary>
    public static SceneObject Copy(SceneObject template)
    {
        var map = spareMap ?? new CopyMap();
        spareMap = null;
        map.root = template;
        try
        {
            // Shells first, so that every reference inside the template has its copy before fields are filled.
            var copy = CreateShells(template, null, map);
            Fill(map);
            return copy;
        }
        finally
        {
            map.Clear();
            spareMap = map;
        }
    }

    /// <summary>
    /// Copies several objects as one template, so that references between them point at each other's
    /// copies (the roots of a scene refer to each other); the copies are not yet in the scene.
    /// </summary>
    public static List<SceneObject> CopyAll(IReadOnlyList<SceneObject> templates)
    {
        var map = spareMap ?? new CopyMap();
        spareMap = null;
        map.root = templates.Count > 0 ? templates[0] : null;
        try
        {
            var copies = new List<SceneObject>(templates.Count);
            for (var i = 0; i < templates.Count; i++)
                copies.Add(CreateShells(templates[i], null, map));
            Fill(map);
            return copies;
        }
        finally
        {
            map.Clear();
            spareMap = map;
        }
    }

    // Poses and fields once every shell exists, then the copied hooks.
    static void Fill(CopyMap map)
    {
        var objects = map.objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var (src, dst) = objects[i];
            dst.Transform.CopyPoseFrom(src.Transform);
            if (src.Transform.GetType() != typeof(Transform))
                Plans.Get(src.Transform.GetType())(src.Transform, dst.Transform, map);
        }
        var fills = map.fills;
        for (var i = 0; i < fills.Count; i++)
            fills[i].plan.fill(fills[i].src, fills[i].dst, map);
        var created = map.createdComponents;
        for (var i = 0; i < created.Count; i++)
            created[i].OnCopied();
    }

    /// <summary>Copies a plain node (an effect tree, a trigger record) and everything it owns.</summary>
    public static T CopyNode<T>(T node)
        where T : class
    {
        var map = spareMap ?? new CopyMap();
        spareMap = null;
        try
        {
            return CopyNode(node, map);
        }
        finally
        {
            map.Clear();
            spareMap = map;
        }
    }

    /// <summary>Copies a node with a given map, so that callers can find the copies of inner nodes.</summary>
    public static T CopyNode<T>(T node, CopyMap map)
        where T : class
    {
        map.root = node;
        return (T)map.CopyRef(node)!;
    }

    // Both marks are weak: a template lives as long as the content that loaded it (or a copy that names it)
    // and no longer, so content loaded again after a reset does not keep the old templates, and with them
    // whatever they reach, for the rest of the process.
    static readonly ConditionalWeakTable<object, object> templates = new();

    static readonly object marked = new();

    /// <summary>Marks a top-level content node as a template: other templates refer to it and never copy it.</summary>
    public static void MarkTemplate(object node) => templates.AddOrUpdate(node, marked);

    static readonly ConditionalWeakTable<object, object[]> parts = new();

    /// <summary>
    /// Marks a node inside a template that other templates refer to by id. Copies share it, except a copy
    /// of one of its <paramref name="containers"/> (the nodes and objects that hold it in its own template),
    /// which copies it with the rest.
    /// </summary>
    public static void MarkTemplatePart(object node, object[] containers) => parts.AddOrUpdate(node, containers);

    /// <summary>True when a copy rooted at <paramref name="root"/> shares the node instead of copying it.</summary>
    internal static bool IsSharedFrom(object node, object? root)
    {
        if (ReferenceEquals(node, root))
            return false;
        return templates.TryGetValue(node, out _)
            || (parts.TryGetValue(node, out var containers) && (root == null || Array.IndexOf(containers, root) < 0));
    }

    static SceneObject CreateShells(SceneObject src, SceneObject? parent, CopyMap map)
    {
        var dst = new SceneObject(src.Name, src.Transform is RectTransform) { Layer = src.Layer, Origin = src.Origin ?? src };
        dst.activeSelf = src.activeSelf;
        map.Add(src, dst);
        map.Add(src.Transform, dst.Transform);
        map.objects.Add((src, dst));
        var components = src.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || c.destroyed)
                continue;
            var plan = Plans.For(c.GetType());
            var cc = (Component)plan.make();
            cc.sceneObject = dst;
            cc.enabled = c.enabled;
            dst.components.Add(cc);
            map.Add(c, cc);
            map.createdComponents.Add(cc);
            map.fills.Add((c, cc, plan));
        }
        if (parent != null)
        {
            dst.Transform.parent = parent.Transform;
            parent.Transform.children.Add(dst.Transform);
        }
        var children = src.Transform.children;
        for (var i = 0; i < children.Count; i++)
            CreateShells(children[i].SceneObject, dst, map);
        return dst;
    }

    /// <summary>How to make and fill one type: compiled once, found with one look-up.</summary>
    internal sealed class TypePlan(Func<object> make, Action<object, object, CopyMap> fill)
    {
        public readonly Func<object> make = make;
        public readonly Action<object, object, CopyMap> fill = fill;
    }

    /// <summary>Compiled per-type copiers.</summary>
    internal static class Plans
    {
        static readonly ConcurrentDictionary<Type, Action<object, object, CopyMap>> plans = new();
        static readonly ConcurrentDictionary<Type, Func<object>> makers = new();

        static readonly ConcurrentDictionary<Type, TypePlan> both = new();

        public static Action<object, object, CopyMap> Get(Type t) => plans.GetOrAdd(t, Build);

        public static TypePlan For(Type t) => both.GetOrAdd(t, static x => new TypePlan(makers.GetOrAdd(x, MakeMaker), Get(x)));

        public static object New(Type t) => makers.GetOrAdd(t, MakeMaker)();

        static Func<object> MakeMaker(Type t)
        {
            if (t.GetConstructor(Type.EmptyTypes) == null)
                throw new InvalidOperationException($"{t.Name} needs a constructor without parameters to be copied.");
            return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(t), typeof(object))).Compile();
        }

        static Action<object, object, CopyMap> Build(Type t)
        {
            var src = Expression.Parameter(typeof(object), "src");
            var dst = Expression.Parameter(typeof(object), "dst");
            var map = Expression.Parameter(typeof(CopyMap), "map");
            var s = Expression.Variable(t, "s");
            var d = Expression.Variable(t, "d");
            var body = new List<Expression> { Expression.Assign(s, Expression.Convert(src, t)), Expression.Assign(d, Expression.Convert(dst, t)) };
            foreach (var f in ContentFields.Of(t))
            {
                if (t.IsSubclassOf(typeof(Component)) && f.DeclaringType == typeof(Component))
                    continue;
                body.Add(
                    Expression.Assign(
                        Expression.Field(d, f),
                        CopyExpression(Expression.Field(s, f), f.FieldType, map, f.IsDefined(typeof(SharedAttribute)))
                    )
                );
            }
            return Expression.Lambda<Action<object, object, CopyMap>>(Expression.Block(new[] { s, d }, body), src, dst, map).Compile();
        }

        internal static Expression CopyExpression(Expression value, Type type, ParameterExpression map, bool shared)
        {
            if (shared || ContentFields.IsPlainValue(type) || typeof(Asset).IsAssignableFrom(type))
                return value;
            if (Nullable.GetUnderlyingType(type) is { } inner)
            {
                // A nullable struct that holds references: copy what it holds when it has a value.
                var copied = CopyExpression(Expression.Property(value, "Value"), inner, map, false);
                return Expression.Condition(Expression.Property(value, "HasValue"), Expression.Convert(copied, type), value);
            }
            if (type.IsValueType)
            {
                var m = typeof(StructCopier<>).MakeGenericType(type).GetMethod(nameof(StructCopier<int>.Copy))!;
                return Expression.Call(m, value, map);
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var m = typeof(CopyMap).GetMethod(nameof(CopyMap.CopyList))!.MakeGenericMethod(type.GetGenericArguments()[0]);
                return Expression.Call(map, m, value);
            }
            if (type.IsArray && type.GetArrayRank() == 1)
            {
                var m = typeof(CopyMap).GetMethod(nameof(CopyMap.CopyArray))!.MakeGenericMethod(type.GetElementType()!);
                return Expression.Call(map, m, value);
            }
            return Expression.Convert(
                Expression.Call(map, typeof(CopyMap).GetMethod(nameof(CopyMap.CopyRef))!, Expression.Convert(value, typeof(object))),
                type
            );
        }
    }

    /// <summary>Copies a struct that holds references, field by field.</summary>
    public static class StructCopier<T>
        where T : struct
    {
        static readonly Func<T, CopyMap, T> copy = Build();

        public static T Copy(T value, CopyMap map) => copy(value, map);

        static Func<T, CopyMap, T> Build()
        {
            var v = Expression.Parameter(typeof(T), "v");
            var map = Expression.Parameter(typeof(CopyMap), "map");
            var r = Expression.Variable(typeof(T), "r");
            var body = new List<Expression> { Expression.Assign(r, v) };
            foreach (var f in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!ContentFields.IsPlainValue(f.FieldType) && !f.IsInitOnly)
                    body.Add(
                        Expression.Assign(
                            Expression.Field(r, f),
                            Plans.CopyExpression(Expression.Field(v, f), f.FieldType, map, f.IsDefined(typeof(SharedAttribute)))
                        )
                    );
            body.Add(r);
            return Expression.Lambda<Func<T, CopyMap, T>>(Expression.Block(new[] { r }, body), v, map).Compile();
        }
    }
}

/// <summary>The old-to-new map of one copy. A node referenced twice stays one node in the copy.</summary>
public sealed class CopyMap
{
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    internal readonly List<Component> createdComponents = new();
    internal readonly List<(SceneObject src, SceneObject dst)> objects = new();
    internal readonly List<(Component src, Component dst, ObjectCopier.TypePlan plan)> fills = new();
    internal object? root;

    // Objects and components keep their copy in a field marked with this stamp, which saves a look-up
    // for each of them; a new stamp for each copy makes any mark left behind stale.
    static int lastStamp;
    int stamp = Interlocked.Increment(ref lastStamp);

    internal void Add(object from, object to)
    {
        switch (from)
        {
            case Component c:
                c.copyTarget = (Component)to;
                c.copyStamp = stamp;
                break;
            case SceneObject o:
                o.copyTarget = (SceneObject)to;
                o.copyStamp = stamp;
                break;
            default:
                map[from] = to;
                break;
        }
    }

    /// <summary>The copy of an object of the template, or null when it was not part of it.</summary>
    public object? Find(object from) =>
        from switch
        {
            Component c => c.copyStamp == stamp ? c.copyTarget : null,
            SceneObject o => o.copyStamp == stamp ? o.copyTarget : null,
            _ => map.TryGetValue(from, out var to) ? to : null,
        };

    internal void Clear()
    {
        // The marks go with the copy. A stale mark is harmless to the next copy, but a template left
        // pointing at its last copy keeps that copy alive, and through its parents the whole scene it was
        // put into, long after the scene is gone: one more old scene for every template a run copied last.
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].src.copyTarget = null;
            objects[i].src.Transform.copyTarget = null;
        }
        for (var i = 0; i < fills.Count; i++)
            fills[i].src.copyTarget = null;
        root = null;
        map.Clear();
        createdComponents.Clear();
        objects.Clear();
        fills.Clear();
        stamp = Interlocked.Increment(ref lastStamp);
    }

    /// <summary>Remaps a reference: inner objects to their copies, assets and outside objects shared, nodes copied.</summary>
    public object? CopyRef(object? value)
    {
        if (value == null)
            return null;
        if (value is Component component)
            return component.copyStamp == stamp ? component.copyTarget : value;
        if (value is SceneObject sceneObject)
            return sceneObject.copyStamp == stamp ? sceneObject.copyTarget : value;
        if (map.TryGetValue(value, out var known))
            return known;
        if (ObjectCopier.IsSharedFrom(value, root))
            return value;
        switch (value)
        {
            // Pictures are shared like assets: a copy of a template draws with the same pixels.
            case Texture:
            case Asset:
            case SceneObject:
            case Component:
            case string:
            case Delegate:
            case Type:
                return value;
        }
        var t = value.GetType();
        if (t.IsValueType)
            return value;
        if (value is IList list && t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var newList = (IList)Activator.CreateInstance(t, list.Count)!;
            map[value] = newList;
            foreach (var item in list)
                newList.Add(CopyRef(item));
            return newList;
        }
        if (value is IDictionary dict && t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var newDict = (IDictionary)Activator.CreateInstance(t)!;
            map[value] = newDict;
            foreach (DictionaryEntry kv in dict)
                newDict[kv.Key] = CopyRef(kv.Value);
            return newDict;
        }
        if (value is Array array)
        {
            var newArray = Array.CreateInstance(t.GetElementType()!, array.Length);
            map[value] = newArray;
            for (var i = 0; i < array.Length; i++)
                newArray.SetValue(CopyRef(array.GetValue(i)), i);
            return newArray;
        }
        var copy = ObjectCopier.Plans.New(t);
        map[value] = copy;
        ObjectCopier.Plans.Get(t)(value, copy, this);
        return copy;
    }

    public List<T>? CopyList<T>(List<T>? list)
    {
        if (list == null)
            return null;
        var result = new List<T>(list.Count);
        if (ContentFields.IsPlainValue(typeof(T)) || typeof(Asset).IsAssignableFrom(typeof(T)))
            result.AddRange(list);
        else
            foreach (var item in list)
                result.Add(CopyItem(item));
        return result;
    }

    public T[]? CopyArray<T>(T[]? array)
    {
        if (array == null)
            return null;
        var result = new T[array.Length];
        if (ContentFields.IsPlainValue(typeof(T)) || typeof(Asset).IsAssignableFrom(typeof(T)))
            Array.Copy(array, result, array.Length);
        else
            for (var i = 0; i < array.Length; i++)
                result[i] = CopyItem(array[i]);
        return result;
    }

    T CopyItem<T>(T item)
    {
        if (typeof(T).IsValueType)
            return ItemCopier<T>.Copy(item, this);
        return (T)CopyRef(item)!;
    }

    static class ItemCopier<T>
    {
        public static readonly Func<T, CopyMap, T> Copy = Build();

        static Func<T, CopyMap, T> Build()
        {
            if (ContentFields.IsPlainValue(typeof(T)))
                return static (v, _) => v;
            var m = typeof(ObjectCopier.StructCopier<>).MakeGenericType(typeof(T)).GetMethod("Copy")!;
            return (Func<T, CopyMap, T>)Delegate.CreateDelegate(typeof(Func<T, CopyMap, T>), m);
        }
    }
}
