using Engine;

namespace Runeline;

/// <summary>An icon on a journal page that lives beside the pooled item of its object and reports clicks.</summary>
public interface IJournalIcon<TIcon>
{
    SimplePoolObj? PoolObj { get; set; }

    void RegisterOnClickEvent(Action<TIcon>? callback);

    void ReplaceMat();
}

/// <summary>
/// A journal page's spare icons made from its template: handed out again before new ones are made, taken
/// back when their pooled item returns, and destroyed together when the page lets its pool go.
/// </summary>
public sealed class JournalIconPool<TIcon>
    where TIcon : Component, IJournalIcon<TIcon>
{
    readonly Stack<TIcon> spare = new();
    readonly Action<SimplePoolObj> returnToPool;

    public JournalIconPool() => returnToPool = ReturnToPool;

    /// <summary>A spare icon, or a new one made from <paramref name="template"/> under <paramref name="root"/> (or <paramref name="fallbackRoot"/>).</summary>
    public TIcon Get(object page, TIcon? template, Transform? root, Transform fallbackRoot, Action<TIcon> onClick, string pageName) =>
        TryTake(out var icon) ? icon : Generate(page, template, root, fallbackRoot, onClick, pageName);

    /// <summary>Takes a spare icon when there is one.</summary>
    public bool TryTake(out TIcon icon) => spare.TryPop(out icon!);

    /// <summary>A new icon made from <paramref name="template"/> under <paramref name="root"/> (or <paramref name="fallbackRoot"/>), returning here when it is let go.</summary>
    public TIcon Generate(object page, TIcon? template, Transform? root, Transform fallbackRoot, Action<TIcon> onClick, string pageName)
    {
        if (template == null)
            throw new InvalidOperationException($"{page}: the {pageName} page has no icon template.");
        var icon = SceneObject.Instantiate(template, root);
        var poolObj = icon.PoolObj ?? icon.SceneObject.AddComponent<SimplePoolObj>();
        icon.PoolObj = poolObj;
        poolObj.SetUp(root ?? fallbackRoot, returnToPool);
        icon.RegisterOnClickEvent(onClick);
        icon.ReplaceMat();
        return icon;
    }

    /// <summary>Destroys every spare icon.</summary>
    public void DestroyAll()
    {
        while (spare.Count > 0)
        {
            var icon = spare.Pop();
            if (icon.Exists())
                SceneObject.Destroy(icon.SceneObject);
        }
    }

    void ReturnToPool(SimplePoolObj obj)
    {
        if (obj.SceneObject.GetComponent<TIcon>() is { } icon)
            spare.Push(icon);
    }
}
