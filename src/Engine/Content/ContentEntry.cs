using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>What was loaded from one address: the root object, the objects named by local id, and who holds it.</summary>
internal sealed class ContentEntry(string address, string relativePath)
{
    public string Address { get; } = address;
    public string RelativePath { get; } = relativePath;
    public object? Root;
    public readonly Dictionary<string, object> Ids = new(StringComparer.Ordinal);
    public readonly Dictionary<string, YamlNode> IdNodes = new(StringComparer.Ordinal);

    /// <summary>For each id, the nodes and objects that hold it in this file, innermost first.</summary>
    public readonly Dictionary<string, object[]> IdContainers = new(StringComparer.Ordinal);

    /// <summary>True once every reference of the file is resolved and checked.</summary>
    public bool Complete;

    /// <summary>Open loads by address; a release at zero forgets the entry.</summary>
    public int Holds;

    /// <summary>Set when another loaded file refers to this one, which keeps it for good (templates are compared by identity).</summary>
    public bool Referenced;
}
