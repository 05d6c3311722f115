namespace Runeline;

/// <summary>A pooled effect or sound source: made from a template, handed out, taken back and reused.</summary>
public interface IPoolableObject
{
    /// <summary>The template this instance was made from; the key of its pool.</summary>
    IPoolableObject OriginTemplate { get; set; }

    /// <summary>Called on a template: makes an instance of it under the preload root, remembering the template.</summary>
    IPoolableObject NewObject();

    /// <summary>The instance is handed out: reset its per-use state.</summary>
    void OnGetObj();

    /// <summary>The instance is taken back: stop and reset what it shows.</summary>
    void OnReturnPool();

    void DestroyInstance();

    /// <summary>Moves the instance under its working root.</summary>
    void ToDefaultRoot();

    /// <summary>Moves the instance under the switched-off preload root, which takes it out of play.</summary>
    void ToPreloadRoot();
}
