/*
 * Builds scene objects from the mappings of a template. ReadObject expands extends, makes the
 * object, registers it through Created and hands each key to ReadObjectKey, which sets the pose,
 * attaches components through ReadComponent and comes back to ReadObject for each child. The
 * shared fields parent, scope and file say what the nodes being read belong to, so changes to them
 * are undone in finally blocks. Bad nodes are reported and skipped, so one load can show several
 * errors; references wait for Finish.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Engine;

// Scene-object templates: an object with its pose, components and children.
public sealed partial class ContentReader
{
    /// <summary>
    /// Serves only the spelling hint for an unknown key; the switch in ReadObjectKey decides what
    /// is accepted, so a new key belongs in both.
    /// </summary>
    static readonly string[] objectKeys =
    {
        "type",
        "id",
        "extends",
        "labels",
        "name",
        "active",
        "layer",
        "position",
        "rotation",
        "scale",
        "rect",
        "components",
        "children",
    };

    /// <summary>
    /// FillFields skips these keys because they are handled before it runs.
    /// </summary>
    static readonly string[] componentKeys = { "type", "id", "extends", "enabled" };

    SceneObject? ReadObject(YamlMappingNode written, bool isTop)
    {
        var map = Expand(written);
        if (Child(map, "type") is { } typeNode && typeNode is not YamlScalarNode { Value: nameof(SceneObject) })
        {
            Error(typeNode, "an object in a template is of type SceneObject");
            return null;
        }
        // The default name is the last part of the address, so 'ui/menu/main' gives 'main';
        // without a slash LastIndexOf gives -1 and the whole address is used. A nested object
        // starts as 'Object', the same fallback ObjectName uses when children are matched.
        var name = isTop && entry != null ? entry.Address[(entry.Address.LastIndexOf('/') + 1)..] : "Object";
        if (Child(map, "name") is { } nameNode && Value(nameNode, typeof(string), static _ => { }) is string given)
            name = given;
        // Only the presence of the key counts here: 'rect:' with nothing after it still passes
        // true, and ReadObjectKey accepts that empty value without an error.
        var rect = Child(map, "rect");
        var obj = new SceneObject(name, rect != null);
        var opens = OpenScope(written, isTop);
        var savedParent = parent;
        try
        {
            // Created runs while parent is still the container, so the object is recorded under
            // it, and after OpenScope, so its id lands in the new scope. Only then does parent
            // become the object, for its components and children.
            Created(obj, map, isTop, opens);
            parent = obj;
            ReadObjectKeys(obj, map, isTop);
        }
        finally
        {
            parent = savedParent;
            CloseScope(opens);
        }
        return obj;
    }

    void ReadObjectKeys(SceneObject obj, YamlMappingNode map, bool isTop)
    {
        foreach (var kv in map.Children)
        {
            // Keys inherited through extends are reported in the file that wrote them.
            if (!origins.TryGetValue(kv.Value, out var from) || from == file)
            {
                ReadObjectKey(obj, kv, isTop);
                continue;
            }
            var saved = file;
            // Only the top nodes of an inherited part are listed in origins; nodes deeper down
            // rely on file for their messages.
            file = from;
            try
            {
                ReadObjectKey(obj, kv, isTop);
            }
            finally
            {
                file = saved;
            }
        }
    }

    void ReadObjectKey(SceneObject obj, KeyValuePair<YamlNode, YamlNode> kv, bool isTop)
    {
        {
            var key = KeyOf(kv.Key);
            var node = kv.Value;
            switch (key)
            {
                // Already used by now: type and name by ReadObject, id by Created and extends by
                // Expand.
                case "type" or "id" or "extends" or "name":
                    break;
                case "labels":
                    if (!isTop)
                        Error(kv.Key, "labels belong at the top of a file");
                    break;
                case "active":
                    if (Value(node, typeof(bool), static _ => { }) is bool active)
                        obj.SetActive(active);
                    break;
                case "layer":
                    if (Value(node, typeof(int), static _ => { }) is int layer)
                        obj.Layer = layer;
                    break;
                case "position":
                    if (Value(node, typeof(Vector3), static _ => { }) is Vector3 p)
                        obj.Transform.LocalPosition = p;
                    break;
                case "rotation":
                    ReadRotation(node, obj.Transform);
                    break;
                case "scale":
                    // A single number scales all axes alike: '2' becomes (2, 2, 2). Anything else
                    // must read as a Vector3.
                    if (node is YamlScalarNode { Value: { } uniform } && ContentNumbers.TryFloat(uniform, out var k))
                        obj.Transform.LocalScale = new Vector3(k, k, k);
                    else if (Value(node, typeof(Vector3), static _ => { }) is Vector3 sc)
                        obj.Transform.LocalScale = sc;
                    break;
                case "rect":
                    if (node is YamlMappingNode rectMap)
                        FillFields(obj.Transform, typeof(RectTransform), rectMap, Array.Empty<string>());
                    else if (!(node is YamlScalarNode s && IsNull(s)))
                        Error(node, "rect: holds the fields of a RectTransform");
                    break;
                case "components":
                    if (node is YamlSequenceNode comps)
                        foreach (var c in comps.Children)
                            ReadComponent(c, obj);
                    else
                        Error(node, "components: is a list");
                    break;
                case "children":
                    if (node is YamlSequenceNode kids)
                        foreach (var c in kids.Children)
                        {
                            if (c is not YamlMappingNode childMap)
                            {
                                Error(c, "a child is an object written as a mapping (use extends: to build on another template)");
                                continue;
                            }
                            // A child that could not be read comes back null and is left out,
                            // while its siblings are still read.
                            var child = ReadObjectInFile(childMap);
                            child?.Transform.SetParent(obj.Transform, false);
                        }
                    else
                        Error(node, "children: is a list");
                    break;
                default:
                    Error(kv.Key, $"unknown key '{key}' on an object{NearestName.Hint(key, objectKeys)}");
                    break;
            }
        }
    }

    /// <summary>
    /// An inherited child is read with file set to its source, since it sits inside a merged list
    /// and may come from another file than the list's key.
    /// </summary>
    SceneObject? ReadObjectInFile(YamlMappingNode node)
    {
        if (!origins.TryGetValue(node, out var from) || from == file)
            return ReadObject(node, false);
        var saved = file;
        file = from;
        try
        {
            return ReadObject(node, false);
        }
        finally
        {
            file = saved;
        }
    }

    void ReadRotation(YamlNode node, Transform t)
    {
        // One number turns about z alone, so '90' gives Euler angles (0, 0, 90); a list of four is
        // a quaternion, and other forms are tried as Euler angles in a Vector3.
        if (node is YamlScalarNode { Value: { } text } && ContentNumbers.TryFloat(text, out var z))
            t.LocalEulerAngles = new Vector3(0, 0, z);
        else if (node is YamlSequenceNode { Children.Count: 4 } && Value(node, typeof(Quaternion), static _ => { }) is Quaternion q)
            t.LocalRotation = q;
        else if (Value(node, typeof(Vector3), static _ => { }) is Vector3 euler)
            t.LocalEulerAngles = euler;
    }

    void ReadComponent(YamlNode node, SceneObject obj)
    {
        if (!origins.TryGetValue(node, out var from) || from == file)
        {
            ReadComponentCore(node, obj);
            return;
        }
        var saved = file;
        file = from;
        try
        {
            ReadComponentCore(node, obj);
        }
        finally
        {
            file = saved;
        }
    }

    void ReadComponentCore(YamlNode node, SceneObject obj)
    {
        if (node is not YamlMappingNode written)
        {
            Error(node, "a component is a mapping that starts with 'type:'");
            return;
        }
        var map = Expand(written);
        // The type is looked up in the expanded map, so a component can take it from the file it
        // extends.
        if (Child(map, "type") is not YamlScalarNode { Value: { } name } typeNode)
        {
            Error(written, "a component needs 'type:'");
            return;
        }
        if (!ContentTypes.TryFind(name, typeof(Component), out var t, out var why))
        {
            Error(typeNode, why);
            return;
        }
        if (typeof(Transform).IsAssignableFrom(t))
        {
            Error(typeNode, "an object's transform is set with position, rotation, scale and rect");
            return;
        }
        if (t.GetConstructor(Type.EmptyTypes) == null)
        {
            Error(typeNode, $"{t.Name} needs a public constructor without parameters to be content");
            return;
        }
        var c = (Component)Activator.CreateInstance(t)!;
        obj.AttachComponent(c);
        var opens = OpenScope(written, false);
        try
        {
            // The scene object is parent here, so a component's id lists that object as its
            // nearest container.
            Created(c, map, false, opens);
            if (Child(map, "enabled") is { } en && Value(en, typeof(bool), static _ => { }) is bool enabled)
                c.enabled = enabled;
            FillFields(c, t, map, componentKeys);
        }
        finally
        {
            CloseScope(opens);
        }
    }
}
