using Engine;

namespace Runeline;

/// <summary>
/// Base of the pooled world effects: a copy is made from its template under the switched-off preload
/// root, handed out under the effect root and filed back when it is done. Every hand-out and every
/// return moves the copy to a new use, so a holder that kept an earlier use (see <see cref="FxRef{T}"/>)
/// sees its effect as gone instead of acting on whoever uses the copy next.
/// </summary>
public abstract class PooledFx : Component, IPoolableObject
{
    [NonSerialized]
    public IPoolableObject? originTemplate;

    int useStamp;
    bool inUse;

    public IPoolableObject OriginTemplate
    {
        get => originTemplate ?? this;
        set => originTemplate = value;
    }

    /// <summary>Changes at every hand-out and every return.</summary>
    public int UseStamp => useStamp;

    /// <summary>Handed out and not yet returned.</summary>
    public bool InUse => inUse;

    /// <summary>The template's own component of the same kind, for restoring what a use changed.</summary>
    protected T? TemplateOf<T>()
        where T : PooledFx => originTemplate as T;

    /// <summary>Takes a copy of a template from the pools of the running game.</summary>
    protected static T Take<T>(T template)
        where T : PooledFx
    {
        var game = GameManager.Instance ?? throw new InvalidOperationException($"{template} needs a running game for its pool.");
        return (T)game.ObjPoolManager.GetPoolObject(template);
    }

    public IPoolableObject NewObject()
    {
        var copy = SceneObject.Instantiate(this, GameManager.Instance?.RootManager.PreloadRoot);
        copy.originTemplate = this;
        return copy;
    }

    void IPoolableObject.OnGetObj()
    {
        useStamp++;
        inUse = true;
        OnGetObj();
    }

    void IPoolableObject.OnReturnPool()
    {
        useStamp++;
        inUse = false;
        OnReturnPool();
    }

    /// <summary>Resets the per-use state of a copy that is being handed out.</summary>
    protected virtual void OnGetObj() { }

    /// <summary>Stops and clears what the use left behind, so the next use starts like a new copy.</summary>
    protected virtual void OnReturnPool() { }

    public void DestroyInstance() => SceneObject.Destroy(SceneObject);

    public void ToDefaultRoot() => Transform.SetParent(GameManager.Instance?.RootManager.FxRoot, false);

    public void ToPreloadRoot() => Transform.SetParent(GameManager.Instance?.RootManager.PreloadRoot, false);

    /// <summary>Files the copy back into its pool; a copy that is already back stays where it is.</summary>
    public void ReturnPool()
    {
        if (!inUse)
            return;
        var game = GameManager.Instance;
        if (game != null)
            game.ObjPoolManager.ReturnPool(this);
        else
        {
            ((IPoolableObject)this).OnReturnPool();
            SceneObject.SetActive(false);
        }
    }
}
