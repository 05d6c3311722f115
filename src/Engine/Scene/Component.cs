using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. Hooks do nothing unless a subclass overrides them:
/// <see cref="OnCreate"/> once inside the copy (or at first activation), <see cref="OnEnable"/> at each
/// activation, <see cref="OnStart"/> once before the first update, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame while active, and <see cref="OnDestroy"/> when destruction takes effect.
/// </summary>
public abstract class Component
{
    internal SceneObject sceneObject = null!;
    internal bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal bool destroyPending;
    internal bool destroyed;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal List<Routine>? routines;

    // While a template is copied: this component's copy, valid for the copy whose stamp matches.
    internal Component? copyTarget;
    internal int copyStamp;

    public SceneObject SceneObject => sceneObject;
    public Transform Transform => sceneObject.Transform;
    public string Name => sceneObject.Name;

    /// <summary>A switched-off component gets no updates or drawing; its object goes on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (sceneObject != null && sceneObject.registered)
                World.Current.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && sceneObject.activeInHierarchy;

    public bool IsDestroyed => destroyed;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Called on the copy right after a template copy, before any hook, to set up run-time state.</summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Starts a routine on this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.routines.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        routine?.Stop();
    }

    public T? GetComponent<T>()
        where T : class => sceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => sceneObject.GetComponentInParent<T>();

    public override string ToString() => sceneObject == null ? GetType().Name : $"{sceneObject.Path} ({GetType().Name})";
}
