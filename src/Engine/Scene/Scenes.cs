namespace Engine;

/// <summary>
/// Loads scenes by their number in the build list (content "scenes/build"). A load reads in a later frame
/// and, once allowed, destroys the old scene's roots (objects kept across loads survive) and makes the new
/// scene's roots from its definition. The engine frame calls <see cref="Pump"/>.
/// </summary>
public static class Scenes
{
    public const string BuildListAddress = "scenes/build";

    static readonly List<SceneLoad> loads = new();
    static readonly List<SceneLoad> scratch = new();

    /// <summary>The scene addresses in build order.</summary>
    public static IReadOnlyList<string> BuildList => Content.Load<BuildList>(BuildListAddress).scenes;

    public static Scene? ActiveScene => World.Current.ActiveScene;

    /// <summary>Starts loading the scene at a build index; it activates as soon as it is read unless held back.</summary>
    public static SceneLoad LoadAsync(int buildIndex, bool allowActivation = true)
    {
        var list = BuildList;
        if (buildIndex < 0 || buildIndex >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"the build list has {list.Count} scenes; there is no scene {buildIndex}");
        var load = new SceneLoad(buildIndex, list[buildIndex], allowActivation);
        loads.Add(load);
        return load;
    }

    /// <summary>Loads the active scene again by its build index, held back until the caller allows activation.</summary>
    public static SceneLoad ReloadActiveAsync(bool allowActivation = false)
    {
        var active = World.Current.ActiveScene ?? throw new InvalidOperationException("no scene is active");
        return LoadAsync(active.BuildIndex, allowActivation);
    }

    /// <summary>Loads and activates a scene at once (start-up and tests).</summary>
    public static Scene LoadNow(int buildIndex)
    {
        var load = LoadAsync(buildIndex);
        loads.Remove(load);
        // Nothing is running yet to carry on with, so a scene that does not load is the caller's failure,
        // reported with its files and lines.
        var errors = Read(load);
        if (load.definition == null)
            throw new ContentException(errors);
        Activate(load);
        return load.scene!;
    }

    /// <summary>Reads scenes asked for before this frame and activates those that are allowed to.</summary>
    public static void Pump()
    {
        if (loads.Count == 0)
            return;
        scratch.Clear();
        scratch.AddRange(loads);
        foreach (var load in scratch)
        {
            if (!load.read)
            {
                var errors = Read(load);
                if (load.definition == null)
                {
                    Log.Error($"cannot load scene '{load.address}':\n{string.Join("\n", errors)}");
                    loads.Remove(load);
                    load.Complete();
                    continue;
                }
            }
            if (load.allowSceneActivation)
            {
                loads.Remove(load);
                Activate(load);
            }
        }
        scratch.Clear();
    }

    /// <summary>Reads the scene's definition; returns why it could not be read, if it could not.</summary>
    static IReadOnlyList<ContentError> Read(SceneLoad load)
    {
        load.read = true;
        var handle = Content.TryLoad<SceneDefinition>(load.address);
        if (handle.Result is SceneDefinition def)
        {
            load.definition = def;
            load.progress = 0.9f;
            // A scene reads most of the content at once; its files' YAML is not needed once it is read.
            Content.Library.ForgetParsedFiles();
        }
        return handle.Errors;
    }

    static void Activate(SceneLoad load)
    {
        var world = World.Current;
        var old = world.ActiveScene;
        if (old != null)
            foreach (var root in old.roots.ToArray())
            {
                if (root.keepAcrossLoads)
                {
                    old.roots.Remove(root);
                    MoveTo(root, world.PersistentScene);
                    world.PersistentScene.roots.Add(root);
                }
                else
                    world.DestroyNow(root);
            }
        var name = load.address[(load.address.LastIndexOf('/') + 1)..];
        var scene = new Scene(name, load.buildIndex);
        world.ActiveScene = scene;
        // The roots are copied together, so that a root's references to another root reach its copy.
        var templates = new List<SceneObject>(load.definition!.roots.Count);
        foreach (var template in load.definition.roots)
            if (template != null)
                templates.Add(template);
        foreach (var copy in ObjectCopier.CopyAll(templates))
            world.Register(copy);
        load.scene = scene;
        load.Complete();
    }

    static void MoveTo(SceneObject obj, Scene scene)
    {
        obj.scene = scene;
        foreach (var child in obj.Transform.children)
            MoveTo(child.SceneObject, scene);
    }

    public static void Reset()
    {
        loads.Clear();
    }
}
