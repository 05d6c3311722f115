namespace Engine;

/// <summary>
/// One load by address: done once the file is read (a later frame for an asynchronous load), valid when it
/// loaded without errors. Releasing it gives the address back to the cache.
/// </summary>
public sealed class ContentHandle
{
    internal ContentHandle(string address)
    {
        Address = address;
    }

    public string Address { get; }
    public bool IsDone { get; internal set; }

    /// <summary>True when the load succeeded and the handle is not yet released.</summary>
    public bool IsValid => IsDone && Result != null && !Released;

    /// <summary>The loaded object, as the load asked for it (the template's component for a component type).</summary>
    public object? Result { get; internal set; }

    public IReadOnlyList<ContentError> Errors { get; internal set; } = Array.Empty<ContentError>();

    public bool Released { get; internal set; }

    internal bool Holds;

    public override string ToString() => Address;
}
