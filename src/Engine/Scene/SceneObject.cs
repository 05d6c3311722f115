using System.Numerics;

namespace Engine;

/// <summary>
/// One object of the scene: a name, a transform, a list of components and children.
/// Objects are made from templates (<see cref="Instantiate"/>) or in code, are switched on
/// and off as a whole, and are destroyed at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool created;
    internal bool registered;
    internal bool destroyPending;
    internal bool destroyed;
    internal bool keepAcrossLoads;
    internal Scene? scene;

    // While a template is copied: this object's copy, valid for the copy whose stamp matches.
    internal SceneObject? copyTarget;
    internal int copyStamp;

    public string Name;
    public Transform Transform { get; private set; }

    /// <summary>The depth layer or sorting tag that renderers and pointer tests may read.</summary>
    public int Layer;

    /// <summary>The template this object was copied from, or null when it was made in code.</summary>
    public SceneObject? Origin { get; internal set; }

    /// <summary>Makes an object that is not yet part of the scene: a template, or a part of one.</summary>
    public SceneObject(string name = "Object", bool rectTransform = false)
    {
        Name = name;
        Transform = rectTransform ? new RectTransform() : new Transform();
        Transform.sceneObject = this;
        components.Add(Transform);
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are switched on and the object is in the scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once destruction has taken effect; the object stays readable.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True from the destroy call on, also before destruction takes effect.</summary>
    public bool IsDestroying => destroyPending || destroyed;

    /// <summary>True for objects that live in the scene, false for templates.</summary>
    public bool InScene => registered;

    public Scene? Scene => scene;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path
    {
        get
        {
            var p = Parent;
            return p == null ? Name : p.Path + "/" + Name;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        if (registered)
            World.Current.RefreshActivation(this);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component made elsewhere (the content loader makes them from data).</summary>
    public void AttachComponent(Component c)
    {
        if (c is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        c.sceneObject = this;
        components.Add(c);
        if (registered)
            World.Current.RegisterComponent(c, runHooks: true);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || activeSelf)
        {
            var own = GetComponent<T>();
            if (own != null)
                return own;
        }
        else
            return null;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeSelf)
            return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>The object survives scene loads (it must be a root).</summary>
    public void KeepAcrossLoads()
    {
        if (Parent != null)
            Transform.SetParent(null, true);
        keepAcrossLoads = true;
    }

    public bool KeptAcrossLoads => keepAcrossLoads;

    /// <summary>Puts this object (made in code or freshly copied) into the running scene under a parent.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent != null)
            Transform.SetParent(parent, false);
        World.Current.Register(this);
        return this;
    }

    /// <summary>Copies a template into the scene under a parent, running creation hooks inside the call.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        if (parent != null)
            copy.Transform.SetParent(parent, false);
        World.Current.Register(copy);
        return copy;
    }

    /// <summary>Copies a template into the scene at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        if (parent != null)
            copy.Transform.SetParent(parent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        World.Current.Register(copy);
        return copy;
    }

    /// <summary>Copies the template that holds a component and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T templateComponent, Transform? parent = null)
        where T : Component
    {
        var source = templateComponent.SceneObject;
        var index = source.components.IndexOf(templateComponent);
        var copy = Instantiate(source, parent);
        return (T)copy.components[index];
    }

    /// <summary>Destroys the object and its children at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.destroyed)
            return;
        World.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys one component at the end of the frame; its object lives on.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed)
            return;
        if (component is Transform)
        {
            Destroy(component.sceneObject);
            return;
        }
        World.Current.QueueDestroy(component);
    }

    public override string ToString() => Path;
}
