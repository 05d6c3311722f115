namespace Engine;

/// <summary>
/// Shared content data (a rune, an environment, a range, a curve table). Every template that names an
/// asset shares the one instance; copying a template never copies an asset. Assets outlive scene loads.
/// </summary>
public abstract class Asset
{
    /// <summary>The content address the asset was loaded from, such as "runes/ember/cinder-burst".</summary>
    [NonSerialized]
    public string address = "";

    public override string ToString() => string.IsNullOrEmpty(address) ? GetType().Name : address;
}

/// <summary>Marks a field whose reference is shared by copies instead of copied with the template.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;

/// <summary>
/// Gives a field another key in content files, for a field whose own name the file format reserves
/// (such as <c>type</c>, which names a node's class).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
