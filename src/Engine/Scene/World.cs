/*
 * Keeps registered objects in step with their switches and parents, and turns changes of activity
 * into component hooks. Register marks a whole subtree, then RefreshActivation walks it through
 * Apply, which reaches EnableIfNeeded and DisableIfNeeded; these two maintain the updater lists,
 * and enabling also fills the start queue. Updates skip components whose start hook has not run,
 * so RunStarts must come before RunUpdates for a new component to update in the same frame.
 * Destroy requests wait in queues until ProcessDestroys, which may also close gaps in the updater
 * lists and so must not be called during an update pass.
 */
namespace Engine;

/// <summary>
/// The live scene: which objects and components are registered, who gets per-frame updates,
/// whose first-frame hook is due, and what is to be destroyed at the end of the frame.
/// One instance per process; <see cref="Reset"/> starts afresh (tests start the game twice).
/// </summary>
public sealed class World
{
    public static World Current { get; private set; } = new();

    readonly List<Component> startQueue = new();
    /// <summary>
    /// A component's updateSlot is its index here. Leaving the list writes null instead of
    /// removing, so other slots stay valid, even in the middle of a pass.
    /// </summary>
    readonly List<Component?> updaters = new();
    readonly List<Component?> lateUpdaters = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(SceneObject obj, float due)> delayedDestroys = new();

    // One snapshot list per nesting depth of hook calls (a hook may switch other objects on), kept for
    // reuse so that pooled objects switching on and off every use allocate nothing.
    readonly List<List<Component>> hookScratch = new();
    /// <summary>
    /// Number of CallEach calls now on the stack, which is also the index of the next free list in
    /// hookScratch.
    /// </summary>
    int hookDepth;
    int updaterHoles;
    int lateUpdaterHoles;
    internal readonly RoutineRunner routines = new();

    public Scene? ActiveScene { get; internal set; }

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene PersistentScene { get; } = new("persistent", -1);

    /// <summary>
    /// The old world is dropped without running disable or destroy hooks. Loads waiting in Scenes
    /// are held there and need Scenes.Reset.
    /// </summary>
    public static void Reset()
    {
        Current = new World();
    }

    // ---- registration -------------------------------------------------------------------------

    internal void Register(SceneObject obj)
    {
        if (obj.registered)
            return;
        var parent = obj.Parent;
        if (parent != null && !parent.registered)
            throw new InvalidOperationException($"{obj.Path}: its parent is not in the scene.");
        // A child follows its parent's scene; a root goes to the active scene, or to the
        // persistent one while no scene is active.
        var scene = parent?.scene ?? ActiveScene ?? PersistentScene;
        // The whole subtree is marked, and a root listed, before the first hook runs, so a
        // creation hook can already spawn under this object or switch its descendants.
        MarkRegistered(obj, scene);
        if (parent == null)
            scene.roots.Add(obj);
        RefreshActivation(obj);
    }

    static void MarkRegistered(SceneObject obj, Scene scene)
    {
        obj.registered = true;
        obj.scene = scene;
        foreach (var child in obj.Transform.children)
            MarkRegistered(child.SceneObject, scene);
    }

    internal void RegisterComponent(Component c, bool runHooks)
    {
        if (runHooks)
            RefreshComponent(c);
    }

    /// <summary>Recomputes activity below an object and runs creation, enable and disable hooks.</summary>
    internal void RefreshActivation(SceneObject obj)
    {
        if (!obj.registered || obj.destroyed)
            return;
        // A root counts as having an active parent. An object with activeSelf true under an
        // inactive parent still comes out inactive.
        var parentActive = obj.Parent?.activeInHierarchy ?? true;
        Apply(obj, parentActive && obj.activeSelf);
    }

    /// <summary>
    /// Brings an object and its descendants to the given activity, parent before children. Hooks
    /// run only where activeInHierarchy changes, so repeating a call with the same value runs none.
    /// </summary>
    void Apply(SceneObject obj, bool active)
    {
        if (obj.destroyed)
            return;
        if (active && !obj.activeInHierarchy)
        {
            // Set before the hooks, so a nested refresh from one of them sees the object as active
            // and does not start this branch again.
            obj.activeInHierarchy = true;
            // Creation and enabling are interleaved: the first component gets both its create and
            // enable hooks before the second gets its create hook.
            obj.created = true;
            // Components added while the object was switched off get their creation hook now, too.
            CallEach(
                obj,
                static c =>
                {
                    if (!c.created)
                    {
                        c.created = true;
                        Guard(c, "create", static x => x.OnCreate());
                    }
                    // A hook above may have switched the object off again.
                    if (c.sceneObject.activeInHierarchy)
                        Current.EnableIfNeeded(c);
                }
            );
            // If a hook switched the object off, the nested Apply has already run the disable
            // hooks, and the children must stay off.
            if (!obj.activeInHierarchy)
                return;
            // Count is read again on every turn because hooks may add or remove children during
            // the walk.
            for (var i = 0; i < obj.Transform.children.Count; i++)
            {
                var child = obj.Transform.children[i].SceneObject;
                Apply(child, child.activeSelf && obj.activeInHierarchy);
            }
        }
        else if (!active && obj.activeInHierarchy)
        {
            // Cleared before the disable hooks because DisableIfNeeded reads it to decide whether
            // routines end.
            obj.activeInHierarchy = false;
            CallEach(obj, static c => Current.DisableIfNeeded(c));
            for (var i = 0; i < obj.Transform.children.Count; i++)
                Apply(obj.Transform.children[i].SceneObject, false);
        }
        else if (active)
        {
            // The object was already on, but a descendant may not match its own switch yet, so the
            // walk goes on without hooks at this level.
            for (var i = 0; i < obj.Transform.children.Count; i++)
            {
                var child = obj.Transform.children[i].SceneObject;
                Apply(child, child.activeSelf);
            }
        }
        else
        {
            // An inactive object's components still need their creation hook once the object is
            // created, if they were added later; nothing to do while inactive.
        }
    }

    /// <summary>
    /// Runs an action over a copy of the component list, so hooks may add or remove components.
    /// Ones added meanwhile are not visited here; AttachComponent refreshes them itself.
    /// </summary>
    void CallEach(SceneObject obj, Action<Component> action)
    {
        if (hookDepth == hookScratch.Count)
            hookScratch.Add(new List<Component>());
        var snapshot = hookScratch[hookDepth++];
        snapshot.AddRange(obj.components);
        try
        {
            for (var i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                // An earlier hook in this round may have destroyed the component.
                if (c.destroyed || c.sceneObject != obj)
                    continue;
                action(c);
            }
        }
        finally
        {
            snapshot.Clear();
            hookDepth--;
        }
    }

    /// <summary>
    /// Brings one component in line with its enabled flag. On an inactive object it does nothing;
    /// Apply runs the creation hook when the object is switched on.
    /// </summary>
    internal void RefreshComponent(Component c)
    {
        if (c.destroyed || !c.sceneObject.registered)
            return;
        if (c.sceneObject.activeInHierarchy)
        {
            if (!c.created)
            {
                c.created = true;
                Guard(c, "create", static x => x.OnCreate());
            }
            // Read after the creation hook, which may have changed it.
            if (c.enabled)
                EnableIfNeeded(c);
            else
                DisableIfNeeded(c);
        }
    }

    void EnableIfNeeded(Component c)
    {
        if (!c.enabled || c.enabledCalled || c.destroyed)
            return;
        // Set, like the slots below, before the hook runs, so a component that switches itself off
        // in OnEnable is fully undone by DisableIfNeeded.
        c.enabledCalled = true;
        if (HookTable.HasUpdate(c.GetType()))
            c.updateSlot = Add(updaters, c);
        if (HookTable.HasLateUpdate(c.GetType()))
            c.lateUpdateSlot = Add(lateUpdaters, c);
        // startQueued prevents a second entry when a component is switched off and on again before
        // RunStarts.
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
        Guard(c, "enable", static x => x.OnEnable());
    }

    void DisableIfNeeded(Component c)
    {
        // Without a preceding enable there is nothing to undo, so enable and disable hooks stay
        // paired.
        if (!c.enabledCalled)
            return;
        c.enabledCalled = false;
        if (c.updateSlot >= 0)
        {
            updaters[c.updateSlot] = null;
            c.updateSlot = -1;
            updaterHoles++;
        }
        if (c.lateUpdateSlot >= 0)
        {
            lateUpdaters[c.lateUpdateSlot] = null;
            c.lateUpdateSlot = -1;
            lateUpdaterHoles++;
        }
        // Deactivating an object ends its routines for good; switching a component off does not.
        if (!c.sceneObject.activeInHierarchy || c.destroyPending)
            routines.StopAllOf(c);
        Guard(c, "disable", static x => x.OnDisable());
    }

    static int Add(List<Component?> list, Component c)
    {
        list.Add(c);
        return list.Count - 1;
    }

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>Runs every due first-frame hook, also those of objects made by these hooks.</summary>
    public void RunStarts()
    {
        // The index loop sees entries that start hooks append, which a foreach would reject with
        // an exception.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            // A component that is inactive now leaves the queue unstarted; EnableIfNeeded queues
            // it again when it is next enabled.
            if (c.started || c.destroyed || !c.IsActiveAndEnabled)
                continue;
            c.started = true;
            Guard(c, "start", static x => x.OnStart());
        }
        startQueue.Clear();
    }

    public void RunUpdates()
    {
        // Fixed up front, so updaters appended during the pass wait for the next one.
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c == null || !c.started || c.destroyed)
                continue;
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                Log.HookFailed(c, "update", e);
            }
        }
    }

    public void RunLateUpdates()
    {
        var count = lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c == null || !c.started || c.destroyed)
                continue;
            try
            {
                c.LateUpdate();
            }
            catch (Exception e)
            {
                Log.HookFailed(c, "late update", e);
            }
        }
    }

    public void RunRoutines() => routines.StepAll();

    // ---- destruction --------------------------------------------------------------------------

    internal void QueueDestroy(SceneObject obj, float delay)
    {
        if (delay > 0)
        {
            // destroyPending stays false until the delay has run out, so an undelayed destroy can
            // still overtake this entry; the later one then has no effect.
            delayedDestroys.Add((obj, Time.time + delay));
            return;
        }
        if (obj.destroyPending)
            return;
        obj.destroyPending = true;
        destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.destroyPending)
            return;
        c.destroyPending = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Makes queued and due destruction take effect; run at the end of every frame.</summary>
    public void ProcessDestroys()
    {
        // Backwards, so that RemoveAt does not shift entries still to be checked.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            if (delayedDestroys[i].due <= Time.time)
            {
                var obj = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                QueueDestroy(obj, 0);
            }
        // Disable and destroy hooks may queue more destruction, which the next round handles.
        // After 64 rounds the rest stays queued for the next call, so hooks that keep queueing
        // cannot hang the frame.
        for (var guard = 0; guard < 64 && (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0); guard++)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var comps = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in comps)
                    DestroyComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var objs = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var o in objs)
                    DestroyNow(o);
            }
        }
        Compact();
    }

    /// <summary>Destroys an object and its children at once; for scene unloading and tests.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed)
            return;
        obj.destroyPending = true;
        if (obj.registered)
        {
            if (obj.activeInHierarchy)
                foreach (var c in obj.components.ToArray())
                {
                    // Marks the component so that DisableIfNeeded stops its routines although the
                    // object still counts as active. All components are disabled before the first
                    // destroy hook runs.
                    c.destroyPending = true;
                    DisableIfNeeded(c);
                }
            foreach (var c in obj.components.ToArray())
            {
                if (c.destroyed)
                    continue;
                c.destroyPending = true;
                // Needed for a component that was switched off earlier: its routines live on, and
                // DisableIfNeeded returns early for it.
                routines.StopAllOf(c);
                if (c.created)
                    Guard(c, "destroy", static x => x.OnDestroy());
                // Set after the hook, so GetComponent still finds the component while OnDestroy
                // runs.
                c.destroyed = true;
            }
        }
        else
            foreach (var c in obj.components)
                c.destroyed = true;
        obj.destroyed = true;
        obj.activeInHierarchy = false;
        // Children are read after the hooks, so a hook may rescue a child by moving it away.
        foreach (var child in obj.Transform.children.ToArray())
            DestroyNow(child.SceneObject);
        if (obj.Transform.parent != null)
        {
            // Unlinked directly because SetParent(null) would list a registered object among the
            // active scene's roots.
            obj.Transform.parent.children.Remove(obj.Transform);
            obj.Transform.parent = null;
        }
        obj.scene?.roots.Remove(obj);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
            return;
        if (c.sceneObject.registered)
        {
            DisableIfNeeded(c);
            routines.StopAllOf(c);
            if (c.created)
                Guard(c, "destroy", static x => x.OnDestroy());
        }
        c.destroyed = true;
        // The living object drops the component from its list, whereas DestroyNow leaves the list
        // of a destroyed object readable.
        c.sceneObject.components.Remove(c);
    }

    void Compact()
    {
        // Compacts only when holes are both numerous and the majority: 300 holes in 500 slots
        // qualify (300 > 250), 300 in 700 do not (300 < 350).
        if (updaterHoles > 256 && updaterHoles > updaters.Count / 2)
        {
            CompactList(updaters, static (c, i) => c.updateSlot = i);
            updaterHoles = 0;
        }
        if (lateUpdaterHoles > 256 && lateUpdaterHoles > lateUpdaters.Count / 2)
        {
            CompactList(lateUpdaters, static (c, i) => c.lateUpdateSlot = i);
            lateUpdaterHoles = 0;
        }
    }

    /// <summary>
    /// Moves live entries forward in order and tells each its new index: A, null, B becomes A, B
    /// with B's slot changed from 2 to 1, and the last slot is cut off.
    /// </summary>
    static void CompactList(List<Component?> list, Action<Component, int> setSlot)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null)
                continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }

    /// <summary>
    /// Passes a hook's exception to Log.HookFailed with the component and hook name, so it is
    /// reported in one place.
    /// </summary>
    static void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.HookFailed(c, hook, e);
        }
    }
}
