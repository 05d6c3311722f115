namespace Engine;

/// <summary>
/// A scene load under way. It reads the scene in a later frame, then waits for <see cref="allowSceneActivation"/>
/// before it replaces the active scene; <see cref="progress"/> stops at 0.9 while it waits.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex, string address, bool allowActivation)
    {
        this.buildIndex = buildIndex;
        this.address = address;
        allowSceneActivation = allowActivation;
    }

    public readonly int buildIndex;
    public readonly string address;

    /// <summary>While false the loaded scene waits; set it to let the scene replace the active one.</summary>
    public bool allowSceneActivation;

    public bool isDone { get; internal set; }

    /// <summary>From 0 to 1: 0.9 once read and waiting for activation, 1 when active.</summary>
    public float progress { get; internal set; }

    /// <summary>The scene once active; null before that or when loading failed.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>Raised once the load is done, on the main thread.</summary>
    public event Action<SceneLoad>? completed;

    internal SceneDefinition? definition;
    internal bool read;

    internal void Complete()
    {
        isDone = true;
        progress = 1;
        try
        {
            completed?.Invoke(this);
        }
        catch (Exception e)
        {
            // The scene is in place either way; a failing listener is reported like a failing hook.
            Log.Error($"a scene load callback failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            if (Log.ThrowOnHookFailure)
                throw new HookFailedException("scene load callback", e);
        }
    }
}
